using Fever = App.Api.PartyMst.PartyEvent.Fever;

namespace App.Events;

/// <summary>
/// The fever schedule of a party event: the timed fevers with their periods, then those that start at a party level or on joining.
/// A party horn's fever is the player's own to start and is not listed.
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
                    "SCENARIO_EVENT_FEVER_SCEDULE_MODAL_PERIOD_FORMAT", "SCENARIO_EVENT_FEVER_SCEDULE_MODAL_TIME_FORMAT",
                    fever.FeverStartedAt, fever.FeverEndedAt))),
        ];
        List<FeverScheduleRow> conditional =
        [
            .. fevers.Where(fever => fever.Type is Fever.FeverType.Level or Fever.FeverType.Join).Select(fever => new FeverScheduleRow(
                (int)fever.CoefficientPartyPoint,
                fever.Type == Fever.FeverType.Level
                    ? Localize.Format("PARTY_EVENT_FEVER_SCHEDULE_LEVEL_TEXT", fever.RequiredPartyLevel)
                    : Localize.Text("PARTY_EVENT_FEVER_SCHEDULE_JOIN_TEXT"))),
        ];
        var attention = conditional.Count > 0 ? Localize.Text("PARTY_EVENT_FEVER_SCHEDULE_ATTENTION_TEXT") : "";
        return new(Localize.Text("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_TITLE"), timed, conditional, attention);
    }
}
