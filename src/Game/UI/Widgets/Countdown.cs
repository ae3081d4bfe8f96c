namespace App.UI;

/// <summary>
/// A label of the time left until a moment of the server's time (<see cref="ServerClock"/>), written in the way its
/// <see cref="CountdownFormat"/> gives. It writes its text only when the text changes, and tells the loop when that is next due, so a
/// still screen with a countdown sleeps between its changes.
/// </summary>
public sealed class Countdown : CommonText
{
    // A moment just after the text's change, so that waking on it never finds the old text still holding.
    private const double PastTheChange = 1e-3;

    // Room for the smoothing of the letters' edges and for a glyph that leans a little past its advance.
    private const float MinimumReach = 4;

    private (long Unit, long Group, bool IsOver)? shown;

    public Countdown(CountdownFormat format) => Formatting = format;

    public CountdownFormat Formatting
    {
        get;
        set
        {
            field = value;
            shown = null;
            Refresh();
        }
    }

    /// <summary>The moment counted to, in Unix seconds of the server; 0 for none, which shows nothing.</summary>
    public long EndsAt
    {
        get;
        set
        {
            field = value;
            shown = null;
            Refresh();
        }
    }

    /// <summary>
    /// The moment that a count of seconds left in an answer ends at, counted from when the server wrote the answer, so that a count
    /// read a while after it came is as far along as the server's. It starts a second lower, as the server's count has begun its
    /// second already; a count of nought ends at once, and a negative count, no time left to give, is none (0).
    /// </summary>
    public static long FromAnswer(long answeredAt, long secondsLeft) => secondsLeft < 0 ? 0 : answeredAt + Math.Max(secondsLeft - 1, 0);

    /// <summary>Whether the moment has come.</summary>
    public bool IsOver => EndsAt > 0 && SecondsLeft <= 0;

    private double SecondsLeft => EndsAt - ServerClock.Current.ExactSeconds;

    /// <summary>The run time (<see cref="Time.Seconds"/>) at which the text next changes; infinity when it no longer will.</summary>
    public double NextChangeAt
    {
        get
        {
            if (EndsAt <= 0 || !ServerClock.Current.IsSynced) return double.PositiveInfinity;

            var left = SecondsLeft;
            if (left <= 0) return double.PositiveInfinity;

            // The text holds while the seconds left, rounded up, stay within the group that they are in now.
            var whole = (long)Math.Ceiling(left);
            var unit = Math.Max(1, Formatting.Unit(whole));
            var groupStart = whole / unit * unit;
            return ServerClock.Current.RunTimeAt(EndsAt - Math.Max(groupStart - 1, 0)) + PastTheChange;
        }
    }

    protected override double NextUpdateDue => NextChangeAt;

    /// <summary>
    /// Digits, colons and short words on one line stay within the line, but for their outline and shadow: a tick, every second on some
    /// screens, then draws again only the count and not the panels beside it, whose rounded edges would have to be drawn whole.
    /// </summary>
    protected override float LetterReach =>
        MinimumReach + (OutlineColor.A > 0 ? OutlineWidth : 0) + (ShadowColor.A > 0 ? ShadowOffset.Length() : 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (EndsAt <= 0)
        {
            shown = null;
            Value = "";
            return;
        }

        var left = SecondsLeft;
        var whole = Math.Max(0, (long)Math.Ceiling(left));
        var unit = Math.Max(1, Formatting.Unit(whole));
        var now = (Unit: unit, Group: whole / unit, IsOver: left <= 0);
        if (shown == now) return;

        shown = now;
        Value = now.IsOver ? Formatting.Ended() : Formatting.Write(whole);
    }
}

/// <summary>
/// How a countdown writes the seconds left, rounded up to whole ones, and after the end. <see cref="Unit"/> gives, for so many seconds left, how many seconds
/// one text stands for (60 for a text of minutes), which is when the countdown next wakes.
/// </summary>
public sealed record CountdownFormat(Func<long, string> Write, Func<long, long> Unit, Func<string> Ended)
{
    private const long Minute = 60;
    private const long Hour = 60 * Minute;
    private const long Day = 24 * Hour;

    /// <summary>"3d 04:12" from a day on, "12:04" (hours and minutes) below it, "Ended" after the end.</summary>
    public static CountdownFormat Remaining { get; } = new(
        left => left >= Day
            ? Localize.Format("COUNTDOWN_DAYS", left / Day, left % Day / Hour, left % Hour / Minute)
            : Localize.Format("COUNTDOWN_HOURS", left / Hour, left % Hour / Minute),
        _ => Minute,
        () => Localize.Text("COUNTDOWN_ENDED"));

    /// <summary>Whole hours, not wrapped at a day, then minutes and seconds, every second; at the end it stays at zero.</summary>
    public static CountdownFormat HoursMinutesSeconds(string key) => new(
        left => Localize.Format(key, left / Hour, left % Hour / Minute, left % Minute), _ => 1, () => Localize.Format(key, 0L, 0L, 0L));

    /// <summary>
    /// Hours, minutes and seconds in the words of <paramref name="key"/>, every second, and from a day on the days before them, as the
    /// other countdowns count days; at the end it stays at zero.
    /// </summary>
    public static CountdownFormat SecondsLeft(string key) => new(
        left => left >= Day
            ? Localize.Format("COUNTDOWN_DAYS_SECONDS_LEFT", left / Day, left % Day / Hour, left % Hour / Minute, left % Minute)
            : Localize.Format(key, left / Hour, left % Hour / Minute, left % Minute),
        _ => 1,
        () => Localize.Format(key, 0L, 0L, 0L));

    /// <summary>
    /// The time left as <see cref="SecondsLeft(string)"/> writes it, for a list beside a top page that counts the same moment, and
    /// after the end the text of <paramref name="endedKey"/>.
    /// </summary>
    public static CountdownFormat SecondsLeft(string key, string endedKey) => SecondsLeft(key) with { Ended = () => Localize.Text(endedKey) };

    /// <summary>Whole hours, not wrapped at a day, and minutes; after the end the text of <paramref name="endedKey"/>.</summary>
    public static CountdownFormat HoursMinutes(string key, string endedKey) =>
        new(left => Localize.Format(key, left / Hour, left % Hour / Minute), _ => Minute, () => Localize.Text(endedKey));

    /// <summary>Only the largest unit: days, else hours, else minutes, and 1 minute for the last; after the end, 1 minute too.</summary>
    public static CountdownFormat LargestUnit(string dayKey, string hourKey, string minuteKey) => new(
        left => left switch
        {
            >= Day => Localize.Format(dayKey, left / Day),
            >= Hour => Localize.Format(hourKey, left / Hour),
            _ => Localize.Format(minuteKey, Math.Max(1, left / Minute)),
        },
        left => left switch
        {
            >= Day => Day,
            >= Hour => Hour,
            _ => Minute,
        },
        () => Localize.Format(minuteKey, 1L));
}
