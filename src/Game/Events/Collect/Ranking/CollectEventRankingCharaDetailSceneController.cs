using Velora.StoryDriver;

namespace App.Events;

/// <summary>
/// The voters of one candidate of a vote: the candidate standing, with their place and votes in uses, and the voters a page of 100 at a
/// time with the borders. Back leads to the ranking's candidates, as the ranking recorded them on the way here.
/// </summary>
[Scene(SceneConst.Name.CollectEventRankingCharaDetailScene)]
public sealed partial class CollectEventRankingCharaDetailSceneController : EventSubScene<CollectSession>
{
    private SceneParam Param => (field ??= Argument<SceneParam>()) ?? new(CollectEventManager.Instance.Row.Of(""), "");
    private CollectSession? session;
    private int useUnitCount;

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureCard, Package.TextureTitle];

    protected override SceneBars Bars => new(session is null ? "" : CollectEventRankingTexts.Of(session.Event.EventType).TitleKey);

    public static void ChangeScene(EventRef target, string collectVoteCharaCd) =>
        SceneChange.To(SceneConst.Name.CollectEventRankingCharaDetailScene, new SceneParam(target, collectVoteCharaCd));

    protected override EventRef Target => Param.Event;

    protected override IEnumerator Fill(CollectSession loaded)
    {
        var manager = CollectEventManager.Instance;
        (session, useUnitCount) = (loaded, loaded.Event.UseUnitCount);
        bgCanvas.Show(loaded.Event.EventType);
        var candidate = loaded.Event.VoteCharaList.Find(chara => chara.CollectVoteCharaCd == Param.CollectVoteCharaCd);
        look.CharacterView.Show(candidate?.CharaCd, EyeBlinkState.AlwaysOpened);
        var voters = new CollectEventRankingCharaDetailRequest().Request(loaded.EventCd, Param.CollectVoteCharaCd, EventRankingPaging.RequestLimit());
        yield return Require(voters);
        if (!voters.Request.IsSucceeded) yield break;

        rows.SetMasters(Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<TitleMst>());
        look.CharaNameText.Value = Api.GetMasterClassData<CharaMst>().GetByCharaCd(candidate?.CharaCd ?? "")?.CharaFullName ?? "";
        var isCounting = manager.IsEventRankingCountingActive(loaded);
        var place = voters.Result<CollectRankingVoteStatus>().RankList.Find(rank => rank.CollectVoteCharaCd == Param.CollectVoteCharaCd);
        look.MyRankText.Value = CollectEventRankingTexts.PlaceText(isCounting, place?.RankinFlg ?? false, place?.Rank ?? 0);
        look.MyScoreText.Value = $"{CollectEventRankingTexts.Uses(place?.RankingVoteCount ?? 0, useUnitCount):#,0}";
        // The head counts the candidate's own standing, everyone's votes or gifts for them, not the player's count that the
        // ranking's head gives under its own label.
        look.ScoreLabel.Key = loaded.Event.EventType == CollectMst.CollectEvent.PlayEventType.Contribute
            ? "COLLECT_EVENT_RANKING_CANDIDATE_GIFT_COUNT"
            : "COLLECT_EVENT_RANKING_CANDIDATE_VOTE_COUNT";
        var hasEnded = !manager.IsEventActive(loaded) && manager.IsEventRankingActive(loaded);
        look.NoticeText.Key = hasEnded ? CollectEventRankingTexts.EndedNoticeKey : DetailNoticeOf(loaded.Event.EventType);
        pages.Show(voters.Result<CollectRankingVoteList>(), isCounting);
        yield return Wait.Until(() => look.CharacterView.IsReady);
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        if (session is { } shown) CollectEventManager.PlaySceneBgm(shown, "Ranking", "1002");
    }

    private static string DetailNoticeOf(CollectMst.CollectEvent.PlayEventType type) => type switch
    {
        CollectMst.CollectEvent.PlayEventType.Touch => "COLLECT_EVENT_RANKING_CHARA_DETAIL_TOUCH_ATTENTION_TEXT",
        CollectMst.CollectEvent.PlayEventType.Vote => "COLLECT_EVENT_RANKING_CHARA_DETAIL_VOTE_ATTENTION_TEXT",
        _ => "COLLECT_EVENT_RANKING_CHARA_DETAIL_ATTENTION_TEXT",
    };

    /// <summary>Whose voters are shown.</summary>
    public sealed record SceneParam(EventRef Event, string CollectVoteCharaCd);
}
