/*
 * Checks that the words shown for a fever agree with the coefficients behind them, at three
 * levels. A table of cases feeds FeverWords directly and compares whole sentences. A played run of
 * the festival world then reads Home's sheet off the screen and compares it with what WaysOf works
 * out from the server's content for the same fever codes. The last test walks the content table
 * itself with FeverLists and looks at the written fever lines. WaysOf and FeverLists read raw
 * JSON, so renamed fields there show up here and not at compile time.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using App.Api;
using App.Events;
using App.UI;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

/// <summary>A fever's sheet says what it pays in the coefficients it is given: each gain it raises, by exactly how much.</summary>
public sealed class FeverWordsTests
{
    /// <summary>
    /// The second value is typed as object because its shape differs from row to row: a bare fever
    /// of one of three event kinds, or a pair of a story fever and the word "partner" or "rookie".
    /// A new shape needs its own arm in the test's switch, or the row ends in an ArgumentException
    /// carrying its name.
    /// </summary>
    public static TheoryData<string, object, string> Fevers => new()
    {
        {
            "a story event's",
            new EventMst.ScenarioEvent.Fever { FeverGrantParameter = 2, FeverGrantGold = 2 },
            "Stories and walks bring ×2 event points, and walks ×2 gold while the fever lasts."
        },
        {
            "a partner event's, whose points count for the partner too",
            (new EventMst.ScenarioEvent.Fever { FeverGrantParameter = 2, FeverGrantGold = 2 }, "partner"),
            "Stories and walks bring ×2 event points and partner points, and walks ×2 gold while the fever lasts."
        },
        { "a welcome event's", (new EventMst.ScenarioEvent.Fever { FeverGrantParameter = 2, FeverGrantGold = 1 }, "rookie"), "Stories and walks bring ×2 journey points while the fever lasts." },
        { "one that leaves gold alone", new EventMst.ScenarioEvent.Fever { FeverGrantParameter = 3, FeverGrantGold = 1 }, "Stories and walks bring ×3 event points while the fever lasts." },
        { "a collect event's of both", new CollectMst.CollectEvent.Fever { TypeString = "both", CoefficientStory = 2, CoefficientMinigame = 2 }, "Your partner's stories and walks in the garden car bring ×2 shards while the fever lasts." },
        { "of both, unequal", new CollectMst.CollectEvent.Fever { TypeString = "both", CoefficientStory = 3.5f, CoefficientMinigame = 2 }, "Your partner's stories bring ×3.5 shards, walks in the garden car ×2 while the fever lasts." },
        { "of stories", new CollectMst.CollectEvent.Fever { TypeString = "story", CoefficientStory = 3.5f, CoefficientMinigame = 1 }, "Your partner's stories bring ×3.5 shards while the fever lasts." },
        { "of walks", new CollectMst.CollectEvent.Fever { TypeString = "minigame", CoefficientStory = 9, CoefficientMinigame = 3 }, "Walks in the garden car bring ×3 shards while the fever lasts." },
        { "a party's", new PartyMst.PartyEvent.Fever { CoefficientPartyPoint = 3 }, "Walks bring ×3 party points while the fever lasts." },
    };

    [Theory]
    [MemberData(nameof(Fevers))]
    public void A_fevers_words_name_each_gain_it_raises_by_its_coefficient(string name, object fever, string words)
    {
        using var game = Playthrough.Stage();

        // A bare story fever goes in with both flags false. A pair sets one of them by its word,
        // so (fever, "rookie") calls Of with isRookie true and isPartner false, which turns "event
        // points" into "journey points".
        var said = FeverWords.WhileItLasts(fever switch
        {
            EventMst.ScenarioEvent.Fever scenario => FeverWords.Of(scenario, isRookie: false, isPartner: false),
            (EventMst.ScenarioEvent.Fever scenario, string kind) => FeverWords.Of(scenario, kind == "rookie", kind == "partner"),
            CollectMst.CollectEvent.Fever collect => FeverWords.Of(collect, "shards"),
            PartyMst.PartyEvent.Fever party => FeverWords.Of(party),
            _ => throw new ArgumentException(name),
        });

        Assert.Equal(words, said);
    }

    /// <summary>
    /// Home's sheet of the fevers on now, as the festival finds it: each fever names every way that it raises (stories, walks, the
    /// walks' gold) with the coefficient that the server applies to it, and no way that it leaves alone.
    /// </summary>
    [Fact]
    public void Homes_sheet_names_each_running_fevers_pay_by_the_servers_coefficients()
    {
        using var game = Playthrough.Start("festival").Reach(SceneConst.Name.DownloadingScene);
        DownloadItinerary.PassThrough(game);
        // The sheet need not be up on the first arrival at Home. DismissUntil stops at the sheet
        // or at an idle Home; if it is idle without the sheet, the player leaves and comes back,
        // at most twice. After that the wait below decides whether the sheet is there.
        for (var entry = 0; entry < 2 && !HomeItinerary.DismissUntil(game, () => game.Shows("Fevers on now") || HomeItinerary.IsIdle(game)).Shows("Fevers on now"); entry++)
        {
            HomeItinerary.ComeBack(game);
        }

        // A node called "fever abc" gives the key "abc", and its value is all the text under it
        // joined with spaces. Two nodes of one name would make ToDictionary throw.
        var sheet = game.WaitForText("Fevers on now").Settle().FindAll<Velora.Engine.Node>()
            .Where(node => node.Name.StartsWith("fever ", StringComparison.Ordinal))
            .ToDictionary(node => node.Name["fever ".Length..], node => string.Join(" ", node.SelfAndDescendants().OfType<CommonText>().Select(text => text.Value)));
        // Built from the sheet's own keys, so the lookup by entry.Key below cannot miss; a code
        // that the content lacks throws in WaysOf instead.
        var ways = game.Server.WithPlayer(context => sheet.Keys.ToDictionary(code => code, code => WaysOf(context, code)));

        // Assert.All passes on an empty sheet, so this line is what fails when no fever was found.
        // It also makes sure that the gold comparison meets at least one fever that pays gold.
        Assert.Contains(ways.Values, raised => raised.ContainsKey("gold"));
        Assert.All(sheet, entry =>
        {
            var (said, raised) = (entry.Value, ways[entry.Key]);
            // The format drops needless decimals and keeps a point whatever the machine's culture:
            // 2 is looked for as "×2" and 3.5 as "×3.5".
            foreach (var coefficient in raised.Values) Assert.Contains($"×{coefficient.ToString("0.##", CultureInfo.InvariantCulture)}", said);
            // Comparing the two triples works both ways: a raised gain must be named, and a gain
            // left alone must not be. Stories and walks are matched without regard to case because
            // either may open a sentence.
            Assert.Equal(
                (raised.ContainsKey("stories"), raised.ContainsKey("walks"), raised.ContainsKey("gold")),
                (said.Contains("stories", StringComparison.OrdinalIgnoreCase), said.Contains("walks", StringComparison.OrdinalIgnoreCase), said.Contains("gold", StringComparison.Ordinal)));
        });
    }

    /// <summary>
    /// The content's line of a story event's fever names it and claims nothing: the sheet under it says what the fever raises from the server's
    /// coefficients, so a line that says "doubles" would stand over a "×3" or claim points where the fever pays gold.
    /// </summary>
    [Fact]
    public void The_contents_fever_lines_claim_no_rise()
    {
        using var game = Playthrough.Start("event-partner").Reach(SceneConst.Name.DownloadingScene);
        // Only rows with a fever_grant_parameter field are kept, which leaves out fever rows of
        // another shape in the same table. A row without fever_text turns into an empty string,
        // not an error.
        var lines = game.Server.WithPlayer(context => FeverLists(context.Content.FindTableJson(EventCalendar.TableName)).SelectMany(list => list.OfType<JsonObject>())
            .Where(row => row.ContainsKey("fever_grant_parameter")).Select(row => $"{row["fever_text"]}").ToList());

        // One known line shows that the search reached real rows; with an empty list the check
        // below would pass without testing anything.
        Assert.Contains("An hour with the partner you choose", lines);
        // "doubl" covers double, doubled and doubling. The last part catches a typed "x2", but
        // only where the x starts a word.
        Assert.All(lines, line => Assert.DoesNotMatch(@"(?i)doubl|tripl|twice|×|\bx\d", line));
    }

    /// <summary>Every fever list under the node, at any depth.</summary>
    private static IEnumerable<JsonArray> FeverLists(JsonNode? node) => node switch
    {
        JsonObject row => row.SelectMany(field => field is { Key: "fever_list", Value: JsonArray list } ? [list] : FeverLists(field.Value)),
        JsonArray rows => rows.SelectMany(FeverLists),
        _ => [],
    };

    /// <summary>The ways that the sample world's fever of this code raises, each with its coefficient, as the server's content holds them.</summary>
    private static Dictionary<string, double> WaysOf(ActionContext context, string feverCd)
    {
        // The first held event with a fever of this code wins, so the order of Held matters if two
        // events share a code.
        foreach (var held in EventCalendar.Held(context))
        {
            // An event with no fever_list gives no rows, and the search moves on to the next
            // event.
            var rows = (EventCalendar.MasterRow(context, held)["fever_list"] as JsonArray ?? []).OfType<JsonObject>();
            // Some rows name their code event_fever_cd and others fever_cd; the first is used when
            // both are there.
            if (rows.FirstOrDefault(row => $"{row["event_fever_cd"] ?? row["fever_cd"]}" == feverCd) is not { } row) continue;

            // A missing coefficient counts as 1, which means no rise, and is dropped by the filter
            // at the end.
            double Of(string key) => (double?)row[key] ?? 1;
            Dictionary<string, double> raised = held.Kind switch
            {
                EventType.Collect => new() { ["stories"] = Of("coefficient_story"), ["walks"] = Of("coefficient_minigame") },
                EventType.Party => new() { ["walks"] = Of("coefficient_party_point") },
                _ => new() { ["stories"] = Of("fever_grant_parameter"), ["walks"] = Of("fever_grant_parameter"), ["gold"] = Of("fever_grant_gold") },
            };
            // The type outranks the numbers. A "story" fever loses its walks even with a walk
            // coefficient of 9, and a type other than "both" and "story" loses its stories.
            if (held.Kind == EventType.Collect && $"{row["type"]}" != "both") raised.Remove($"{row["type"]}" == "story" ? "walks" : "stories");
            // Only values above 1 are a rise: a story event with 2 for points and 1 for gold gives
            // stories and walks at 2 and no gold.
            return raised.Where(way => way.Value > 1).ToDictionary();
        }

        throw new ArgumentException($"No fever of the sample world is called {feverCd}.");
    }
}
