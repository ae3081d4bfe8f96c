using Fever = App.Api.PartyMst.PartyEvent.Fever;

namespace App.Events;

/// <summary>
/// The fever schedule of a party event: the timed fevers with their periods, then those that start on joining and those that start
/// at a party level, each with how long it lasts, a note for each of the two and a closing note. A party horn's fever is the player's
/// own to start and is not listed.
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
            .. joins.Select(fever => new FeverScheduleRow((int)fever.CoefficientPartyPoint, JoinText(fever))),
            .. levels.Select(fever => new FeverScheduleRow((int)fever.CoefficientPartyPoint, LevelText(fever))),
        ];
        var attention = conditional.Count == 0
            ? ""
            : string.Concat(
                joins.Count > 0 ? Localize.Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_ACS_ATTENTION_TEXT") : "",
                levels.Count > 0 ? Localize.Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_EMP_ATTENTION_TEXT") : "",
                Localize.Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_TIMING_ATTENTION_TEXT"));
        return new(Localize.Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_TITLE"), timed, conditional, attention);
    }

    /// <summary>
    /// The line above the schedule, written at every opening: what a fever pays, and which of the fevers runs for the player now and
    /// until when, so that the rows alike in their multiplier are told apart.
    /// </summary>
    public static string Information(IReadOnlyList<Fever> fevers, PartyUserStatus status, long now)
    {
        var pays = Localize.Text("PARTY_EVENT_FEVER_SCHEDULE_INFORMATION");
        if (status.FeverCd == "" || status.FeverEndTime <= now || fevers.FirstOrDefault(fever => fever.FeverCd == status.FeverCd) is not { } running)
        {
            return pays;
        }

        var which = running.Type switch
        {
            Fever.FeverType.Join => Localize.Text("PARTY_EVENT_FEVER_SCHEDULE_NOW_JOIN"),
            Fever.FeverType.Level => Localize.Format("PARTY_EVENT_FEVER_SCHEDULE_NOW_LEVEL", running.RequiredPartyLevel),
            Fever.FeverType.Item => Localize.Text("PARTY_EVENT_FEVER_SCHEDULE_NOW_ITEM"),
            _ when running.FeverStartedAt <= now && now <= running.FeverEndedAt => Localize.Text("PARTY_EVENT_FEVER_SCHEDULE_NOW_TIMED"),
            // A fever given outside its row's period, as to a player laid down in one, is named by its own words rather than by a
            // period that it does not keep.
            _ => running.FeverText is [var first, .. var rest] ? char.ToLowerInvariant(first) + rest : running.FeverText,
        };
        var until = Velora.Core.UnicodeUtil.ReplaceSpToNbsp(
            UnixTime.DateTimeToFormat(status.FeverEndTime, Localize.Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_TIME_FORMAT")));
        var times = FeverWords.Times(Math.Max(1, running.CoefficientPartyPoint));
        return Localize.Format("PARTY_EVENT_FEVER_SCHEDULE_NOW", times, which, until) + "\n" + pays;
    }

    /// <summary>How long a fever of joining lasts; a row without a length keeps the plain words.</summary>
    private static string JoinText(Fever fever) => fever.FeverTime > 0
        ? Localize.Format("PARTY_EVENT_FEVER_SCHEDULE_JOIN_FOR", Length(fever.FeverTime))
        : Localize.Text("PARTY_EVENT_PROMOTE_FEVER_MODAL_ACS_TEXT");

    private static string LevelText(Fever fever) => fever.FeverTime > 0
        ? Localize.Format("PARTY_EVENT_FEVER_SCHEDULE_LEVEL_FOR", fever.RequiredPartyLevel, Length(fever.FeverTime))
        : Localize.Format("PARTY_EVENT_PROMOTE_FEVER_MODAL_LEVEL_TEXT", fever.RequiredPartyLevel);

    /// <summary>A fever's length in whole hours, else in minutes: "30 minutes", "an hour", "2 hours", "90 minutes".</summary>
    public static string Length(long seconds) => seconds switch
    {
        3600 => Localize.Text("PARTY_EVENT_FEVER_SCHEDULE_AN_HOUR"),
        > 3600 when seconds % 3600 == 0 => Localize.Format("PARTY_EVENT_FEVER_SCHEDULE_HOURS", seconds / 3600),
        _ => Localize.Format("PARTY_EVENT_FEVER_SCHEDULE_MINUTES", Math.Max(1, (seconds + 59) / 60)),
    };
}
