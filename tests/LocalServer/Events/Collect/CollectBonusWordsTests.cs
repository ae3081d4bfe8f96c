/*
 * Goes through the collect events of one sample and compares the words of each counted bonus and
 * ranking reward with the numbers in the event's master row. `Nouns` gives the word for a use,
 * while `Ordinal` and `Places` turn the ordinals in a reward's words back into numbers. Mismatches
 * are gathered in a list, so one failing run names them all.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velora.LocalServer.Tests;

/// <summary>
/// The words of the collect events' bonuses say what the server counts: a bonus for so many uses names their number in its event's
/// own noun (a fund's gifts, a ballot's votes, a touch game's taps, any other's uses), and a ranking reward names the places it covers.
/// </summary>
public sealed partial class CollectBonusWordsTests
{
    /// <summary>
    /// An event type without an entry here throws at the lookup, so a new type needs its noun
    /// added.
    /// </summary>
    private static readonly Dictionary<string, string> Nouns = new()
    {
        [CollectEventRow.Normal] = "use",
        [CollectEventRow.Touch] = "tap",
        [CollectEventRow.Vote] = "vote",
        [CollectEventRow.Contribute] = "gift",
    };

    /// <summary>
    /// These keys and the words in the `Ordinal` pattern must stay the same set: a word found by
    /// the pattern but missing here throws.
    /// </summary>
    private static readonly Dictionary<string, int> Places = new()
    {
        ["first"] = 1,
        ["second"] = 2,
        ["third"] = 3,
        ["tenth"] = 10,
        ["eleventh"] = 11,
        ["hundredth"] = 100,
    };

    [Fact]
    public void Each_bonus_counts_in_its_events_noun_and_each_ranking_reward_names_its_places()
    {
        using var game = new TestServer("veteran");
        game.User("user/status");
        var wrong = game.Server.WithPlayer(context =>
        {
            List<string> found = [];
            foreach (var held in EventCalendar.AllOf(context, EventType.Collect))
            {
                var master = EventCalendar.MasterRow(context, held);
                var (type, unit) = ($"{master["event_type"]}", (int)master["use_unit_count"]!);
                var noun = Nouns[type];
                var bonuses = master["bonus_list"]?["bonus"] as JsonArray ?? [];
                // Bonuses with no item count, or a count of zero, promise no number of uses and
                // are passed over.
                foreach (var bonus in bonuses.OfType<JsonObject>().Where(bonus => (int?)bonus["collect_item_count"] is > 0))
                {
                    // The master row counts items, so they are divided by the items to a use: 30
                    // items at 10 each must read "3 uses".
                    var (words, uses) = ($"{bonus["description"]}", (int)bonus["collect_item_count"]! / unit);
                    var count = $"{uses} {noun}{(uses == 1 ? "" : "s")}";
                    if (!words.Contains(count, StringComparison.Ordinal) || words.Contains("times", StringComparison.Ordinal))
                    {
                        found.Add($"{held.EventCd} {bonus["bonus_cd"]}: \"{words}\" for {count}");
                    }
                }

                var rewards = master["bonus_list"]?["ranking_bonus"] as JsonArray ?? [];
                foreach (var reward in rewards.OfType<JsonObject>())
                {
                    var words = $"{reward["description"]}";
                    var named = Ordinal().Matches(words.ToLowerInvariant()).Select(match => Places[match.Value]).ToList();
                    var (from, to) = ((int)reward["from"]!, (int)reward["to"]!);
                    // One ordinal stands for a single place and two for a range in the order
                    // written, so "eleventh" and "hundredth" give 11 to 100. No ordinal, or more
                    // than two, gives 0 to 0, which is reported for any reward with real places.
                    var covers = named switch
                    {
                        [var only] => (only, only),
                        [var first, var last] => (first, last),
                        _ => (0, 0),
                    };
                    if (covers != (from, to)) found.Add($"{held.EventCd} ranking \"{words}\" for places {from} to {to}");
                }
            }

            return found;
        });

        Assert.Empty(wrong);
    }

    [GeneratedRegex(@"\b(first|second|third|tenth|eleventh|hundredth)\b")]
    private static partial Regex Ordinal();
}
