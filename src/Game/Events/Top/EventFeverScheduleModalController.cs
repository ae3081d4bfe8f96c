namespace App.Events;

/// <summary>One line of a fever schedule: the fever's multiplier, exactly as the server applies it, and when or on what it runs.</summary>
/// <param name="Icon">The mark's name, when a kind names its marks by more than the multiplier.</param>
/// <param name="Mark">The mark's words, when they say more than the multiplier.</param>
public sealed record FeverScheduleRow(double Multiplier, string Text, string? Icon = null, string? Mark = null)
{
    /// <summary>What the multiplier's mark is called on the screen, as the tour and the tests find it: by its whole part.</summary>
    public string IconName => Icon ?? $"event_story_icon_fever{(int)Multiplier}";

    /// <summary>The mark's words: the multiplier with its fraction, never cut to a whole number that the fever does not pay.</summary>
    public string MarkText => Mark ?? FeverWords.Times(Multiplier);
}

/// <summary>
/// What a fever schedule lists, as a kind builds it from its fevers: the fevers at fixed times, then the fevers that start on a
/// condition, which have a section of their own only when there are any, and the notes below them.
/// </summary>
/// <param name="Top">The line above the timed fevers; empty for none.</param>
public sealed record FeverSchedule(
    string Title, IReadOnlyList<FeverScheduleRow> Timed, IReadOnlyList<FeverScheduleRow> Conditional, string Attention, string Top = "")
{
    /// <summary>
    /// A period written as every schedule writes it: the two times in the time format, inside the period format. Each time holds
    /// together, so that a period too long for its line breaks between the two and never inside a date.
    /// </summary>
    public static string PeriodText(string periodKey, string timeKey, long startedAt, long endedAt)
    {
        var time = Localize.Text(timeKey);
        string At(long at) => Velora.Core.UnicodeUtil.ReplaceSpToNbsp(UnixTime.DateTimeToFormat(at, time));
        return Localize.Format(periodKey, At(startedAt), At(endedAt));
    }
}

/// <summary>
/// The fevers of an event in a modal: timed ones with their periods, conditional ones with their condition, and notes. The rows are
/// built at the first opening only; later openings show them again and rewrite the line of information alone.
/// </summary>
public sealed class EventFeverScheduleModalController : CommonModalController
{
    private readonly Column timedRows = new(Space.S);
    private readonly Column conditionalRows = new(Space.S);
    private readonly CommonText informationText = Label.Body().Centered();
    private readonly CommonText topText = Label.Body().Centered();
    private readonly CommonText noneText = Label.Body("EVENT_FEVER_SCHEDULE_NONE").Centered().Named("no fevers");
    private readonly CommonText attentionText = Label.Caption();
    private readonly Column feverTiming;
    private readonly Column content;
    private bool isFirst = true;

    public EventFeverScheduleModalController()
    {
        feverTiming = new Column(Space.S) { Label.Strong("EVENT_FEVER_SCHEDULE_TIMING_HEADING"), conditionalRows }.Named("fever timing");
        content = new Column(Space.M) { informationText, topText, noneText, timedRows, feverTiming, attentionText }.Padded(Space.M);
    }

    /// <summary>The rows shown, timed ones first; empty before the first opening.</summary>
    public IEnumerable<FeverScheduleRow> Rows => shown;

    /// <summary>Whether the section of conditional fevers shows.</summary>
    public bool HasTiming => feverTiming.Active;

    public string Attention => attentionText.Value;

    public string Information => informationText.Value;

    /// <summary>Whether the line saying the event has no fevers shows.</summary>
    public bool SaysNone => noneText.Active;

    private List<FeverScheduleRow> shown = [];

    /// <param name="build">Asked at the first opening only.</param>
    /// <param name="information">The line above the schedule, written at every opening.</param>
    public void SetupToShow(Func<FeverSchedule> build, string information)
    {
        using var hold = this.HoldInput("building the fever schedule");
        if (isFirst)
        {
            var schedule = build();
            SetupBegin(ButtonLayout.None, schedule.Title, showCloseButton: true);
            timedRows.Add(schedule.Timed.Select(Cell));
            conditionalRows.Add(schedule.Conditional.Select(Cell));
            feverTiming.Active = schedule.Conditional.Count > 0;
            // An event with no fevers says so in a line, rather than a line about hours that never come over an empty list.
            var none = schedule.Timed.Count == 0 && schedule.Conditional.Count == 0;
            noneText.Active = none;
            topText.Value = schedule.Top;
            topText.Active = schedule.Top != "" && !none;
            attentionText.Value = schedule.Attention;
            attentionText.Active = schedule.Attention != "" && !none;
            shown = [.. schedule.Timed, .. schedule.Conditional];
            title = schedule.Title;
            isFirst = false;
        }
        else
        {
            SetupBegin(ButtonLayout.None, title, showCloseButton: true);
        }

        informationText.Value = information;
        informationText.Active = information != "";
        // A short schedule would leave most of a large frame empty: the frame shrinks to what it lists.
        SetupViewContent(ModalSize.Large, content, keepContent: true);
        Show(isFit: true);
    }

    private string title = "";

    private static Row Cell(FeverScheduleRow row) => new(Space.S, Align.Center)
    {
        Panel.Chip(Label.Strong().Saying(row.MarkText).OneLine()).Named(row.IconName),
        Label.Body().Saying(row.Text).Grow(),
    };
}
