using Fever = App.Api.PartyMst.PartyEvent.Fever;

namespace App.Events;

/// <summary>
/// The fever schedule of a party event: the timed fevers with their periods, then those that start on joining and those that start
/// at a party level, with a note for each of the two and a closing note. A party horn's fever is the player's own to start and is
/// not listed.
/// </summary>
public static class PartyFeverSchedule
{
    public static FeverSchedule Of(IReadOnlyList<Fever> fevers)
    {
        List<FeverScheduleRow> timed =
        [
            .. fevers.Where(fever => fever.Type == Fever.FeverType.All).Select(fever => new FeverScheduleRow(
                (int)fever.CoefficientPartyPoint,
                FeverSchedule.PeriodText(
                    "PARTY_EVENT_FEVER_SCEDULE_MODAL_PERIOD_FORMAT", "PARTY_EVENT_FEVER_SCEDULE_MODAL_TIME_FORMAT",
                    fever.FeverStartedAt, fever.FeverEndedAt))),
        ];
        var joins = fevers.Where(fever => fever.Type == Fever.FeverType.Join).ToList();
        var levels = fevers.Where(fever => fever.Type == Fever.FeverType.Level).ToList();
        List<FeverScheduleRow> conditional =
        [
            .. joins.Select(fever => new FeverScheduleRow(
                (int)fever.CoefficientPartyPoint, Localize.Text("PARTY_EVENT_PROMOTE_FEVER_MODAL_ACS_TEXT"))),
            .. levels.Select(fever => new FeverScheduleRow(
                (int)fever.CoefficientPartyPoint, Localize.Format("PARTY_EVENT_PROMOTE_FEVER_MODAL_LEVEL_TEXT", fever.RequiredPartyLevel))),
        ];
        var attention = conditional.Count == 0
            ? ""
            : string.Concat(
                joins.Count > 0 ? Localize.Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_ACS_ATTENTION_TEXT") : "",
                levels.Count > 0 ? Localize.Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_EMP_ATTENTION_TEXT") : "",
                Localize.Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_TIMING_ATTENTION_TEXT"));
        return new(Localize.Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_TITLE"), timed, conditional, attention);
    }
}
