using RankingType = App.Api.EventMst.ScenarioEvent.RankingType;

namespace App.Events;

/// <summary>
/// A scenario event's ranking: the player's own place and points, the top 500 players a page of 100 at a time with the borders, and
/// in a partner event a card per character with the player's place among that character's partners. Which of the two tabs it has
/// follows the event's ranking type; while the ranking is counted, notices stand in place of the places.
/// </summary>
[Scene(SceneConst.Name.ScenarioEventRankingScene)]
public sealed partial class ScenarioEventRankingSceneController : FeatureScene
{
    public static readonly EventRankingStyle<EventRankingList.RankingInfo> Style = new(
        row => row.EventMinigameP,
        ScoreIcon: "star",
        PageTextKey: "SCENARIO_EVENT_RANKING_PAGE_TEXT",
        BorderTitleKey: "SCENARIO_EVENT_RANKING_BORDER_MODAL_TITLE");

    private SceneParam param = new(ScenarioEventManager.Instance.Row.Of(""));
    private ScenarioSession? session;

    /// <summary>The tabs: the players' list, and the characters' cards.</summary>
    public enum Tab
    {
        All,
        His,
    }

    protected override IReadOnlyList<Package> UsePackageList =>
        [Package.TextureCard, Package.TextureTitle, Package.TextureChara, Package.TextureScenarioEvent];

    protected override SceneBars Bars => new("SCENARIO_EVENT_RANKING_TITLE") { OnBack = () => EventScreens.Open(param.Event) };

    protected override string Music => session?.Event.FindBgm(StagedEvent.Bgm.SceneCd.Ranking)?.SoundCd ?? BgmSoundCd.Ranking;

    /// <summary>The tab selected now.</summary>
    public Tab SelectedTab { get; private set; }

    /// <param name="tabIndex">The tab to open on, where the event has both.</param>
    public static void ChangeScene(EventRef target, int tabIndex = 0) =>
        SceneChange.To(SceneConst.Name.ScenarioEventRankingScene, new SceneParam(target, tabIndex));

    /// <summary>The tabs that an event of the ranking type shows; none for a type this client does not know.</summary>
    public static IReadOnlyList<Tab> TabsOf(string rankingType) => rankingType switch
    {
        RankingType.NormalOnly => [Tab.All],
        RankingType.PartnerOnly => [Tab.His],
        RankingType.NormalPartner => [Tab.All, Tab.His],
        _ => [],
    };

    /// <summary>Zero and below read as no points.</summary>
    public static string PointText(int points) => points >= 1 ? $"{points:#,0}" : "0";

    protected override IEnumerator Load()
    {
        param = Argument<SceneParam>() ?? param;
        var manager = ScenarioEventManager.Instance;
        if (manager.Master is null) yield return Require(manager.RequestMaster());
        if (manager.Master?.GetScenarioEventByEventCd(param.Event.EventCd) is not { } row)
        {
            manager.ShowUnlistedNotice(param.Event.EventCd);
            LeaveAsItStands();
            yield break;
        }

        var load = new EventRankingRequest().Request(row.EventCd, row.EventTypeCd, EventRankingPaging.RequestLimit());
        yield return Require(load, error => manager.OnLoadRefused(param.Event, error));
        if (!load.Request.IsSucceeded) yield break;

        session = new ScenarioSession(param.Event, row, load.Result<EventUserStatus>(), EventPeriod.Of(row));
        rows.SetMasters(Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<TitleMst>());
        myRankText.Value = EventRankingPaging.MyPlaceText(session.Status);
        myPointText.Value = PointText(session.Status.TotalEventP);
        // The ranking's own answer tells whether it is being counted, which a master kept from earlier may not know yet.
        var current = session;
        var isCounting = load.Result<EventRankingList>().IsCounting(ServerClock.Now, () => manager.IsEventRankingCountingActive(current));
        var tabs = TabsOf(row.UserRankingType);
        tabBar.Active = tabs.Count > 1;
        if (tabs.Contains(Tab.All)) ShowList(load.Result<EventRankingList>(), isCounting);
        if (tabs.Contains(Tab.His)) yield return ShowCharacters(load.FindResult<EventRankingPartnerStatus>(), isCounting);

        SelectTab(tabs switch
        {
            [Tab.His] => Tab.His,
            [_, _] when param.TabIndex == (int)Tab.His => Tab.His,
            _ => Tab.All,
        });
    }

    private void ShowList(EventRankingList ranking, bool isCounting)
    {
        var current = session!;
        var manager = ScenarioEventManager.Instance;
        var isPartner = current.Event.EventTypeCd == EventMst.ScenarioEvent.EventType.Partner;
        var hasEnded = !manager.IsEventActive(current) && manager.IsEventRankingActive(current);
        noticeText.Key = isPartner && hasEnded ? "SCENARIO_EVENT_RANKING_END_CAUTION_TEXT" : "SCENARIO_EVENT_RANKING_CAUTION_TEXT";
        noticeText.Active = isPartner || current.IsOpen;
        pages.Show(ranking, isCounting);
    }

    private IEnumerator ShowCharacters(EventRankingPartnerStatus? status, bool isCounting)
    {
        var current = session!;
        var manager = ScenarioEventManager.Instance;
        var hasEnded = !manager.IsEventActive(current) && manager.IsEventRankingActive(current);
        partnerNoticeText.Key = hasEnded ? "SCENARIO_EVENT_PARTNER_RANKING_END_CAUTION_TEXT" : "SCENARIO_EVENT_RANKING_CAUTION_TEXT";
        var charaMst = Api.FindMasterClassData<CharaMst>();
        var items = (status?.RankList ?? [])
            .Select(place => (place, chara: current.Event.FindEventCharaByEventCharaCd(place.EventCharaCd)))
            .Where(found => found.chara is not null)
            .Select(found => new EventCharaGridItem(
                found.chara!.CharaCd, charaMst?.GetByCharaCd(found.chara.CharaCd)?.CharaName ?? "", () => OpenCharacter(found.place))
            {
                Caption = PlaceText(found.place, isCounting),
            })
            .ToList();
        yield return characterGrid.SetData(items);
    }

    private static string PlaceText(EventRankingPartnerStatus.RankInfo place, bool isCounting) =>
        EventRankingPaging.PlaceText(isCounting, place.RankinFlg, place.Rank);

    private void OpenCharacter(EventRankingPartnerStatus.RankInfo place) =>
        ScenarioEventRankingCharaDetailSceneController.ChangeScene(param.Event, place.EventCharaCd);

    private void SelectTab(Tab tab)
    {
        SelectedTab = tab;
        (allTabButton.IsSelected, hisTabButton.IsSelected) = (tab == Tab.All, tab == Tab.His);
        (allContent.Active, hisContent.Active) = (tab == Tab.All, tab == Tab.His);
    }

    /// <summary>What the ranking was opened with.</summary>
    /// <param name="TabIndex">The tab to open on, where the event has both: the character detail comes back to the characters.</param>
    public sealed record SceneParam(EventRef Event, int TabIndex = 0);
}
