/*
 * Checks the walk of the scenario and rookie events through a test server: what the top page
 * foretells, what the walk then grants, and when it is refused. The requests follow the order a
 * client would use, with the top giving the deck and the expected points, then exec taking the
 * walk, and status, history or stamina read afterwards as the evidence. Where a test needs another
 * moment, it changes the player's standing on the server through WithPlayer and EventCalendar,
 * between requests. Refusals are compared by status code.
 */
namespace Velora.LocalServer.Tests;

public sealed class ScenarioMinigameTests
{
    private const string Moonlit = "moonlit_express";

    [Fact]
    public void A_walk_brings_event_points_doubled_in_a_fever_once_however_often_it_is_asked()
    {
        using var game = new TestServer("festival");
        var top = game.User("event/minigame/top", new { event_cd = Moonlit });
        var deck = top["deck_list"]!.AsArray().First()!;
        var walk = new { event_cd = Moonlit, deck_no = (int)deck["deck_no"]!, friend_search_code = "", summary_flg = 0 };

        var first = game.User("event/minigame/exec", walk);
        // The body is the very same object, so a second grant could only come from the server. The
        // two answers must match as text, and the total and the history below show that the points
        // were counted once.
        var again = game.User("event/minigame/exec", walk);
        var status = game.User("event/user/status", new { event_cd = Moonlit });
        var history = game.User("event/minigame/history", new { event_cd = Moonlit })["event_minigame_history_list"]!.AsArray();

        Assert.Equal(2 * (int)deck["expect_get_minigame_p"]!, (int)deck["expect_get_event_minigame_p"]!);
        Assert.Equal(first.ToJsonString(), again.ToJsonString());
        Assert.Equal(1, (int)first["fever_info"]!["is_active_fever_flg"]!);
        Assert.Equal((int)first["after_minigame_p"]!, (int)status["total_event_p"]!);
        // The festival sample begins with 120 event points. Had both requests granted points, the
        // total would be 120 plus twice add_minigame_p.
        Assert.Equal(120 + (int)first["add_minigame_p"]!, (int)status["total_event_p"]!);
        Assert.Single(history[0]!["histories"]!.AsArray());
    }

    /// <summary>
    /// In a scheduled fever the status names that fever and ends it where the master's schedule does, even while the player's own
    /// fever runs on past it, so that home's fever sheet and the event's schedule write one end.
    /// </summary>
    [Theory]
    [InlineData(Moonlit)]
    [InlineData("masquerade")]
    public void The_status_ends_a_scheduled_fever_where_the_masters_schedule_ends_it(string eventCd)
    {
        using var game = new TestServer("festival");
        var master = game.Master("event/mst")["event_mst_list"]!.AsArray().Single(row => (string)row!["event_cd"]! == eventCd)!;
        var scheduled = master["fever_list"]!.AsArray().First(fever => (string)fever!["fever_type"]! == "all")!;

        var status = game.User("event/user/status", new { event_cd = eventCd });

        Assert.Equal(
            ((string)scheduled["event_fever_cd"]!, (long)scheduled["fever_ended_at"]!),
            ((string)status["fever_cd"]!, (long)status["fever_end_time"]!));
    }

    [Theory]
    [InlineData("event/minigame/top", "event/minigame/exec", Moonlit)]
    [InlineData("rookie/minigame/top", "rookie/minigame/exec", "first_journey")]
    public void A_walk_foretold_in_a_fever_that_has_ended_is_refused_until_the_top_is_shown_again(string top, string exec, string eventCd)
    {
        using var game = new TestServer("festival");
        game.User("user/status");
        // The top foretells the walk in a fever of the player's own: the welcome event's fever of the first day is long over.
        game.Server.WithPlayer(context => EventCalendar.Find(context, eventCd)!.Standing.FeverEndsAt = context.Now + ServerTime.Hour);
        var deckNo = (int)game.User(top, new { event_cd = eventCd })["deck_list"]!.AsArray().First()!["deck_no"]!;
        var walk = new { event_cd = eventCd, deck_no = deckNo, friend_search_code = "", summary_flg = 0 };
        // SetClock runs before the right-hand side is evaluated, so the fever's end is set one
        // unit before the time that holds after the clock was moved.
        game.Server.WithPlayer(context =>
        {
            // The player's own fever ends, and the event's last hour lies past its scheduled fevers.
            EventCalendar.SetClock(context, eventCd, EventClock.Ending).FeverEndsAt = context.Now - 1;
        });
        // Read only now, just before the refused walk, so that a difference afterwards could come
        // only from that walk.
        var stamina = (int)game.User("user/status")["stamina_point"]!;

        var refused = game.StatusOf(exec, walk);
        var staminaAfter = (int)game.User("user/status")["stamina_point"]!;
        // Showing the top again is the step that lets the unchanged walk below through; without it
        // the server still holds the forecast made in the fever.
        var shownAgain = game.User(top, new { event_cd = eventCd })["deck_list"]!.AsArray().First()!;
        var walked = game.User(exec, walk);

        Assert.Equal(("3013", stamina), (refused, staminaAfter));
        // With no fever the two forecasts are equal, where in a fever the event's points are twice
        // the plain ones.
        Assert.Equal((int)shownAgain["expect_get_minigame_p"]!, (int)shownAgain["expect_get_event_minigame_p"]!);
        Assert.Equal(0, (int)walked["fever_info"]!["is_active_fever_flg"]!);
    }

    /// <summary>
    /// An entered player is refused with 3001 while the event is counting and 3501 once the rookie
    /// event is closed; a player who has not entered gets 3004 even from the top, and one without
    /// stamina gets 1114.
    /// </summary>
    [Theory]
    [InlineData("festival", "event/minigame/exec", EventClock.Counting, "3001")]
    [InlineData("festival", "rookie/minigame/exec", EventClock.Closed, "3501")]
    [InlineData("event-new", "event/minigame/top", EventClock.Open, "3004")]
    [InlineData("stamina-broke", "event/minigame/exec", EventClock.Open, "1114")]
    public void A_walk_is_refused_outside_the_period_before_entry_and_without_stamina(
        string sample, string action, EventClock clock, string status)
    {
        using var game = new TestServer(sample);
        var eventCd = action.StartsWith("rookie", StringComparison.Ordinal) ? "first_journey" : Moonlit;
        game.User("user/status");
        game.Server.WithPlayer(context =>
        {
            // This sample must be entered first, or the walk would be refused for the missing
            // entry and never come to the stamina.
            if (sample == "stamina-broke") ScenarioArrangement.Enter(context, Moonlit, "moonlit_lucan");
            EventCalendar.SetClock(context, eventCd, clock);
        });

        Assert.Equal(status, game.StatusOf(action, new { event_cd = eventCd, deck_no = 1, friend_search_code = "", summary_flg = 0 }));
    }
}
