namespace App.Events;

/// <summary>Holds the current party event and the player's standing in it.</summary>
public sealed partial class PartyEventManager()
    : EventManager<PartyMst.PartyEvent>("PARTY_EVENT", WWWRecoverableError.Statuses.NotPeriodPartyEventError)
{
    public static PartyEventManager Instance => InstallBindings();

    public PartyMst? PartyMst { get; private set; }

    public PartyUserStatus? PartyUserStatus { get; private set; }

    public PartyMst.PartyEvent? PartyEvent { get; private set; }

    protected override PartyMst.PartyEvent? CurrentEvent => PartyEvent;

    public static PartyEventManager InstallBindings() => Singleton.Of<PartyEventManager>();

    public IEnumerator RequestPartyMst()
    {
        yield return Send(new PartyMstRequest().Request());
        if (IsSucceeded) PartyMst = Api.FindMasterClassData<PartyMst>();
    }

    public void SetLocalNotificationPeStaminaMax()
    {
        if (PartyUserStatus is { } status) PeStaminaMaxScheduler.SetSchedule(status.PeStaminaMaxSchedule);
    }

    public List<PartyMst.PartyEvent>? ActiveEventList() => PartyMst?.ActiveEventList(Now);

    public List<PartyMst.PartyEvent>? ActiveEventRankingList() => PartyMst?.GetActiveEventRankingList(Now);

    public bool IsAnyEventActive() => ActiveEventList() is { Count: > 0 };

    public bool IsEventEntry() => PartyUserStatus is { JoinedFlg: true };

    public string DisplayRank() => PartyUserStatus switch
    {
        { Ranking: > 0, RankinFlg: true } => Localize.Format("PARTY_EVENT_RANKING_NUMBER_FORMAT", $"{PartyUserStatus.Ranking}"),
        { RankingTallyFlg: true } => Localize.Text("PARTY_EVENT_RANKING_OUTSIDE_RANGE"),
        _ => Localize.Text("PARTY_EVENT_RANKING_UNCOUNTED_LABEL"),
    };

    protected override RequestTask StatusRequest(string eventCd) => new PartyEventStatusRequest().Request(eventCd);

    protected override void OpenTopPage() => EventScreens.Open(new EventRef(EventKind.PartyEvent, EventCd));

    protected override void ReadEvent(RequestTask status)
    {
        PartyMst = Api.FindMasterClassData<PartyMst>();
        if (PartyMst is null) return;

        UserStatus = Api.GetUserClassData<UserStatus>();
        PartyUserStatus = status.FindResult<PartyUserStatus>();
        PartyEvent = PartyMst.GetPartyEventByEventCd(EventCd);
        SetLocalNotificationPeStaminaMax();
    }
}
