using Fever = App.Api.CollectMst.CollectEvent.Fever;

namespace App.Events;

/// <summary>
/// The fever schedule of a collect event: one row per fever, in the order given, marked with what it boosts and by how much (the
/// multiplier cut to a whole number), and its period. A fever that boosts both stories and walks keeps the plain fever mark.
/// </summary>
public static class CollectFeverSchedule
{
    public const string FeverStory = "collect_icon_fever{0}_story";
    public const string FeverMinigame = "collect_icon_fever{0}_minigame";

    /// <summary>The plain mark, for a fever of both kinds.</summary>
    public const string FeverAny = "collect_icon_fever";

    public static FeverSchedule Of(IEnumerable<Fever> fevers, string itemName) => new(
        Localize.Text("COLLECT_EVENT_FEVER_MODAL_TITLE"),
        [.. fevers.Select(Row)],
        [],
        Localize.Format("COLLECT_EVENT_FEVER_MODAL_BOTTOM_TEXT", itemName),
        Localize.Text("COLLECT_EVENT_FEVER_MODAL_TOP_TEXT"));

    public static FeverScheduleRow Row(Fever fever)
    {
        var period = FeverSchedule.PeriodText(
            "COLLECT_EVENT_FEVER_MODAL_PERIOD_FORMAT", "COLLECT_EVENT_FEVER_SCEDULE_MODAL_TIME_FORMAT", fever.StartedAt, fever.EndedAt);
        var (story, minigame) = ((int)fever.CoefficientStory, (int)fever.CoefficientMinigame);
        return fever.Type switch
        {
            Fever.FeverType.Story => new(story, period, Localize.Format(FeverStory, story), Localize.Format("COLLECT_EVENT_FEVER_MODAL_STORY_MARK", story)),
            Fever.FeverType.Minigame =>
                new(minigame, period, Localize.Format(FeverMinigame, minigame), Localize.Format("COLLECT_EVENT_FEVER_MODAL_MINIGAME_MARK", minigame)),
            _ => new(Math.Max(story, minigame), period, FeverAny, Localize.Text("COLLECT_EVENT_FEVER_MODAL_ANY_MARK")),
        };
    }
}
