using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class ScenarioBonusTests
{
    private const string Moonlit = "moonlit_express";

    [Fact]
    public void Reached_bonuses_are_given_once_on_whichever_occasion_asks_first()
    {
        using var game = new TestServer("festival");
        var presents = PresentCount(game);

        var first = Receive(game, "mypage");
        var again = Receive(game, "itemuse");
        game.Server.WithPlayer(context => EventCalendar.Find(context, Moonlit)!.Standing.Points = 160);
        var later = Receive(game, "result");

        Assert.Equal(["ml_entry", "ml_point_100"], first);
        Assert.Empty(again);
        Assert.Equal(["ml_point_150"], later);
        Assert.Equal(presents + 4, PresentCount(game));
    }

    [Theory]
    [InlineData(EventClock.Before)]
    [InlineData(EventClock.Counting)]
    [InlineData(EventClock.Result)]
    [InlineData(EventClock.Closed)]
    public void Nothing_is_given_outside_the_events_period_and_what_was_not_given_waits_for_it(EventClock clock)
    {
        using var game = new TestServer("festival");
        game.User("user/status");
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, Moonlit, clock));

        var outside = Receive(game, "mypage");
        var items = Special(game);
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, Moonlit, EventClock.Open));

        Assert.Empty(outside);
        Assert.DoesNotContain(items, item => (int)item!["get_flg"]! == 1);
        Assert.Equal(["ml_entry", "ml_point_100"], Receive(game, "mypage"));
    }

    /// <summary>
    /// The result's bonus check may never get through, and the event may end before another comes: the bonus that the points reach is
    /// given with them all the same, and named once, by the next check while the event runs.
    /// </summary>
    [Theory]
    [InlineData("festival", "event/minigame/exec")]
    [InlineData("event-mission", "item/use")]
    public void A_bonus_reached_by_a_walk_or_an_item_is_given_with_the_points_though_no_check_follows_before_the_end(string sample, string action)
    {
        using var game = new TestServer(sample);
        game.User("user/status");
        game.Server.WithPlayer(context =>
        {
            EventCalendar.Find(context, Moonlit)!.Standing.Points = 149;
            context.State<EventBonuses>().ByEvent.GetValueOrDefault(Moonlit)?.Remove("ml_point_150");
        });
        Receive(game, "mypage");
        var presents = Waiting(game);
        object earning = action == "item/use"
            ? new { item_cd = "festival_ribbon", item_count = 1 }
            : new { event_cd = Moonlit, deck_no = DeckNo(game), friend_search_code = "", summary_flg = 0 };

        game.User(action, earning);
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, Moonlit, EventClock.Counting));
        var (given, afterEnd) = (game.Server.WithPlayer(context => context.State<EventBonuses>().ByEvent[Moonlit].Contains("ml_point_150")),
            Receive(game, "result"));
        var presentsAfter = Waiting(game);
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, Moonlit, EventClock.Open));

        Assert.True(given);
        Assert.Empty(afterEnd);
        Assert.True(presentsAfter > presents);
        Assert.Contains("ml_point_150", Receive(game, "mypage"));
        Assert.Empty(Receive(game, "mypage"));
        Assert.Equal(presentsAfter, Waiting(game));
    }

    [Fact]
    public void The_special_items_tell_what_was_received_and_how_long_an_early_bonus_has_left()
    {
        using var game = new TestServer("festival");
        Receive(game, "mypage");
        var now = game.Clock.Seconds;

        var items = Special(game).ToDictionary(item => (string)item!["special_item_cd"]!, item => item!);
        var startedAt = (long)game.Master("event/mst")["event_mst_list"]!.AsArray().Single(row => (string)row!["event_cd"]! == Moonlit)!["started_at"]!;

        Assert.Equal((1, 0), ((int)items["ml_entry"]["get_flg"]!, (int)items["ml_entry"]["is_limit_flg"]!));
        Assert.Equal(0, (int)items["ml_all"]["get_flg"]!);
        Assert.Equal((1, startedAt + (4 * ServerTime.Day) - now), ((int)items["ml_early_two"]["is_limit_flg"]!, (long)items["ml_early_two"]["limit_time"]!));
        Assert.Empty(game.User("event/bonus/specialitem", new { event_cd = "no_such_event" })["special_item_list"]!.AsArray());
    }

    private static List<string> Receive(TestServer game, string occasion) =>
        [.. game.User("event/bonus/receive", new { event_cd = Moonlit, scene_type = occasion })["bonus_list"]!.AsArray().Select(code => (string)code!)];

    private static int DeckNo(TestServer game) =>
        (int)game.User("event/minigame/top", new { event_cd = Moonlit })["deck_list"]!.AsArray().First()!["deck_no"]!;

    private static JsonArray Special(TestServer game) =>
        game.User("event/bonus/specialitem", new { event_cd = Moonlit })["special_item_list"]!.AsArray();

    private static int Waiting(TestServer game) => game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count);

    private static int PresentCount(TestServer game) => game.User("present/list")["present_list"]!.AsArray().Count;
}
