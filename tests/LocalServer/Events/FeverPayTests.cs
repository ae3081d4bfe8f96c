using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velora.LocalServer.Tests;

/// <summary>
/// Every fever of the sample world pays what it names: each gain that it raises (stories, walks, their gold, a party's walks) comes
/// to the gain outside the fever times the fever's coefficient; and a line that promises a rise names that coefficient and the gains
/// it raises, and no gain it leaves as it is. A gain is measured twice from the same dice, once outside any fever and once in this one.
/// </summary>
public sealed partial class FeverPayTests
{
    [Fact]
    public void A_promise_is_paid_by_every_fever_of_the_sample_world()
    {
        List<string> unpaid = [];
        var fevers = Fevers();
        Assert.Contains(fevers, fever => fever.Kind == EventType.Scenario);
        Assert.Contains(fevers, fever => fever.Kind == EventType.Collect);
        Assert.Contains(fevers, fever => fever.Kind == EventType.Party);
        foreach (var fever in fevers)
        {
            unpaid.AddRange(Unkept(fever));

            var (outside, inside) = fever.Kind switch
            {
                EventType.Collect => Collect(fever),
                EventType.Party => Party(fever),
                _ => Scenario(fever),
            };
            foreach (var (gain, coefficient) in fever.Gains)
            {
                var expected = (long)(outside[gain] * coefficient);
                if (inside[gain] != expected)
                {
                    unpaid.Add($"{fever.Code}: {gain} {outside[gain]} outside the fever, {inside[gain]} in it, where x{coefficient} gives {expected}");
                }
            }
        }

        Assert.Empty(unpaid);
    }

    /// <summary>The first partner choice and the mini game's points start the fevers that wait for them.</summary>
    [Fact]
    public void The_fevers_of_a_choice_and_of_points_start_on_them_and_once()
    {
        using var game = new TestServer("festival");
        game.User("user/status");
        game.Server.WithPlayer(context =>
        {
            foreach (var held in EventCalendar.Held(context, EventType.Scenario)) held.Standing.FeverEndsAt = 0;
            // As one who has not chosen yet: the sample's first choice gave its fever already.
            ScenarioProgress.In(context, "choir_car").EventCharaCd = "";
            ScenarioProgress.In(context, "choir_car").OwnFeversStarted.Clear();
        });
        game.Clock.Advance(TimeSpan.FromDays(1));
        var route = game.Server.WithPlayer(context => ScenarioBook.Of(context, EventCalendar.Find(context, "choir_car")!).Characters.First().EventRouteCd);

        game.User("event/chara/change", new { event_cd = "choir_car", event_route_cd = route });
        var chosen = (string)game.User("event/user/status", new { event_cd = "choir_car" })["fever_cd"]!;
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.User("event/chara/change", new { event_cd = "choir_car", event_route_cd = route });
        var again = (string)game.User("event/user/status", new { event_cd = "choir_car" })["fever_cd"]!;

        const string Ball = "cartographers_ball";
        var before = (string)game.User("event/user/status", new { event_cd = Ball })["fever_cd"]!;
        for (var walks = 0; walks < 20 && (string)game.User("event/user/status", new { event_cd = Ball })["fever_cd"]! == ""; walks++)
        {
            game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = 100);
            var deck = (int)game.User("event/minigame/top", new { event_cd = Ball })["deck_list"]![0]!["deck_no"]!;
            game.User("event/minigame/exec", new { event_cd = Ball, deck_no = deck, friend_search_code = "", summary_flg = 0 });
        }

        var walked = game.Server.WithPlayer(context => ScenarioProgress.Peek(context, Ball).Runs.Sum(run => run.AddMinigameP));
        Assert.Equal(("choir_car_fever", ""), (chosen, again));
        Assert.Equal("", before);
        Assert.True(walked >= 500);
        Assert.Equal("cartographers_ball_fever", (string)game.User("event/user/status", new { event_cd = Ball })["fever_cd"]!);
    }

    /// <summary>
    /// The words of a rise and the multiplier each names; "more" and "extra" name none, so that a line with them alone promises a rise
    /// without saying how much.
    /// </summary>
    private static readonly (string Word, double? Times)[] RiseWords =
    [
        ("three times", 3), ("triple", 3), ("twice", 2), ("double", 2), ("half as many again", 1.5), ("more", null), ("extra", null),
    ];

    /// <summary>The words that name a gain, by the kind of event whose fevers use them.</summary>
    private static (string Word, string[] Gains)[] GainWords(EventType kind) => kind switch
    {
        EventType.Collect => [("stor", ["stories"]), ("mini game", ["walks"]), ("walk", ["walks"])],
        EventType.Party => [("point", ["party walks"]), ("walk", ["party walks"])],
        _ => [("stor", ["stories"]), ("scene", ["stories"]), ("mini game", ["walks"]), ("walk", ["walks"]), ("gold", ["gold"]),
            ("point", ["stories", "walks"])],
    };

    /// <summary>
    /// How a fever's line of a rise fails what the fever pays: a line that rises names by how much and which gains, and those are the
    /// gains the fever raises, each by the multiplier named. A line with no word of a rise only names the fever.
    /// </summary>
    private static IEnumerable<string> Unkept(Fever fever)
    {
        var lower = fever.Text.ToLowerInvariant();
        var rises = RiseWords.Where(rise => lower.Contains(rise.Word, StringComparison.Ordinal)).ToList();
        double? times = Times().Match(lower) is { Success: true } match ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;
        if (rises.Count == 0 && times is null) yield break;

        var named = times ?? rises.Select(rise => rise.Times).FirstOrDefault(multiplier => multiplier is not null);
        var raised = fever.Gains.Where(gain => gain.Coefficient > 1).ToList();
        var kinds = GainWords(fever.Kind).Where(word => lower.Contains(word.Word, StringComparison.Ordinal))
            .SelectMany(word => word.Gains).Distinct().Order(StringComparer.Ordinal).ToList();
        var line = $"{fever.Code}: \"{fever.Text}\"";
        if (named is null) yield return $"{line} promises a rise without saying how much (x{string.Join("/", raised.Select(gain => gain.Coefficient))})";
        if (kinds.Count == 0) yield return $"{line} names no gain that it raises ({string.Join(", ", raised.Select(gain => gain.Gain))})";
        foreach (var kind in kinds.Where(kind => !raised.Exists(gain => gain.Gain == kind)))
        {
            yield return $"{line} names {kind}, which the fever does not raise";
        }

        foreach (var (gain, coefficient) in raised)
        {
            if (kinds.Count > 0 && !kinds.Contains(gain)) yield return $"{line} leaves out its {gain}, raised x{coefficient}";
            if (named is { } multiplier && multiplier != coefficient) yield return $"{line} names x{multiplier}, its {gain} take x{coefficient}";
        }
    }

    [GeneratedRegex(@"[x×]\s*(\d+(?:\.\d+)?)")]
    private static partial Regex Times();

    private static List<Fever> Fevers()
    {
        using var game = new TestServer("festival");
        game.User("user/status");
        return game.Server.WithPlayer(context =>
        {
            List<Fever> fevers = [];
            foreach (var held in EventCalendar.AllOf(context, EventType.Scenario).Concat(EventCalendar.AllOf(context, EventType.Rookie)))
            {
                foreach (var row in Rows(context, held))
                {
                    var (points, gold) = ((double?)row["fever_grant_parameter"] ?? 1, (double?)row["fever_grant_gold"] ?? 1);
                    fevers.Add(new(held.Kind, held.EventCd, $"{row["event_fever_cd"]}", $"{row["fever_type"]}", $"{row["fever_text"]}", row,
                        [("stories", points), ("walks", points), ("gold", gold)]));
                }
            }

            foreach (var held in EventCalendar.AllOf(context, EventType.Collect))
            {
                foreach (var row in Rows(context, held))
                {
                    var type = $"{row["type"]}";
                    fevers.Add(new(held.Kind, held.EventCd, $"{row["fever_cd"]}", $"{row["fever_type"]}", $"{row["fever_text"]}", row,
                    [
                        .. type is "story" or "both" ? [("stories", (double?)row["coefficient_story"] ?? 1)] : Array.Empty<(string, double)>(),
                        .. type is "minigame" or "both" ? [("walks", (double?)row["coefficient_minigame"] ?? 1)] : Array.Empty<(string, double)>(),
                    ]));
                }
            }

            foreach (var held in EventCalendar.AllOf(context, EventType.Party))
            {
                foreach (var row in Rows(context, held))
                {
                    fevers.Add(new(held.Kind, held.EventCd, $"{row["fever_cd"]}", $"{row["fever_type"]}", $"{row["fever_text"]}", row,
                        [("party walks", (double?)row["coefficient_party_point"] ?? 1)]));
                }
            }

            return fevers;
        });
    }

    private static IEnumerable<JsonObject> Rows(ActionContext context, CalendarEvent held) =>
        (EventCalendar.MasterRow(context, held)["fever_list"] as JsonArray ?? []).OfType<JsonObject>().Select(row => (JsonObject)row.DeepClone());

    /// <summary>A scenario or rookie event's story and walk, with no fever and then in this one, the festival entered in each.</summary>
    private static (Dictionary<string, long>, Dictionary<string, long>) Scenario(Fever fever)
    {
        using var game = new TestServer("festival");
        var (status, top, exec) = fever.Kind == EventType.Rookie
            ? ("rookie/user/status", "rookie/minigame/top", "rookie/minigame/exec")
            : ("event/user/status", "event/minigame/top", "event/minigame/exec");
        game.User("user/status");
        game.Server.WithPlayer(context =>
        {
            if (EventCalendar.Find(context, fever.EventCd) is not { IsEntered: true }) EventCalendar.Enter(context, fever.EventCd, 0, context.Time.Today, null);
            var held = EventCalendar.Find(context, fever.EventCd)!;
            foreach (var other in EventCalendar.Held(context)) other.Standing.FeverEndsAt = 0;
            var standing = ScenarioProgress.In(context, fever.EventCd);
            standing.OwnFeversStarted.Clear();
            if (standing.EventCharaCd == "")
            {
                var chara = ScenarioBook.Of(context, held).Characters.First();
                (standing.EventCharaCd, standing.EventRouteCd) = (chara.EventCharaCd, chara.EventRouteCd);
            }
        });

        // Away from the schedule: the player's period moved by a day, or a newcomer's begun two days ago, so that no fever for
        // everyone runs now. A fever of the player's own is measured there too; one for everyone where the player stood.
        var (beganAt, shift) = game.Server.WithPlayer(context => EventCalendar.Find(context, fever.EventCd)!.Standing is var held
            ? (held.BeganAt, held.Shift) : default);
        void Place(bool away) => game.Server.WithPlayer(context =>
        {
            var held = EventCalendar.Find(context, fever.EventCd)!.Standing;
            if (fever.Kind == EventType.Rookie) held.BeganAt = away ? context.Now - (2 * ServerTime.Day) : beganAt;
            else held.Shift = away ? shift + ServerTime.Day : shift;
        });

        Place(away: true);
        var outside = ScenarioGains(game, fever, status, top, exec, null, out var throws);
        Assert.Equal("", (string)game.User(status, new { event_cd = fever.EventCd })["fever_cd"]!);

        if (fever.Type == "all")
        {
            Place(away: false);
            if (fever.Kind == EventType.Rookie) game.Server.WithPlayer(context => EventCalendar.Find(context, fever.EventCd)!.Standing.BeganAt = context.Now - 60);
        }
        else
        {
            game.Server.WithPlayer(context => ScenarioBook.Of(context, EventCalendar.Find(context, fever.EventCd)!)
                .StartOwnFever(ScenarioProgress.In(context, fever.EventCd), fever.Type, context.Now));
        }

        Assert.Equal(fever.Code, (string)game.User(status, new { event_cd = fever.EventCd })["fever_cd"]!);
        return (outside, ScenarioGains(game, fever, status, top, exec, throws, out _));
    }

    private static Dictionary<string, long> ScenarioGains(
        TestServer game, Fever fever, string status, string top, string exec, long? sameDice, out long throws)
    {
        var story = status.Replace("user/status", "story", StringComparison.Ordinal);
        var next = (string)game.User($"{story}/nextticket", new { event_cd = fever.EventCd })["ticket_cd"]!;
        var read = (long)game.User($"{story}/completeticket", new { event_cd = fever.EventCd, ticket_cd = next })["add_event_p"]!;
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = 100);
        var deck = (int)game.User(top, new { event_cd = fever.EventCd })["deck_list"]![0]!["deck_no"]!;
        throws = game.Server.WithPlayer(context => sameDice is { } count ? context.State<DiceThrows>().Count = count : context.State<DiceThrows>().Count);
        var walk = game.User(exec, new { event_cd = fever.EventCd, deck_no = deck, friend_search_code = "", summary_flg = 0 });
        return new() { ["stories"] = read, ["walks"] = (long)walk["add_minigame_p"]!, ["gold"] = (long)walk["add_gold"]! };
    }

    /// <summary>A collect event's story and walk, as the only collect event the player has entered.</summary>
    private static (Dictionary<string, long>, Dictionary<string, long>) Collect(Fever fever)
    {
        using var game = new TestServer("festival");
        game.User("user/status");
        var (startedAt, endedAt) = game.Server.WithPlayer(context =>
        {
            foreach (var held in EventCalendar.Held(context, EventType.Collect))
            {
                held.Standing.EnteredAt = held.EventCd == fever.EventCd ? context.Now - ServerTime.Day : null;
                held.Standing.FeverEndsAt = 0;
            }

            var row = CollectEventRow.Of(context, EventCalendar.Find(context, fever.EventCd)!);
            var found = row.FeverList.First(one => one.FeverCd == fever.Code);
            return (found.StartedAt, found.EndedAt);
        });

        // The base is what the content says a story and a walk bring: a fever for everyone may cover the whole event.
        var conf = game.Server.WithPlayer(context => CollectEventRow.Of(context, EventCalendar.Find(context, fever.EventCd)!).GetCollectItemConf);
        var outside = new Dictionary<string, long> { ["stories"] = conf.Story, ["walks"] = game.Server.WithPlayer(context => MinigameRules.Of(context.Content).CollectItems) };

        game.Server.WithPlayer(context =>
        {
            var held = EventCalendar.Find(context, fever.EventCd)!;
            // The schedule counts from the content's day, which moves with the clock: the player's period is moved instead.
            if (startedAt > context.Now || endedAt < context.Now) held.Standing.Shift += context.Now - 60 - startedAt;
            Assert.True(EventCalendar.Find(context, fever.EventCd)!.Period.IsOpen(context.Now));
            if (fever.Type == CollectFevers.AfterChoice)
            {
                var row = CollectEventRow.Of(context, held);
                var progress = context.State<CollectState>().Of(fever.EventCd);
                if (row.HasCandidates) progress.CandidateCd = row.VoteCharaList[0].CharaCd;
                else progress.RouteCd = row.RouteList[0].RouteCd;
            }

            if (fever.Type == CollectFevers.ByItem) CollectFevers.StartByItem(context);
        });
        var running = game.Server.WithPlayer(context =>
            CollectItems.RunningFever(context, EventCalendar.Find(context, fever.EventCd)!)?.Fever.FeverCd);
        Assert.Equal(fever.Code, running);

        var before = game.Server.WithPlayer(context => CollectItems.Held(EventCalendar.Find(context, fever.EventCd)!));
        game.Server.WithPlayer(context => CollectItems.GainAt(context, CollectItems.Story));
        var story = game.Server.WithPlayer(context => CollectItems.Held(EventCalendar.Find(context, fever.EventCd)!)) - before;
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = 100);
        var deck = (int)game.User("minigame/top")["deck_list"]![0]!["deck_no"]!;
        var walk = game.User("minigame/exec", new { deck_no = deck, friend_search_code = "", summary_flg = 0 });
        return (outside, new() { ["stories"] = story, ["walks"] = (long)walk["collect_item_info"]!["get_minigame_count"]! });
    }

    /// <summary>A party walk outside any fever and in this one, from the same dice.</summary>
    private static (Dictionary<string, long>, Dictionary<string, long>) Party(Fever fever)
    {
        using var game = new TestServer("party-joined");
        game.User("user/status");
        game.Server.WithPlayer(context =>
        {
            // A party of the calendar's later days is moved to have begun a day ago.
            EventCalendar.Hold(context, fever.EventCd);
            var period = EventCalendar.Find(context, fever.EventCd)!.Period;
            if (!period.IsOpen(context.Now)) EventCalendar.Hold(context, fever.EventCd).Shift += context.Now - ServerTime.Day - period.StartedAt;
        });
        game.User("party/user/mypage", new { event_cd = fever.EventCd });
        game.Server.WithPlayer(context =>
        {
            var held = EventCalendar.Find(context, fever.EventCd)!;
            if (!held.IsEntered) held.Standing.EnteredAt = context.Now;
            context.State<PartyProgress>().Of(fever.EventCd).Fevers.Clear();
            held.Standing.FeverEndsAt = 0;
        });
        var walkOutside = PartyWalkOf(game, fever.EventCd);
        var throws = game.Server.WithPlayer(context => context.State<DiceThrows>().Count);
        var outside = game.User("party/minigame/exec", walkOutside);
        Assert.Equal(0, (int)outside["fever_info"]!["is_active_fever_flg"]!);

        if (fever.Type == "all")
        {
            // The schedule counts from the content's day, which moves with the clock: the player's period is moved instead.
            game.Server.WithPlayer(context => EventCalendar.Find(context, fever.EventCd)!.Standing.Shift += context.Now - 60 - (long)fever.Row["fever_started_at"]!);
        }
        else
        {
            game.Server.WithPlayer(context => PartyRules.StartFever(context, EventCalendar.Find(context, fever.EventCd)!, fever.Type));
        }

        Assert.Equal(fever.Code, (string?)game.User("party/user/status", new { event_cd = fever.EventCd })["fever_cd"]);
        var walkInside = PartyWalkOf(game, fever.EventCd);
        game.Server.WithPlayer(context => context.State<DiceThrows>().Count = throws);
        var inside = game.User("party/minigame/exec", walkInside);
        return (new() { ["party walks"] = (long)outside["add_party_point"]! }, new() { ["party walks"] = (long)inside["add_party_point"]! });
    }

    private static object PartyWalkOf(TestServer game, string eventCd)
    {
        game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value = 100);
        game.User("party/minigame/top", new { event_cd = eventCd });
        return new { event_cd = eventCd, deck_no = 1, friend_search_code = "", summary_flg = 0 };
    }

    private sealed record Fever(
        EventType Kind, string EventCd, string Code, string Type, string Text, JsonObject Row, List<(string Gain, double Coefficient)> Gains);
}
