using Velora.StoryDriver;

namespace App.Events;

/// <summary>
/// The ranking among one character's partners in a partner event: the character standing, the player's own place and points with
/// them, and the partners a page of 100 at a time with the borders. Back leads to the ranking's characters.
/// </summary>
[Scene(SceneConst.Name.ScenarioEventRankingCharaDetailScene)]
public sealed partial class ScenarioEventRankingCharaDetailSceneController : FeatureScene
{
    public static readonly EventRankingStyle<EventRankingPartnerList.RankingInfo> Style = new(
        row => row.EventMinigameP,
        ScoreIcon: "heart",
        PageTextKey: "SCENARIO_EVENT_RANKING_PAGE_TEXT",
        BorderTitleKey: "SCENARIO_EVENT_RANKING_BORDER_MODAL_TITLE");

    private SceneParam param = new(ScenarioEventManager.Instance.Row.Of(""), "");
    private EventMst.ScenarioEvent? row;

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureCard, Package.TextureTitle];

    protected override SceneBars Bars => new("SCENARIO_EVENT_RANKING_TITLE")
    {
        OnBack = () => ScenarioEventRankingSceneController.ChangeScene(param.Event, (int)ScenarioEventRankingSceneController.Tab.His),
    };

    protected override string Music => row?.FindBgm(StagedEvent.Bgm.SceneCd.Ranking)?.SoundCd ?? BgmSoundCd.Ranking;

    public static void ChangeScene(EventRef target, string eventCharaCd) =>
        SceneChange.To(SceneConst.Name.ScenarioEventRankingCharaDetailScene, new SceneParam(target, eventCharaCd));

    /// <summary>The player's place with the character; a character without a row reads as outside the ranking.</summary>
    public static string MyPlaceText(EventRankingPartnerStatus.RankInfo? place, bool isCounting) =>
        EventRankingPaging.PlaceText(isCounting, place is { RankinFlg: true, Rank: >= 0 }, place?.Rank ?? 0);

    protected override IEnumerator Load()
    {
        param = Argument<SceneParam>() ?? param;
        var manager = ScenarioEventManager.Instance;
        if (manager.Master is null) yield return Require(manager.RequestMaster());
        row = manager.Master?.GetScenarioEventByEventCd(param.Event.EventCd);
        if (row is null)
        {
            // The event has closed under the player: as on the ranking, its notice leads away.
            manager.ShowUnlistedNotice(param.Event.EventCd);
            LeaveAsItStands();
            yield break;
        }

        var load = new EventRankingCharaDetailRequest().Request(row.EventCd, param.EventCharaCd, EventRankingPaging.RequestLimit());
        yield return Require(load, error => manager.OnLoadRefused(param.Event, error));
        if (!load.Request.IsSucceeded) yield break;

        var charaCd = row.FindEventCharaByEventCharaCd(param.EventCharaCd)?.CharaCd;
        look.CharacterView.Show(charaCd, EyeBlinkState.AlwaysOpened);
        rows.SetMasters(Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<TitleMst>());
        look.CharaNameText.Value = Api.GetMasterClassData<CharaMst>().GetByCharaCd(charaCd ?? "")?.CharaFullName ?? "";

        var shown = row;
        var isCounting = load.Result<EventRankingPartnerList>().IsCounting(ServerClock.Now, () => shown.IsRankingCountingActive(ServerClock.Now));
        var hasEnded = !row.IsActive(ServerClock.Now) && row.IsRankingActive(ServerClock.Now);
        look.NoticeText.Key = hasEnded
            ? "SCENARIO_EVENT_PARTNER_RANKING_END_CHARA_DETAIL_CAUTION_TEXT"
            : "SCENARIO_EVENT_PARTNER_RANKING_CHARA_DETAIL_CAUTION_TEXT";
        look.NoticeText.Aligned(hasEnded ? Align.Start : Align.Center);
        var place = load.Result<EventRankingPartnerStatus>().GetRankInfoByEventCharaCd(param.EventCharaCd);
        look.MyRankText.Value = MyPlaceText(place, isCounting);
        look.MyScoreText.Value = ScenarioEventRankingSceneController.PointText(place?.MinigameP ?? 0);
        pages.Show(load.Result<EventRankingPartnerList>(), isCounting);
        yield return Wait.Until(() => look.CharacterView.IsReady);
    }

    /// <summary>Which character's partners are shown.</summary>
    public sealed record SceneParam(EventRef Event, string EventCharaCd);
}
