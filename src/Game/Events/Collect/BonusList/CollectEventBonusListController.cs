using static App.Api.CollectMst.CollectEvent.BonusList;

namespace App.Events;

/// <summary>
/// Every reward of a collect event in four tabs: the pick-up (early bonuses and ranking rewards, with the event's sample pictures),
/// the stories, the dress-up items, and the rewards for the uses spent and the votes given. Each row says whether the player has
/// earned it and, for an early bonus, how long is left; an owned story plays and an owned letter opens from its row. All rows are
/// built once while the screen is covered.
/// </summary>
[Scene(SceneConst.Name.CollectEventBonusListScene)]
public sealed partial class CollectEventBonusListController : EventSubScene<CollectSession>
{
    public static readonly EventBonusListStyle Style = new(
        "COLLECT_EVENT_BONUS_LIST_PLAY_STORY_BUTTON", "COLLECT_EVENT_BONUS_LIST_READ_LETTER_BUTTON", "COLLECT_EVENT_BONUS_LIST_ITEM_NUM",
        "COLLECT_EVENT_BONUS_LIST_EARLY_BONUS_LIMIT", "COLLECT_EVENT_BONUS_LIST_EARLY_BONUS_LIMIT_OVER");

    private SceneParam Param => (field ??= Argument<SceneParam>()) ?? new(CollectEventManager.Instance.Row.Of(""));
    private CollectSession? session;
    private RewardMasters? masters;
    private CollectBonusEarlyList collectBonusEarlyList = new();
    private CollectRankingVoteStatus? collectRankingVoteStatus;
    private Node? collectBonusLastCompleteGameObject;

    /// <summary>The tabs, in their order.</summary>
    public enum Tab
    {
        Pickup = 0,
        Story = 1,
        Avatar = 2,
        Collect = 3,
    }

    /// <summary>The last earned reward for the uses spent, to which the collection tab opens.</summary>
    public Node? LastCompleteRow => collectBonusLastCompleteGameObject;

    protected override IReadOnlyList<Package> UsePackageList =>
        [Package.TextureEventCollectEvent, Package.TextureItem, Package.TextureAvatar, Package.TextureCard, Package.TextureStill];

    protected override SceneBars Bars => new("COLLECT_EVENT_BONUS_LIST_TITLE");

    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.CollectEventBonusListScene, new SceneParam(target));

    /// <summary>The early rows of a list, in its order: the early bonuses and the bonuses for clearing routes.</summary>
    public static List<Bonus> GetEarlyBunusList(IEnumerable<Bonus> bonusItemList) =>
    [
        .. bonusItemList.Where(bonus => bonus.BonusGroup is BonusGroupType.EarlySilver or BonusGroupType.EarlyGold
            or BonusGroupType.TouchCharaClear or BonusGroupType.TouchAllCharaClear),
    ];

    /// <summary>
    /// The ranking rewards of the dress-up tab: one row for each candidate (or for all, without one), in the order of its first
    /// row, granting every dress-up item of the candidate's rows once, in the order first seen.
    /// </summary>
    public static List<RankingBonus> GetAvatarRankingBonusListForAvatarTab(CollectMst.CollectEvent.BonusList bonusListData) =>
    [
        .. bonusListData.RankingBonusList.Where(EventBonusListPages.HoldsAvatar).GroupBy(bonus => bonus.CollectVoteCharaCd)
            .Select(group => EventBonusListPages.MergedAvatarRow([.. group])),
    ];

    protected override EventRef Target => Param.Event;

    protected override IEnumerator Fill(CollectSession loaded)
    {
        var request = new CollectEventBonusListRequest().Request(loaded.EventCd, loaded.Event.EventType);
        yield return Require(request);
        if (!request.Request.IsSucceeded) yield break;

        session = loaded;
        masters = RewardMasters.Loaded();
        actions.SetOwned(Api.GetUserClassData<StoryListSpecial>(), Api.GetUserClassData<LetterList>());
        collectBonusEarlyList = request.Result<CollectBonusEarlyList>();
        collectRankingVoteStatus = request.FindResult<CollectRankingVoteStatus>();
        yield return LoadSamples(loaded);
        yield return BuildTabs(loaded.Event.BonusListData);
        pages.Tabs.Select((int)Tab.Pickup);
        bgCanvas.Show(loaded.Event.EventType);
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        if (session is { } shown) CollectEventManager.PlaySceneBgm(shown, "BonusList", "1002");
    }

    private IEnumerator LoadSamples(CollectSession loaded)
    {
        if (PackageDataManager.Instance.FindPackage(Package.TextureEventCollectEvent) is not PackageTextureCollectevent pictures) yield break;

        List<Texture>? pickups = null;
        List<Texture> avatars = [];
        yield return pictures.LoadPickupMainTexture(found => pickups = found, loaded.EventCd, this);
        yield return pictures.LoadPickupAvatarTexture(found => avatars = found, loaded.EventCd, this);
        pages.ShowSamples(pickups, avatars);
    }

    private void OnTabSelected(int index)
    {
        if (index == (int)Tab.Collect) pages.RevealAtTop(collectBonusLastCompleteGameObject);
    }

    private void OnStoryEnd()
    {
        CommonUI.FadeIn();
        ShowBars();
        Sound.RestoreBgm();
    }

    public sealed record SceneParam(EventRef Event);
}
