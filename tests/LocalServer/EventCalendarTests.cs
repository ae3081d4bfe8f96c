/*
 * Tests the calendar that sets when events run, and how the masters, the player's event status and
 * the event actions follow it. Sample players place an event at a chosen moment: before, open,
 * ending, counting, result or closed. The tests compare what requests answer with the game's
 * clock, and use WithPlayer to reach state that no request shows. The three fault methods check a
 * running fever against its event's row, and return its code with a description of the mismatch,
 * or null for none.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class EventCalendarTests
{
    public static TheoryData<string, EventClock> Samples => new()
    {
        { EventCalendar.Festival, EventClock.Open },
        { "festival-before", EventClock.Before },
        { "festival-ending", EventClock.Ending },
        { "festival-counting", EventClock.Counting },
        { "festival-result", EventClock.Result },
        { "festival-closed", EventClock.Closed },
    };

    [Fact]
    public void Two_events_of_one_kind_are_held_at_once_and_each_answers_its_own()
    {
        using var game = new TestServer(EventCalendar.TwoParties);
        game.User("user/status");
        // Only the second party's points are set; the first has 120 from the sample, so a mix-up
        // between the two events would show.
        game.Server.WithPlayer(context => context.State<EventCalendar>().Events["library_soiree"].Points = 45);

        var masters = game.Master("party/mst")["party_mst_list"]!.AsArray();
        var running = game.User("user/eventstatus")["party"]!.AsArray();
        // The query is lazy: the requests go out only when the last assertion reads it, so the
        // server must still be running then.
        var points = new[] { "midnight_ball", "library_soiree", "stardust", "no_such_party" }
            .Select(eventCd => (int)game.User("party/user/status", new { event_cd = eventCd })["total_party_point"]!);

        Assert.Equal(["midnight_ball", "library_soiree"], masters.Select(row => (string)row!["event_cd"]!));
        Assert.Equal(["The Dining-Car Ball", "An Evening in the Library Car"], masters.Select(row => (string)row!["title"]!));
        Assert.NotEqual((long)masters[0]!["ended_at"]!, (long)masters[1]!["ended_at"]!);
        Assert.Equal([120, 45], running.Select(row => (int)row!["party_point"]!));
        // A code that is not one of the two parties is answered with zero points and not with the
        // points of a running one.
        Assert.Equal([120, 45, 0, 0], points);
    }

    /// <summary>
    /// Every fever that a festival player stands in is one of its event's rows, as the row has it: a timed one over its own hours, one
    /// of the player's own (of joining, of a choice) no longer than its row's length, and no party item's, which the sheet leaves out.
    /// </summary>
    [Theory]
    [InlineData(EventCalendar.Festival)]
    [InlineData(EventCalendar.TwoParties)]
    public void A_festival_players_running_fevers_are_those_their_sheets_list(string sample)
    {
        using var game = new TestServer(sample);
        game.User("user/status");

        var (faults, running) = game.Server.WithPlayer(context =>
        {
            var now = context.Now;
            List<string> faults = [];
            List<string> running = [];
            // Events that are not running, or that the player has not entered, are skipped.
            foreach (var held in EventCalendar.Held(context).Where(held => EventGate.IsRunning(context, held, mustBeEntered: true)))
            {
                // Scenario and rookie events both fall to the last arm, as ScenarioFault tells the
                // two apart itself.
                var (feverCd, fault) = held.Kind switch
                {
                    EventType.Party => PartyFault(context, held, now),
                    EventType.Collect => CollectFault(context, held),
                    _ => ScenarioFault(context, held, now),
                };
                if (feverCd is not null) running.Add($"{held.EventCd}:{feverCd}");
                if (fault is not null) faults.Add($"{held.EventCd} {feverCd}: {fault}");
            }

            return (faults, running);
        });

        Assert.Empty(faults);
        // Without this a sample with no fever at all would pass, because it would have no faults
        // either.
        Assert.Contains("midnight_ball:midnight_ball_welcome", running);
    }

    /// <summary>
    /// Gives two nulls when no fever runs, the fever's code with null when it matches its row, and
    /// the code with a description when it does not.
    /// </summary>
    private static (string?, string?) PartyFault(ActionContext context, CalendarEvent held, long now)
    {
        if (PartyRules.FeverNow(context, held) is not { } fever) return (null, null);

        var row = PartyRules.Fevers(PartyRules.Row(context, held)).FirstOrDefault(row => $"{row["fever_cd"]}" == fever.FeverCd);
        // An absent row and a row without a type both become an empty string, so the first arm
        // takes them and the later arms can rely on the row. The order of the two "all" arms
        // matters too: the one with the condition must come first. For a fever of the player's
        // own, the start may not lie ahead and the length must equal fever_time exactly.
        return (fever.FeverCd, $"{row?["fever_type"]}" switch
        {
            "" => "no row of the event's",
            "item" => "an item's fever, which no sheet lists",
            "all" when (fever.StartedAt, fever.EndsAt) != ((long)row!["fever_started_at"]!, (long)row["fever_ended_at"]!) =>
                $"runs {fever.StartedAt}-{fever.EndsAt}, its row {row["fever_started_at"]}-{row["fever_ended_at"]}",
            "all" => null,
            _ when fever.StartedAt > now || fever.EndsAt - fever.StartedAt != (long?)row!["fever_time"] =>
                $"runs {fever.EndsAt - fever.StartedAt} s from {fever.StartedAt - now} s, its row {row!["fever_time"]} s",
            _ => null,
        });
    }

    private static (string?, string?) CollectFault(ActionContext context, CalendarEvent held)
    {
        var row = CollectEventRow.Of(context, held);
        if (CollectFevers.Running(context, held, row, context.State<CollectState>().Peek(held.EventCd)) is not { } running) return (null, null);

        // A fever for all, or one that a choice made opens, runs over its row's period; an item's over the hour that an item gives.
        var (fever, endsAt) = running;
        // For an item's fever only the time left is known here, so it is held to an upper limit:
        // with ten minutes gone it must have at most the item's length left. Other fevers must end
        // exactly when their row says.
        return (fever.FeverCd, fever.FeverType == CollectFevers.ByItem
            ? endsAt - context.Now > CollectFevers.ItemFeverSeconds ? $"an item's fever, {endsAt - context.Now} s more" : null
            : endsAt == fever.EndedAt ? null : $"runs until {endsAt}, its row until {fever.EndedAt}");
    }

    private static (string?, string?) ScenarioFault(ActionContext context, CalendarEvent held, long now)
    {
        var book = ScenarioBook.Of(context, held);
        if (book.FeverNow(now) is not { } fever) return (null, null);

        var row = book.Fevers.FirstOrDefault(row => $"{row["event_fever_cd"]}" == fever.FeverCd);
        // The times in a scenario row are offsets that need a base before they compare with the
        // clock. For a rookie event it is the start of its period, for others the shift of its
        // standing: an end of 7,200 means 7,200 seconds after that base.
        var from = held.Kind == EventType.Rookie ? held.Period.StartedAt : held.Standing.Shift;
        // A row's own length counts only when it is above zero; with no row, no value or zero, the
        // common length applies.
        var length = (long?)row?["chara_select_fever_time"] is > 0 and var own ? own : ScenarioBook.OwnFeverSeconds;
        // This fever gives only its end, so a timed one must end with its row and the present must
        // not lie before the row's start. One of the player's own may have no more time left than
        // its full length.
        return (fever.FeverCd, $"{row?["fever_type"]}" switch
        {
            "" => "no row of the event's",
            "all" when fever.EndsAt != (long)row!["fever_ended_at"]! + from || now < (long)row["fever_started_at"]! + from =>
                $"runs until {fever.EndsAt}, its row {(long)row["fever_started_at"]! + from}-{(long)row["fever_ended_at"]! + from}",
            "all" => null,
            _ when fever.EndsAt - now > length => $"runs {fever.EndsAt - now} s more, its row {length} s",
            _ => null,
        });
    }

    /// <summary>Before an event and after it the same status refuses it; only the wording tells a player that it has not begun.</summary>
    [Theory]
    [InlineData("event/user/entry", "moonlit_express", "3001")]
    [InlineData("collect/touch/select", "signal_box", "3101")]
    [InlineData("party/user/mypage", "midnight_ball", "3901")]
    public void A_refusal_outside_the_period_says_whether_the_event_has_not_begun_or_is_over(string action, string eventCd, string status)
    {
        // ToList sends the requests once, while each server lives; without it the indexing and the
        // assertions could not use the results.
        var answers = new[] { "festival-before", "festival-closed" }.Select(sample =>
        {
            using var game = new TestServer(sample);
            game.User("user/status");
            var header = game.Send("user", (action, new { event_cd = eventCd, route_cd = "signal_kestrel" })).Header;
            return ((string)header["status"]!, (string)header["error_msg"]!);
        }).ToList();

        Assert.Equal((status, "That event has not begun yet."), answers[0]);
        Assert.Equal(status, answers[1].Item1);
        // The status is the same for both moments, so the wording alone must keep them apart.
        Assert.DoesNotContain("begun", answers[1].Item2, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Each_moment_of_an_event_can_be_set_for_a_sample_player(string sample, EventClock clock)
    {
        using var game = new TestServer(sample);
        // The time is read once, ahead of the requests, and the exact comparison at the end relies
        // on the test clock standing still unless it is advanced.
        var now = game.Clock.Seconds;

        var rows = game.Master("event/mst")["event_mst_list"]!.AsArray();
        var period = PeriodOf(rows.First(row => (string)row!["event_cd"]! == "masquerade")!);

        Assert.Equal(clock, period.ClockAt(now));
        // The player's status lists all the scenario events while they are open or ending, and
        // none at the other moments, so the moment set applies to the whole set and not only to
        // the masquerade.
        Assert.Equal(clock is EventClock.Open or EventClock.Ending ? rows.Count : 0, game.User("user/eventstatus")["scenario"]!.AsArray().Count);
        if (clock == EventClock.Ending) Assert.Equal(EventPeriod.EndingLeft, period.EndedAt - now);
    }

    [Fact]
    public void A_moment_that_is_set_runs_on_with_the_clock_and_gives_the_masters_a_new_hash()
    {
        using var game = new TestServer(EventCalendar.Festival);
        var open = MasterHash(game);
        game.Server.WithPlayer(context =>
        {
            // Each scenario event held is set, so the first row of the master can stand for them
            // further down.
            foreach (var held in EventCalendar.Held(context, EventType.Scenario)) EventCalendar.SetClock(context, held.EventCd, EventClock.Ending);
        });
        var ending = MasterHash(game);
        var ribbon = new { item_cd = "festival_ribbon", item_count = 1 };
        // This status is taken before the clock moves; the same request is sent again afterwards,
        // and only the time differs between them.
        var beforeTheEnd = game.StatusOf("item/use", ribbon);

        // One second more than the time left puts the clock just past the end, where counting
        // begins.
        game.Clock.Advance(TimeSpan.FromSeconds(EventPeriod.EndingLeft + 1));
        game.User("item/list");
        var period = PeriodOf(game.Master("event/mst")["event_mst_list"]![0]!);

        Assert.NotEqual(open, ending);
        Assert.Equal(EventClock.Counting, period.ClockAt(game.Clock.Seconds));
        Assert.Equal(("200", "3001"), (beforeTheEnd, game.StatusOf("item/use", ribbon)));
    }

    [Fact]
    public void A_kind_that_has_no_counting_cannot_be_set_to_it()
    {
        using var game = new TestServer(EventCalendar.Rookie);
        game.User("user/status");

        // Assert.Throws accepts only this exact exception type and not one derived from it, so the
        // error must also come out of WithPlayer unwrapped.
        Assert.Throws<ArgumentException>(() =>
            game.Server.WithPlayer(context => EventCalendar.SetClock(context, "first_journey", EventClock.Counting)));
        Assert.Throws<ArgumentException>(() => game.Server.WithPlayer(context => EventCalendar.Hold(context, "no_such_event")));
    }

    /// <summary>
    /// The header of a player's answer carries the hash too, so the masters need not be asked for.
    /// </summary>
    private static string MasterHash(TestServer game) => (string)game.Send("user", ("user/status", null)).Header["master_hash"]!;

    /// <summary>
    /// Builds the period from the master row as a client would receive it, so the tests check the
    /// published times and not the server's own state.
    /// </summary>
    private static EventPeriod PeriodOf(JsonNode row) => new(
        (long)row["started_at"]!, (long)row["ended_at"]!, (long)row["ranking_count_ended_at"]!, (long)row["ranking_ended_at"]!);
}
