using Fever = App.Api.EventMst.ScenarioEvent.Fever;

namespace App.Events;

/// <summary>
/// The fever schedule of a scenario or rookie event: the timed fevers with their periods, then the fevers of a character choice and of
/// mini-game points. Item fevers are not listed. A rookie event's times count from the player's own start.
/// </summary>
public static class ScenarioFeverSchedule
{
    /// <param name="rookieStartedAt">The player's own start in a rookie event; null for a scenario event.</param>
    /// <param name="now">The server's time: a timed fever running then says so, and one that has ended by then that it is over.</param>
    public static FeverSchedule Of(IReadOnlyList<Fever> fevers, long? rookieStartedAt, long now)
    {
        var offset = rookieStartedAt ?? 0;
        var isRookie = rookieStartedAt is not null;
        List<FeverScheduleRow> timed = [.. fevers.Where(fever => fever.Type == Fever.FeverType.All).Select(fever => new FeverScheduleRow(
            Multiplier(fever), Period(offset + fever.FeverStartedAt, offset + fever.FeverEndedAt, now)))];
        var acs = fevers.Where(fever => fever.Type == Fever.FeverType.Acs)
            .Select(fever => new FeverScheduleRow(Multiplier(fever), Localize.Text("SCENARIO_EVENT_PROMOTE_FEVER_MODAL_ACS_TEXT"))).ToList();
        var emp = fevers.Where(fever => fever.Type == Fever.FeverType.Emp).Select(fever => new FeverScheduleRow(
            Multiplier(fever),
            Localize.Format(
                isRookie ? "SCENARIO_EVENT_PROMOTE_FEVER_MODAL_ROOKIE_EMP_TEXT" : "SCENARIO_EVENT_PROMOTE_FEVER_MODAL_EMP_TEXT",
                fever.RequiredEventMinigameP))).ToList();

        var title = Localize.Text("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_TITLE");
        if (acs.Count == 0 && emp.Count == 0) return new(title, timed, [], "");

        List<string> notes = [];
        if (acs.Count > 0) notes.Add(Localize.Text("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_ACS_ATTENTION_TEXT"));
        if (emp.Count > 0)
        {
            notes.Add(Localize.Text(isRookie
                ? "SCENARIO_EVENT_FEVER_SCEDULE_MODAL_ROOKIE_EMP_ATTENTION_TEXT"
                : "SCENARIO_EVENT_FEVER_SCEDULE_MODAL_EMP_ATTENTION_TEXT"));
        }

        notes.Add(Localize.Text("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_TIMING_ATTENTION_TEXT"));
        return new(title, timed, [.. acs, .. emp], string.Concat(notes));
    }

    /// <summary>
    /// The line above the schedule: what a fever pays, in the words of its coefficients; fevers that pay alike are said once.
    /// </summary>
    public static string Information(IEnumerable<Fever> fevers, bool isRookie, bool isPartner)
    {
        var pays = string.Join(" ", fevers.Select(fever => FeverWords.Of(fever, isRookie, isPartner)).Distinct().Select(FeverWords.WhileItLasts));
        return Localize.Format(
            isRookie ? "SCENARIO_EVENT_FEVER_SCEDULE_MODAL_ROOKIE_INFOMATION_TEXT" : "SCENARIO_EVENT_FEVER_SCEDULE_MODAL_INFOMATION_TEXT", pays);
    }

    private static string Period(long startedAt, long endedAt, long now)
    {
        var period = FeverSchedule.PeriodText(
            "SCENARIO_EVENT_FEVER_SCEDULE_MODAL_PERIOD_FORMAT", "SCENARIO_EVENT_FEVER_SCEDULE_MODAL_TIME_FORMAT", startedAt, endedAt);
        if (now >= endedAt) return Marked("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_PERIOD_OVER_FORMAT", period);
        return now >= startedAt ? Marked("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_PERIOD_NOW_FORMAT", period) : period;
    }

    /// <summary>A period with its mark, which holds together with the period's end: a long line breaks inside the period only.</summary>
    private static string Marked(string key, string period) =>
        Velora.Core.UnicodeUtil.ReplaceSpToNbsp(Localize.Format(key, "{0}")).Replace("{0}", period, StringComparison.Ordinal);

    /// <summary>The multiplier of the event points that stories and walks bring; a fever pays at least as much as no fever.</summary>
    private static double Multiplier(Fever fever) => Math.Max(1, fever.FeverGrantParameter);
}
