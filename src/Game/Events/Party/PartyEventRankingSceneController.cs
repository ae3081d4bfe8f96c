namespace App.Events;

/// <summary>
/// A party event's ranking: the player's own place, from the event's status, and points, from the ranking's own answer, then the top
/// 500 a page of 100 at a time with the borders. While the ranking is counted a notice stands in place of the places.
/// </summary>
[Scene(SceneConst.Name.PartyEventRankingScene)]
public sealed partial class PartyEventRankingSceneController : FeatureScene
{
    public static readonly EventRankingStyle<PartyRankingList.RankingInfo> Style = new(
        row => row.PartyPoint,
        ScoreIcon: "star",
        PageTextKey: "PARTY_EVENT_RANKING_PAGE_TEXT",
        BorderTitleKey: "PARTY_EVENT_RANKING_BORDER_MODAL_TITLE",
        BorderShowsLeaderCards: true);

    private EventRef target = EventKinds.Of(EventKind.PartyEvent).Of("");
    private PartyMst.PartyEvent? party;

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureCard, Package.TextureTitle, Package.TextureChara];

    /// <summary>Back leads where the player came from: the event's page, or home when a banner opened the ranking from there.</summary>
    protected override SceneBars Bars => new("PARTY_EVENT_RANKING_TITLE");

    protected override string Music => BgmSoundCd.Ranking;

    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.PartyEventRankingScene, target);

    protected override IEnumerator Load()
    {
        target = Argument<EventRef>() ?? target;
        var manager = PartyEventManager.Instance;
        var loading = manager.Load(target.EventCd);
        yield return loading;
        if (loading.Session is not { } session)
        {
            manager.OnLoadRefused(target, loading.RecoverableError);
            AbandonEntry();
            yield break;
        }

        // Before the party and once its ranking period is over there are no places to show: the end notice leads home.
        if (!manager.IsEventMstActive(session))
        {
            ((IEventManager)manager).ShowEndedNotice(session);
            AbandonEntry();
            yield break;
        }

        var load = new PartyEventRankingRequest().Request(target.EventCd, EventRankingPaging.RequestLimit());
        yield return Require(load, error => manager.OnRecoverableError(session, error));
        if (!load.Request.IsSucceeded) yield break;

        party = session.Event;
        var ranking = load.Result<PartyRankingList>();
        rows.SetMasters(Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<TitleMst>());
        myRankText.Value = PartyEventManager.DisplayRank(session.Status);
        myPointText.Value = Numbers.Grouped(Math.Max(0, load.Result<PartyUserStatus>().TotalPartyPoint));
        noticeText.Active = session.IsOpen;
        pages.Show(ranking, manager.IsEventRankingCountingActive(session));
    }
}
