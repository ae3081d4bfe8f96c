using App.Collection;
using App.Story;
using static App.Api.CollectMst.CollectEvent.BonusList;

namespace App.Events;

/// <summary>
/// Every reward of a collect event in four tabs: the pick-up (early bonuses and ranking rewards, with the event's sample pictures),
/// the stories, the dress-up items, and the rewards for the uses spent and the votes given. Each row says whether the player has
/// earned it and, for an early bonus, how long is left; an owned story plays and an owned letter opens from its row. All rows are
/// built once while the screen is covered.
/// </summary>
[Scene(SceneConst.Name.CollectEventBonusListScene)]
public sealed partial class CollectEventBonusListController : FeatureScene
{
    public static readonly EventBonusListStyle Style = new(
        "COLLECT_EVENT_BONUS_LIST_PLAY_STORY_BUTTON", "COLLECT_EVENT_BONUS_LIST_READ_LETTER_BUTTON", "COLLECT_EVENT_BONUS_LIST_ITEM_NUM",
        "COLLECT_EVENT_BONUS_LIST_EARLY_BONUS_LIMIT", "COLLECT_EVENT_BONUS_LIST_EARLY_BONUS_LIMIT_OVER");

    private SceneParam param = new(new EventRef(EventKind.CollectEvent, ""));
    private CollectSession? session;
    private RewardMasters? masters;
    private StoryListSpecial storyListSpecial = new();
    private LetterList letterList = new();
    private CollectBonusEarlyList collectBonusEarlyList = new();
    private CollectRankingVoteStatus? collectRankingVoteStatus;
    private Node? collectBonusLastCompleteGameObject;

    /// <summary>Which kinds of reward a row shows.</summary>
    public enum Category
    {
        Story = 0,
        Avatar = 1,
        All = 2,
    }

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
        .. bonusListData.RankingBonusList.Where(HoldsAvatar).GroupBy(bonus => bonus.CollectVoteCharaCd).Select(group =>
        {
            var first = group.First();
            return new RankingBonus
            {
                Title = first.Title,
                Description = first.Description,
                From = first.From,
                To = first.To,
                CollectVoteCharaCd = first.CollectVoteCharaCd,
                LetterList = first.LetterList,
                SpecialStoryList = first.SpecialStoryList,
                StillList = first.StillList,
                TitleList = first.TitleList,
                PresentList = [.. group.SelectMany(bonus => bonus.PresentList).Where(present => present.AvatarItemCd != "").DistinctBy(present => present.AvatarItemCd)],
            };
        }),
    ];

    public static bool HoldsAvatar(EventBonus bonus) => bonus.PresentList.Exists(present => present.Type == ItemBase.ItemType.Avatar);

    /// <summary>Whether a tab of the category shows the thing.</summary>
    public static bool Shows(Category category, ItemBase item) => (category, item) switch
    {
        (Category.All, _) => true,
        (Category.Story, ItemBase.SpecialStory) => true,
        (Category.Avatar, ItemBase.Present { Type: ItemBase.ItemType.Avatar }) => true,
        _ => false,
    };

    protected override IEnumerator Load()
    {
        param = Argument<SceneParam>() ?? param;
        var manager = CollectEventManager.Instance;
        CollectSession? loaded = null;
        yield return CollectEventScreens.Load(param.Event, found => loaded = found);
        if (loaded is null)
        {
            AbandonEntry();
            yield break;
        }

        var request = new CollectEventBonusListRequest().Request(loaded.EventCd, loaded.Event.EventType);
        yield return Require(request);
        if (!request.Request.IsSucceeded) yield break;

        session = loaded;
        masters = new RewardMasters(
            Api.GetMasterClassData<ItemMst>(), Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<AvatarMst>(),
            Api.GetMasterClassData<StorySpecialMst>(), Api.GetMasterClassData<LetterMst>(), Api.GetMasterClassData<PresentMst>(),
            Api.GetMasterClassData<StillMst>(), Api.GetMasterClassData<TitleMst>());
        storyListSpecial = Api.GetUserClassData<StoryListSpecial>();
        letterList = Api.GetUserClassData<LetterList>();
        collectBonusEarlyList = request.Result<CollectBonusEarlyList>();
        collectRankingVoteStatus = request.FindResult<CollectRankingVoteStatus>();
        yield return LoadSamples(loaded);
        yield return BuildTabs(loaded.Event.BonusListData);
        tabs.Select((int)Tab.Pickup);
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
        pickupSlideShow.Active = pickups is { Count: > 0 };
        if (pickups is { Count: > 0 }) pickupSlideShow.SetTextureList(pickups);
        avatarSlideShow.Active = avatars.Count > 0;
        if (avatars.Count > 0) avatarSlideShow.SetTextureList(avatars);
    }

    private void OnTabSelected(int index)
    {
        if (index != (int)Tab.Collect || collectBonusLastCompleteGameObject is not { } row) return;

        // Laid out at once, so that the row stands where it will be seen.
        tabs.ScrollView.RebuildLayout();
        tabs.ScrollView.Reveal(row);
    }

    private void OnClickPlayStoryButton(StorySpecialMst.SpecialStory specialStory) => StartTask(PlayTalk(specialStory.TicketCd));

    private IEnumerator PlayTalk(string ticketCd)
    {
        yield return CommonUI.FadeOutAndWait();
        CommonStoryPlayerController.PlayInPlace(ticketCd, this, () =>
        {
            CommonUI.FadeIn();
            ShowBars();
            Sound.RestoreBgm();
        }, keptPackages: UsePackageList);
    }

    /// <summary>A letter already read opens at once; an unread one once the server has marked it read.</summary>
    private void OnClickReadLetterButton(LetterMst.Letter mstLetter)
    {
        if (letterList.GetLetterByLetterCd(mstLetter.LetterCd) is not { } owned) return;
        if (Letter.Create(owned, masters!.Letters, Api.FindMasterClassData<CharaMst>() ?? new CharaMst()) is not { } letter) return;

        StartTask(owned.ReadFlg ? letterPopup.Show(letter, UserConfig.GetPlayerName()) : StoryConst.SendReadLetter(letter, letterPopup));
    }

    public sealed record SceneParam(EventRef Event);
}
