/*
 * Gives the generic event manager its party event steps: the requests for the master and for one
 * event's status, the lookup of the master, and the rows that count as events. Reading a status
 * answer also reschedules the stamina notification. The queries keep no state here, working from
 * the base's lists or the status passed in.
 */
using App.Minigame;

namespace App.Events;

/// <summary>The party event and the player's standing in it.</summary>
public sealed partial class PartyEventManager() : EventManager<PartyMst, PartyMst.PartyEvent, PartyUserStatus>(EventKind.PartyEvent)
{
    public static PartyEventManager Instance { get; } = new();

    public PartyMst? PartyMst => Master;

    public static void SetLocalNotificationPeStaminaMax(PartyUserStatus status) =>
        PeStaminaMaxScheduler.SetSchedule(status.PeStaminaMaxSchedule);

    public List<PartyMst.PartyEvent> ActiveEventList() => OpenEvents();

    public List<PartyMst.PartyEvent> ActiveEventRankingList() => ShownEvents();

    public bool IsAnyEventActive() => ActiveEventList().Count > 0;

    public static bool IsEventEntry(PartySession session) => session.Status.JoinedFlg;

    /// <summary>
    /// The arms are tried in order, and a rank needs both its number and its flag: Ranking 5
    /// without RankinFlg reads as outside the range if RankingTallyFlg is set, else as uncounted.
    /// </summary>
    public static string DisplayRank(PartyUserStatus status) => status switch
    {
        { Ranking: > 0, RankinFlg: true } => Localize.Format("PARTY_EVENT_RANKING_NUMBER_FORMAT", $"{status.Ranking}"),
        { RankingTallyFlg: true } => Localize.Text("PARTY_EVENT_RANKING_OUTSIDE_RANGE"),
        _ => Localize.Text("PARTY_EVENT_RANKING_UNCOUNTED_LABEL"),
    };

    public override RequestTask RequestMaster() => new PartyMstRequest().Request();

    protected override RequestTask StatusRequest(string eventCd) => new PartyEventStatusRequest().Request(eventCd);

    protected override PartyMst? ReadMaster() => Api.FindMasterClassData<PartyMst>();

    protected override IEnumerable<PartyMst.PartyEvent> RowsOf(PartyMst master) => master.PartyEventList;

    protected override PartyUserStatus ReadStatus(RequestTask answered)
    {
        var status = answered.Result<PartyUserStatus>();
        SetLocalNotificationPeStaminaMax(status);
        return status;
    }
}
