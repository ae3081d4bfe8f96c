using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class ScenarioEntryTests
{
    private const string Moonlit = "moonlit_express";

    /// <summary>A refused request: the sample, where the event's clock stands, and what is sent.</summary>
    public static TheoryData<string, string, EventClock, string, string?, string> Refusals => new()
    {
        { "event-new", Moonlit, EventClock.Before, "event/user/entry", null, "3001" },
        { "event-new", Moonlit, EventClock.Closed, "event/user/entry", null, "3001" },
        { "event-new", Moonlit, EventClock.Result, "event/user/entry", null, "3001" },
        { "event-new", Moonlit, EventClock.Open, "event/chara/change", "moonlit_lucan", "3004" },
        { "festival", Moonlit, EventClock.Open, "event/chara/change", "masks_1", "3005" },
        { "festival", Moonlit, EventClock.Counting, "event/chara/change", "moonlit_lucan", "3001" },
        { "rookie", "first_journey", EventClock.Closed, "rookie/user/entry", null, "3501" },
        { "rookie", "first_journey", EventClock.Open, "rookie/chara/change", "welcome", "3503" },
    };

    /// <summary>The first choice of a partner completes the entry: it gives the entry's bonuses and names them; a choice after it, none.</summary>
    [Theory]
    [InlineData("event-new", "event", Moonlit, "moonlit_lucan")]
    [InlineData("rookie", "rookie", "first_journey", "welcome")]
    public void The_first_choice_of_a_partner_gives_and_names_the_entrys_bonuses(string sample, string kind, string eventCd, string routeCd)
    {
        using var game = new TestServer(sample);
        game.User($"{kind}/user/entry", new { event_cd = eventCd });

        var first = Codes(game.User($"{kind}/chara/change", new { event_cd = eventCd, event_route_cd = routeCd }));
        var again = Codes(game.User($"{kind}/chara/change", new { event_cd = eventCd, event_route_cd = routeCd }));

        Assert.NotEmpty(first);
        Assert.Empty(again);
        game.Server.WithPlayer(context => Assert.Subset(context.State<EventBonuses>().ByEvent[eventCd], first.ToHashSet()));
        Assert.Empty(Codes(game.User($"{kind}/bonus/receive", new { event_cd = eventCd, scene_type = "mypage" })));

        static List<string> Codes(JsonNode answer) => [.. answer["bonus_list"]!.AsArray().Select(code => (string)code!)];
    }

    [Fact]
    public void A_player_enters_then_chooses_a_partner_and_entering_again_changes_nothing()
    {
        using var game = new TestServer("event-new");
        var before = Status(game);

        game.User("event/user/entry", new { event_cd = Moonlit });
        var entered = Status(game);
        var enteredAt = EntryAt(game);
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.User("event/chara/change", new { event_cd = Moonlit, event_route_cd = "moonlit_kestrel" });
        game.User("event/user/entry", new { event_cd = Moonlit });
        var chosen = Status(game);

        Assert.Equal((0, 0), ((int)before["entry_flg"]!, (int)before["user_status"]!));
        Assert.Equal((1, 0), ((int)entered["entry_flg"]!, (int)entered["user_status"]!));
        Assert.Equal((1, "moonlit_7", "7", "moonlit_kestrel"), ((int)chosen["user_status"]!, (string)chosen["event_chara_cd"]!,
            (string)chosen["chara_cd"]!, (string)chosen["event_route_cd"]!));
        Assert.Equal(("0", "0"), ((string)chosen["route_type"]!, (string)chosen["story_status"]!));
        Assert.Equal(enteredAt, EntryAt(game));
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Entry_and_partner_change_are_refused_out_of_period_before_entry_and_for_another_events_route(
        string sample, string eventCd, EventClock clock, string action, string? route, string status)
    {
        using var game = new TestServer(sample);
        game.User("user/status");
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, eventCd, clock));
        object request = route is null ? new { event_cd = eventCd } : new { event_cd = eventCd, event_route_cd = route };

        Assert.Equal(status, game.StatusOf(action, request));
        Assert.Equal("0", (string)game.User(action.Split('/')[0] + "/user/status", new { event_cd = eventCd })["route_type"]!);
    }

    [Fact]
    public void The_event_list_gives_each_running_event_its_own_partner_and_love_and_lists_none_that_has_ended()
    {
        using var game = new TestServer("festival");
        game.User("user/status");
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, "masquerade", EventClock.Result));

        var scenario = game.User("user/eventstatus")["scenario"]!.AsArray();
        var moonlit = scenario.Single(row => (string)row!["event_cd"]! == Moonlit)!;

        Assert.DoesNotContain(scenario, row => (string)row!["event_cd"]! == "masquerade");
        Assert.Equal(("moonlit_3", 120, 30), ((string)moonlit["event_chara_cd"]!, (int)moonlit["partner_event_parameter"]!,
            (int)moonlit["required_parameter_mission_parameter"]!));
    }

    private static JsonNode Status(TestServer game) => game.User("event/user/status", new { event_cd = Moonlit });

    private static long EntryAt(TestServer game) =>
        (long)game.User("user/eventstatus")["scenario"]!.AsArray().Single(row => (string)row!["event_cd"]! == Moonlit)!["entry_at"]!;
}
