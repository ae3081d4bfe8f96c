namespace App.Events;

/// <summary>
/// The line of an event top page that says until when the event runs, and in its last hour how long is left, or that it has ended.
/// The kind gives the texts; the line changes by itself at the end.
/// </summary>
public sealed class EventPeriodLine : Row
{
    /// <summary>How long before the end the time left is counted down: the event's last day.</summary>
    public const long CountdownSeconds = 24 * 60 * 60;

    private readonly CommonText untilText = Label.Small().OneLine();
    private readonly Countdown countdown = new Countdown(CountdownFormat.Remaining).Toned(Tone.Highlight);
    private TaskHandle? waiting;

    public EventPeriodLine()
        : base(Space.S, Align.Center)
    {
        Add(Panel.Chip(new Row(Space.XS) { new AtlasImage("clock", 28), untilText, countdown.OneLine().Named("time left") }));
        countdown.Active = false;
    }

    public string Text => untilText.Value;

    public bool IsCounting => countdown.Active;

    /// <summary>Shows the end of a running event, or the ended text once <paramref name="endsAt"/> has passed.</summary>
    /// <param name="untilFormatKey">The date format of the end while the event runs.</param>
    /// <param name="endedKey">The text after the end.</param>
    public void Show(long endsAt, string untilFormatKey, string endedKey)
    {
        waiting?.Stop();
        var now = ServerClock.Now;
        if (endsAt > 0 && now > endsAt)
        {
            untilText.Value = Localize.Text(endedKey);
            countdown.Active = false;
            return;
        }

        untilText.Value = endsAt > 0 ? UnixTime.DateTimeToFormat(endsAt, Localize.Text(untilFormatKey)) : "";
        countdown.EndsAt = endsAt;
        countdown.Active = endsAt > 0 && endsAt - now <= CountdownSeconds;
        if (endsAt > 0) waiting = StartTask(Follow(endsAt, untilFormatKey, endedKey));
    }

    /// <summary>Shows a fixed text, such as an entry deadline, with no countdown.</summary>
    public void ShowText(string text)
    {
        waiting?.Stop();
        untilText.Value = text;
        countdown.Active = false;
    }

    private IEnumerator Follow(long endsAt, string untilFormatKey, string endedKey)
    {
        if (!countdown.Active)
        {
            yield return Wait.UntilServerTime(endsAt - CountdownSeconds);
            countdown.Active = true;
        }

        yield return Wait.UntilServerTime(endsAt + 1);
        Show(endsAt, untilFormatKey, endedKey);
    }
}
