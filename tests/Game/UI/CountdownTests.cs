/*
 * Sets the server clock by hand, so the time left is a known number of seconds and the expected
 * text can be spelled out. A typical test syncs the clock to Noon or an offset from it, shows a
 * Countdown whose EndsAt is an absolute second on that clock, then reads back what it wrote.
 * FormatOf picks the format from the words in a theory row.
 */
using App.UI;
using Velora.Engine;
using Velora.Playtest;

namespace Velora.Game.Tests;

/// <summary>A countdown writes the time left in its format, moves with the server's clock and draws only when its text changes.</summary>
public sealed class CountdownTests : IDisposable
{
    private const long Noon = 1_800_000_000;

    private readonly Playthrough game = Playthrough.Stage();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Units below a format's smallest are cut, not rounded: 3 days 4 h 12 min 30 s reads 3d 04:12,
    /// and 86,399 s on the badge reads 23 h. The badge still gives 1 min for 59 s.
    /// </summary>
    [Theory]
    [InlineData("remaining, days", 3 * 86_400 + 4 * 3_600 + 12 * 60 + 30, "3d 04:12")]
    [InlineData("remaining, below a day", 12 * 3_600 + 4 * 60 + 59, "12:04")]
    [InlineData("remaining, over", -5, "Ended")]
    [InlineData("gacha sale, hours not wrapped", 90_000, "25:00:00 left")]
    [InlineData("gacha sale, over", -1, "0:00:00 left")]
    [InlineData("event bonus, days", 6 * 86_400 + 5 * 3_600 + 3 * 60 + 42, "6d 05:03:42 left")]
    [InlineData("event bonus, below a day", 86_399, "23:59:59 left")]
    [InlineData("event bonus, over", -1, "0:00:00 left")]
    [InlineData("sale badge, days", 2 * 86_400, "2 d")]
    [InlineData("sale badge, hours", 86_399, "23 h")]
    [InlineData("sale badge, the last minute", 59, "1 min")]
    public void It_writes_the_time_left_as_its_format_says(string format, long left, string expected)
    {
        GameHost.Current.ServerClock.Sync(Noon);
        var countdown = game.Show(new Countdown(FormatOf(format)) { EndsAt = Noon + left });
        Assert.Equal(expected, countdown.Value);
    }

    [Fact]
    public void On_a_still_screen_it_sleeps_until_its_text_changes_and_draws_only_then()
    {
        var synced = Time.Seconds;
        GameHost.Current.ServerClock.Sync(Noon);
        var countdown = game.Show(new Countdown(CountdownFormat.Remaining) { EndsAt = Noon + 3_600 + 90 });
        game.Step();
        Assert.Equal("01:01", countdown.Value);

        // The text holds until 3,659 s are left, 31 s on: the loop may sleep that long, and the frames in between draw nothing.
        game.DrawNowhere();
        Assert.InRange(countdown.NextChangeAt - synced, 31, 31.01);
        var changed = new List<string>();
        game.FrameEnded += frame =>
        {
            if (frame.HasChanged) changed.Add(countdown.Value);
            game.DrawNowhere();
        };
        // 40 s passes the change at 31 s but not the next one at 91 s, when 3,599 s are left.
        game.Wait(40);
        Assert.Equal(["01:00"], changed);
    }

    [Fact]
    public void An_answer_that_moves_the_server_clock_moves_the_countdown_to_its_end()
    {
        GameHost.Current.ServerClock.Sync(Noon);
        var countdown = game.Show(new Countdown(CountdownFormat.Remaining) { EndsAt = Noon + 600 });
        // The clock jumps 100 s past the end, and a single step must show it, whatever sleep the
        // countdown had planned.
        GameHost.Current.ServerClock.Sync(Noon + 700);
        game.Step();
        Assert.Equal(("Ended", true), (countdown.Value, countdown.IsOver));
    }

    /// <summary>
    /// FromAnswer sets the end one second early: 100 s read at once shows 99 s, or 1:39, and read
    /// 30 s later shows 69 s, or 1:09.
    /// </summary>
    [Theory]
    [InlineData("read as it came", 0, 100, "0:01:39 left")]
    [InlineData("read half a minute after it was written", 30, 100, "0:01:09 left")]
    [InlineData("nought left ends at once", 0, 0, "0:00:00 left")]
    public void A_count_from_an_answer_runs_from_when_the_answer_was_written(string _, long readAfter, long secondsLeft, string expected)
    {
        GameHost.Current.ServerClock.Sync(Noon + readAfter);
        var countdown = game.Show(new Countdown(FormatOf("event bonus")) { EndsAt = Countdown.FromAnswer(Noon, secondsLeft) });
        Assert.Equal(expected, countdown.Value);
    }

    [Fact]
    public void A_count_with_no_time_left_to_give_counts_nothing() => Assert.Equal(0, Countdown.FromAnswer(Noon, -1));

    private GameHost Host => game.Host;

    /// <summary>
    /// Matches the words before the comma; the rest describes the case. An unknown name falls
    /// through to the badge's format without an error.
    /// </summary>
    private static CountdownFormat FormatOf(string name) => name.Split(',')[0] switch
    {
        "remaining" => CountdownFormat.Remaining,
        "gacha sale" => CountdownFormat.HoursMinutesSeconds("GACHA_COMBINED_SALE_LIMIT_TIME"),
        "event bonus" => CountdownFormat.SecondsLeft("SCENARIO_EVENT_MYPAGE_NEXT_BONUS_TIME"),
        _ => CountdownFormat.LargestUnit(
            "MYPAGE_SPECIAL_SALE_LIMIT_DAY_TEXT", "MYPAGE_SPECIAL_SALE_LIMIT_HOUR_TEXT", "MYPAGE_SPECIAL_SALE_LIMIT_MINUTES_TEXT"),
    };
}
