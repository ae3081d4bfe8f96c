using DeclutterCheckStatus = App.Shop.PresentBoxListCellData.DeclutterCheckStatus;

namespace App.Shop;

/// <summary>
/// The present box: what the server has granted and the player has not taken, on three tabs of items, cards and dress-up items,
/// newest first. Entries are received one by one or a hundred at a time; dress-up presents may be discarded for gold; a full closet
/// leads to buying more room.
/// </summary>
[Scene(SceneConst.Name.PresentBoxScene)]
public sealed partial class PresentBoxSceneController : FeatureScene
{
    public const string PushReceiveButtonSeCode = PresentPagingController.PushReceiveButtonSeCode;
    public const int ListMaxReceivePresent = 100;

    private static readonly Dictionary<string, ItemType> ItemTypeDict = new()
    {
        [PresentMst.TypeCode.Item] = ItemType.Item,
        [PresentMst.TypeCode.Card] = ItemType.Card,
        [PresentMst.TypeCode.Avatar] = ItemType.Avatar,
    };

    private readonly string closetItemCd = ItemShopConfig.ClosetSlotItemCd;
    private UserStatus userStatus = new();
    private ItemList itemList = new();
    private PresentList presentList = new();
    private RewardList rewardList = new();
    private PresentMst presentMst = new();
    private ItemMst itemMst = new();
    private CardMst cardMst = new();
    private StorySpecialMst storySpecialMst = new();
    private AvatarMst avatarMst = new();

    /// <summary>The server takes 0 for a list of any age; the box never tells it when it loaded its list.</summary>
    private const long PresentListAcquiredAt = 0;

    private ReceiveType receiveTypeFlg;
    private PurchaseShopItem? purchaseShopCloset;
    private Status currentStatus;

    public enum ItemType
    {
        None = -1,
        Item,
        Card,
        Avatar,
    }

    public enum ReceiveType
    {
        Yet,
        One,
        All,
    }

    public enum Status
    {
        Init,
        Main,
    }

    /// <summary>The tab in view.</summary>
    public ItemType CurrentTab => (ItemType)Math.Max(0, tabPageScrollViewController.ActiveTabIndex());

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureItem, Package.TextureAvatar, Package.TextureCard];

    protected override SceneBars Bars => new("PRESENT_TITLE") { OnHelp = OnHelpButton, Footer = FooterController.SelectType.None };

    protected override string Music => BgmSoundCd.PresentBox;

    private PresentPagingController CurrentList => presentPagingControllers[(int)CurrentTab];

    private PresentPagingController AvatarList => presentPagingControllers[(int)ItemType.Avatar];

    public bool IsDeclutterMode() => AvatarList.IsDeclutterMode;

    /// <summary>The word for a tab's kind of present.</summary>
    public string GetItemTypeJpString(ItemType type) => type switch
    {
        ItemType.Item => Localize.Text("PRESENT_ITEM"),
        ItemType.Card => Localize.Text("PRESENT_CARD"),
        ItemType.Avatar => Localize.Text("PRESENT_AVATAR"),
        _ => "",
    };

    public void ReloadCurrentTab() => StartTask(ReloadList(CurrentTab));

    protected override IEnumerator Load()
    {
        currentStatus = Status.Init;
        yield return Require(new PresentLoadRequest().Request());
        ReadLoadedData(withStories: true);
        ShowClosetFill();
        foreach (var list in presentPagingControllers)
        {
            BuildEntries(list);
            list.LoadData();
            list.MRequestReceiveDelegate = RequestReceive;
            SetBadge(list);
        }

        var asked = Argument<PresentBoxScene.SceneParam>()?.ItemType ?? (int)ItemType.None;
        var firstFilled = Math.Max(0, presentPagingControllers.FindIndex(list => list.ListDataSource.Count > 0));
        var first = asked is >= 0 and <= 2 ? asked : firstFilled;
        tabPageScrollViewController.OnSelectTab(first);
        yield return PrepareCloset();
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        currentStatus = Status.Main;

        // The guide waits for the note, whose back key it would otherwise take.
        presentPagingControllers[(int)ItemType.Item].CheckMaxLimit(() => guide.ShowIfUnseen(FirstTutorialType.PresentBox));
    }

    private void ReadLoadedData(bool withStories)
    {
        (userStatus, itemList) = (Api.GetUserClassData<UserStatus>(), Api.GetUserClassData<ItemList>());
        (presentList, rewardList) = (Api.GetUserClassData<PresentList>(), Api.GetUserClassData<RewardList>());
        (presentMst, itemMst) = (Api.GetMasterClassData<PresentMst>(), Api.GetMasterClassData<ItemMst>());
        (cardMst, avatarMst) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<AvatarMst>());
        if (withStories) storySpecialMst = Api.GetMasterClassData<StorySpecialMst>();
    }

    private void ShowClosetFill() => userItemCountText.Format("NUM_SEPARATOR", userStatus.AvatarCount, userStatus.RoomAvatarMax);

    /// <summary>Newest first; rewards join the item tab.</summary>
    private void BuildEntries(PresentPagingController list)
    {
        var type = (ItemType)list.itemType;
        IEnumerable<PresentItemBase> source =
            type == ItemType.Item ? [.. presentList.Presents, .. rewardList.Rewards] : presentList.Presents;
        list.ListDataSource = [];
        foreach (var row in source.OrderByDescending(row => row.BaseGrantedAt))
        {
            if (EntryOf(row, type) is not { } entry) continue;

            entry.Callback = list.OnButtonClick;
            if (type == ItemType.Avatar) entry.DeclutterCallback = list.OnDeclutterCheckButtonClick;
            list.ListDataSource.Add(entry);
        }
    }

    private PresentBoxListCellData? EntryOf(PresentItemBase row, ItemType type)
    {
        if (row is RewardList.Reward reward)
        {
            return rewardList.GetByRewardId(reward.UserRewardId) is null
                ? null
                : new PresentBoxListCellData(reward, Localize.Text("PRESENT_GET_REWARD_DESCRIPTION"), itemMst.GetByItemCd(reward.ItemCd));
        }

        var present = (PresentList.Present)row;
        if (presentMst.PresentMstList.Find(master => master.PresentCd == present.PresentItemCd) is not { } master) return null;
        if (ItemTypeDict.GetValueOrDefault(master.Type, ItemType.None) != type) return null;

        var code = master.GetItemCd();
        return type switch
        {
            ItemType.Avatar => new PresentBoxListCellData(present, master, avatarMst.GetByAvatarItemCd(code), null, null),
            ItemType.Card => new PresentBoxListCellData(present, master, null, cardMst.GetByCardCd(code), null),
            _ => new PresentBoxListCellData(present, master, null, null, itemMst.GetByItemCd(code)),
        };
    }

    private void SetBadge(PresentPagingController list)
    {
        var count = list.ListDataSource.Count;
        tabPageScrollViewController.Tabs.SetBadge(list.itemType, count > 0, Numbers.Grouped(count));
    }

    private void OnChangedValue(int tab)
    {
        if (currentStatus != Status.Init) CurrentList.CheckMaxLimit();
        if (tab is (int)ItemType.Item or (int)ItemType.Card && AvatarList.IsDeclutterMode) AvatarList.ChangeDeclutterMode(false);
        ShowButtonsOfTab();
    }

    /// <summary>Reloads one tab; the others keep their lists and badges.</summary>
    private IEnumerator ReloadList(ItemType type)
    {
        using var hold = this.HoldInput("loading the tab again");
        yield return new PresentLoadRequest().Request();
        ReadLoadedData(withStories: false);
        var list = presentPagingControllers[(int)type];
        BuildEntries(list);
        list.ReloadContentsWrapper();
        SetBadge(list);
        ShowClosetFill();
        yield return PanelChallengeModelessController.Instance.Launch();
        yield return TitleModelessController.Instance.Launch(this);
    }

    private IEnumerator PrepareCloset()
    {
        var shop = Api.GetMasterClassData<ShopItem>().ShopItemList.Find(row => row.ItemCd == closetItemCd);
        if (shop is null || itemMst.GetByItemCd(closetItemCd) is not { } master) yield break;

        Texture? thumbnail = null;
        if (PackageDataManager.Instance.FindPackage<PackageTextureItem>() is { } items)
        {
            yield return items.LoadThumbnail(texture => thumbnail = texture, itemMst.GetImageFilename(closetItemCd), this);
        }

        var limit = Api.GetUserClassData<ShopGetLimitItem>().GetByShopItemCd(shop.ShopItemCd);
        purchaseShopCloset = new PurchaseShopItem(
            shop, master, itemList.GetByItemCd(closetItemCd), limit, userStatus, null, ServerClock.Now, 220, 310)
        { ThumbnailTexture = thumbnail };
    }

    /// <summary>Buys room in the closet, or, for a player who has the item already, offers to go and use it.</summary>
    private void ShowLimitReleaseClosetDialog(Action? reloadAction)
    {
        if (!itemList.IsExistByItemCd(closetItemCd))
        {
            if (purchaseShopCloset is not { } closet) return;

            var limit = Api.GetUserClassData<ShopGetLimitItem>().GetByShopItemCd(closet.ItemOfShopItem.ShopItemCd);
            closet.SetUserDatas(itemList.GetByItemCd(closetItemCd), limit, ServerClock.Now, 220, 310);
            closet.PurchaseUserStatus = new PurchaseUserStatus(userStatus, null);
            buyModal.Init(closet, BoughtCloset, null, null);
            buyModal.Show();
            return;
        }

        TextModal.ShowMessageTwoButton(
            ModalSize.Small, Localize.Text("PRESENT_CONFIRM_CHANGE_ITEM_SCENE"), Localize.Text("PRESENT_CONFIRM_CHANGE_SCENE"),
            Localize.Text("YES"), Localize.Text("NO"), ItemBoxSceneController.ChangeScene, reloadAction);
    }

    private void BoughtCloset(ShopBuyItem answer)
    {
        userStatus.RoomAvatarMax = (int)answer.RoomAvatarMax;
        (userStatus.Point, userStatus.PointFree, userStatus.PointPurchased) = (answer.Point, answer.PointFree, answer.PointPurchased);
        ReloadCurrentTab();
    }

    private void OnClickShowBuyClosetDialog() => ShowLimitReleaseClosetDialog(null);

    private void ChangeDeclutterModeEvent()
    {
        var isOn = AvatarList.IsDeclutterMode;
        (allReceiveButton.Active, historyButton.Active) = (!isOn, !isOn);
        (deleteButton.Active, declutterAllSelectButton.Active) = (isOn, isOn);
        buyClosetButton.Interactable = !isOn;
        if (!isOn) deleteButton.Interactable = false;
    }

    private void OnClickDeclutterAllSelectButton()
    {
        if (IsDeclutterMode()) AvatarList.EnableAllDeclutterCheckStatus();
    }

    private void OnClickDeleteButton()
    {
        if (!IsDeclutterMode()) return;

        var ticked = AvatarList.ListData.FindAll(entry => entry.CurrentDeclutterCheck == DeclutterCheckStatus.Select);
        var gain = ticked.Sum(entry => (entry.MasterModel.Avatar?.CharmValue ?? 0) * (entry.MasterModel.Present?.ItemCount ?? 0));
        var gold = (int)userStatus.Gold;
        void Sell() => deleteConfirmModal.Close(() => StartTask(Discard(ticked)));
        deleteConfirmModal.Show(ticked.Count, gold, gold + (int)gain, Sell, null);
    }

    private IEnumerator Discard(List<PresentBoxListCellData> ticked)
    {
        using var hold = this.HoldInput("selling the outfits");
        var request = new PresentDeleteRequest();
        var deleted = request.Request(ticked.Select(entry => entry.UserPresentId));
        yield return deleted;
        if (!request.IsSucceeded) yield break;

        if (Api.GetUserClassData<PresentList>().Presents.Count == 0) UserBadgeManager.Instance.RefreshRequest(CommonUI);
        AvatarList.ChangeDeclutterMode(false);
        var answer = deleted.Result<PresentDelete>();
        deleteCompleteModal.Show(ticked.Count, (int)answer.BeforeGold, (int)answer.AfterGold, ReloadCurrentTab);
    }

    private void OnClickHistoryButton()
    {
        if (!IsDeclutterMode()) PresentBoxHistorySceneController.ChangeScene(new((int)CurrentTab));
    }

    private void OnHelpButton()
    {
        if (currentStatus == Status.Main) guide.ShowPage(FirstTutorialType.PresentBox);
    }

    /// <summary>Runs after the message about received cards.</summary>
    private void StartCardSynthesisTutorial(Action endAction) => guide.ShowIfUnseen(FirstTutorialType.CardSynthesis, endAction);
}
