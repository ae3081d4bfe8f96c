using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;
using RankingType = App.Api.CollectMst.CollectEvent.RankingType;

namespace App.Events;

/// <summary>
/// A collect event's rankings: the players by the uses they have spent, the top 500 a page of 100 at a time with the borders and the
/// player's own place, and in a vote the candidates by their votes, each opening the ranking of their voters. Which tabs show follows
/// the event's ranking type. Counts are shown in uses.
/// </summary>
[Scene(SceneConst.Name.CollectEventRankingScene)]
public sealed partial class CollectEventRankingSceneController : EventSubScene<CollectSession>
{
    /// <summary>Up to this many candidates get the large cards.</summary>
    public const int LargeCellRange = 4;

    private SceneParam Param => (field ??= Argument<SceneParam>()) ?? new(CollectEventManager.Instance.Row.Of(""));
    private CollectSession? session;
    private int useUnitCount;
    private IReadOnlyList<Package>? packages;

    /// <summary>The tabs: the players' list, and the candidates' cards.</summary>
    public enum Tab
    {
        All = 0,
        His = 1,
    }

    public Tab SelectedTab { get; private set; }

    /// <summary>The candidates in the order of the vote's ranking, as the cards show them.</summary>
    public IReadOnlyList<string> CandidateOrder { get; private set; } = [];

    /// <summary>The pictures of the tabs that the event shows, read once: the same list is let go when the scene leaves.</summary>
    protected override IReadOnlyList<Package> UsePackageList => packages ??= PackagesOf(ShownRankingType());

    /// <summary>
    /// The players' list shows cards and titles, the candidates' cards the characters; an event whose master is not known yet
    /// loads all three.
    /// </summary>
    public static IReadOnlyList<Package> PackagesOf(RankingType? type) => type switch
    {
        RankingType.NormalVote => [Package.TextureCard, Package.TextureTitle, Package.TextureChara],
        RankingType.VoteOnly => [Package.TextureChara],
        RankingType.NormalOnly => [Package.TextureCard, Package.TextureTitle],
        null => [Package.TextureCard, Package.TextureTitle, Package.TextureChara],
        _ => [],
    };

    /// <summary>Back goes where the player came from: the event's top, a friend's profile or home.</summary>
    protected override SceneBars Bars => new(session is null ? "" : CollectEventRankingTexts.Of(session.Event.EventType).TitleKey);

    /// <param name="tabIndex">The tab to open on, where the event has both.</param>
    public static void ChangeScene(EventRef target, int tabIndex = 0) =>
        SceneChange.To(SceneConst.Name.CollectEventRankingScene, new SceneParam(target, tabIndex));

    public static IReadOnlyList<Tab> TabsOf(RankingType type) => type switch
    {
        RankingType.NormalOnly => [Tab.All],
        RankingType.VoteOnly => [Tab.His],
        RankingType.NormalVote => [Tab.All, Tab.His],
        _ => [],
    };

    protected override EventRef Target => Param.Event;

    protected override IEnumerator Fill(CollectSession loaded)
    {
        var manager = CollectEventManager.Instance;
        var row = loaded.Event;
        var ranking = new CollectEventRankingRequest().Request(row.EventCd, row.EventType, EventRankingPaging.RequestLimit());
        yield return Require(ranking);
        if (!ranking.Request.IsSucceeded) yield break;

        (session, useUnitCount) = (loaded with { Status = ranking.Result<CollectUserStatus>() }, row.UseUnitCount);
        bgCanvas.Show(row.EventType);
        rows.SetMasters(Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<TitleMst>());
        var isCounting = manager.IsEventRankingCountingActive(session);
        var tabs = TabsOf(row.UserRankingType);
        tabBar.Active = tabs.Count > 1;
        if (tabs.Contains(Tab.All)) ShowList(session, ranking.Result<CollectRankingList>(), isCounting);
        if (tabs.Contains(Tab.His)) yield return ShowCandidates(session, ranking.FindResult<CollectRankingVoteStatus>(), isCounting);

        SelectTab(tabs switch
        {
            [Tab.His] => Tab.His,
            [_, _] when Param.TabIndex == (int)Tab.His => Tab.His,
            _ => Tab.All,
        });
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        if (session is { } shown) CollectEventManager.PlaySceneBgm(shown, "Ranking", "1002");
    }

    private void ShowList(CollectSession shown, CollectRankingList ranking, bool isCounting)
    {
        var texts = CollectEventRankingTexts.Of(shown.Event.EventType);
        var status = shown.Status;
        myRankText.Value = CollectEventRankingTexts.PlaceText(isCounting, status.RankinFlg, status.Ranking);
        myCountText.Value = $"{CollectEventRankingTexts.Uses(status.RankingCollectCount, useUnitCount):#,0}";
        countLabel.Key = texts.CountLabelKey;
        attentionText.Key = NoticeOf(shown, texts.NoticeKey);
        pages.Show(ranking, isCounting);
    }

    private IEnumerator ShowCandidates(CollectSession shown, CollectRankingVoteStatus? status, bool isCounting)
    {
        var row = shown.Event;
        hisAttentionText.Key = NoticeOf(shown, CollectEventRankingTexts.Of(row.EventType).NoticeKey);
        if (row.EventType is not (PlayEventType.Vote or PlayEventType.Contribute)) yield break;

        var places = status?.RankList ?? [];
        var isLarge = places.Count <= LargeCellRange;
        candidateGrid.Columns = isLarge ? 2 : 3;
        candidateGrid.RowHeight = isLarge ? 400 : 320;
        candidateGrid.DestroyChildren();
        CandidateOrder = [.. places.Select(place => place.CollectVoteCharaCd)];
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureChara>(Package.TextureChara);
        var charas = ApiRequestManager.Instance.FindMasterClassData<CharaMst>();
        var countTitle = row.EventType == PlayEventType.Vote ? "COLLECT_EVENT_RANKING_CHARA_CELL_VOTE_ITEM_TEXT" : "COLLECT_EVENT_RANKING_CHARA_CELL_GIFT_ITEM_TEXT";
        foreach (var place in places)
        {
            // Each card is found by the candidate's code, not by its place, so a vote that reorders the ranking keeps faces and names together.
            if (row.VoteCharaList.Find(chara => chara.CollectVoteCharaCd == place.CollectVoteCharaCd) is not { } candidate) continue;

            var card = new CollectEventRankingCharaCell(
                charas?.GetByCharaCd(candidate.CharaCd)?.CharaName ?? "",
                Localize.Text(countTitle),
                Localize.Format("NUM_COMMA", CollectEventRankingTexts.Uses(place.RankingVoteCount, useUnitCount)),
                CollectEventRankingTexts.PlaceText(isCounting, place.RankinFlg, place.Rank),
                () => OpenVoters(place.CollectVoteCharaCd)).Named(candidate.CollectVoteCharaCd);
            candidateGrid.Add(card);
            yield return isLarge
                ? pictures.LoadCollectVoteRankingLargeThumbnail(card.SetPicture, candidate.CharaCd, this)
                : pictures.LoadCollectVoteRankingThumbnail(card.SetPicture, candidate.CharaCd, this);
        }
    }

    /// <summary>The candidate's voters, from which back returns to the candidates rather than to the tab the ranking opened on.</summary>
    private void OpenVoters(string collectVoteCharaCd)
    {
        if (AppSceneManager.Instance.GetCurrentSceneHistory() is { SceneName: SceneConst.Name.CollectEventRankingScene } here)
        {
            here.Param = Param with { TabIndex = (int)Tab.His };
        }

        CollectEventRankingCharaDetailSceneController.ChangeScene(Param.Event, collectVoteCharaCd);
    }

    private static RankingType? ShownRankingType()
    {
        var eventCd = Argument<SceneParam>()?.Event.EventCd;
        return CollectEventManager.Instance.CollectMst?.EventList.Find(row => row.EventCd == eventCd)?.UserRankingType;
    }

    private static string NoticeOf(CollectSession shown, string noticeKey)
    {
        var manager = CollectEventManager.Instance;
        return !manager.IsEventActive(shown) && manager.IsEventRankingActive(shown) ? CollectEventRankingTexts.EndedNoticeKey : noticeKey;
    }

    private void SelectTab(Tab tab)
    {
        SelectedTab = tab;
        (allTabButton.IsSelected, hisTabButton.IsSelected) = (tab == Tab.All, tab == Tab.His);
        (allContent.Active, hisContent.Active) = (tab == Tab.All, tab == Tab.His);
    }

    /// <summary>What the ranking was opened with.</summary>
    /// <param name="TabIndex">The tab to open on, where the event has both: a candidate's voters come back to the candidates.</param>
    public sealed record SceneParam(EventRef Event, int TabIndex = 0);
}
