using Fever = App.Api.CollectMst.CollectEvent.Fever;

namespace App.Events;

/// <summary>
/// The fever schedule of a collect event: one row per fever, in the order given, marked with what it boosts and by how much (the
/// multiplier as the server applies it; the icon's name takes its whole part), and its period. A fever that boosts both stories and
/// walks names both in its mark.
/// </summary>
public static class CollectFeverSchedule
{
    public const string FeverStory = "collect_icon_fever{0}_story";
    public const string FeverMinigame = "collect_icon_fever{0}_minigame";

    /// <summary>The plain mark, for a fever of both kinds.</summary>
    public const string FeverAny = "collect_icon_fever";

    public static FeverSchedule Of(IEnumerable<Fever> fevers, string itemName)
    {
        var all = fevers.ToList();
        return new(
            Localize.Text("COLLECT_EVENT_FEVER_MODAL_TITLE"),
            [.. all.Select(Row)],
            [],
            Localize.Format(BottomKey(all), itemName),
            Localize.Text("COLLECT_EVENT_FEVER_MODAL_TOP_TEXT"));
    }

    /// <summary>The line under the schedule names only the gains that some fever of the event raises: stories, walks, or both.</summary>
    private static string BottomKey(List<Fever> fevers)
    {
        var stories = fevers.Exists(fever => fever.Type != Fever.FeverType.Minigame && fever.CoefficientStory > 1);
        var walks = fevers.Exists(fever => fever.Type != Fever.FeverType.Story && fever.CoefficientMinigame > 1);
        return (stories, walks) switch
        {
            (true, false) => "COLLECT_EVENT_FEVER_MODAL_BOTTOM_STORY_TEXT",
            (false, true) => "COLLECT_EVENT_FEVER_MODAL_BOTTOM_MINIGAME_TEXT",
            _ => "COLLECT_EVENT_FEVER_MODAL_BOTTOM_TEXT",
        };
    }

    public static FeverScheduleRow Row(Fever fever)
    {
        var period = FeverSchedule.PeriodText(
            "COLLECT_EVENT_FEVER_MODAL_PERIOD_FORMAT", "COLLECT_EVENT_FEVER_SCEDULE_MODAL_TIME_FORMAT", fever.StartedAt, fever.EndedAt);
        var (story, minigame) = ((double)fever.CoefficientStory, (double)fever.CoefficientMinigame);
        return fever.Type switch
        {
            Fever.FeverType.Story => new(
                story, period, Localize.Format(FeverStory, (int)story), Localize.Format("COLLECT_EVENT_FEVER_MODAL_STORY_MARK", FeverWords.Times(story))),
            Fever.FeverType.Minigame => new(
                minigame, period, Localize.Format(FeverMinigame, (int)minigame),
                Localize.Format("COLLECT_EVENT_FEVER_MODAL_MINIGAME_MARK", FeverWords.Times(minigame))),
            _ => new(
                Math.Max(story, minigame), period, FeverAny, story == minigame
                    ? Localize.Format("COLLECT_EVENT_FEVER_MODAL_BOTH_MARK", FeverWords.Times(story))
                    : Localize.Format("COLLECT_EVENT_FEVER_MODAL_EACH_MARK", FeverWords.Times(story), FeverWords.Times(minigame))),
        };
    }
}
