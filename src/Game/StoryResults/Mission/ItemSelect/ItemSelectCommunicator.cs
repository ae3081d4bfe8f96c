using App.Shop;
using App.Story;

namespace App.StoryResults;

/// <summary>
/// The item select scene's data: the owned items and the shop offers of one kind of item, built as the item box's and the shop's
/// rows, and the use and buy modals that act on them.
/// </summary>
public sealed class ItemSelectCommunicator : Node
{
    private readonly UseItemModalController useItemModal;
    private readonly ConfirmShopBuyItemModalController buyModal;
    private Action? onReloadCallback;
    private MissionConst.ItemType viewItemType;
    private EventRef? itemEvent;
    private int? itemEventPoints;

    public ItemSelectCommunicator(UseItemModalController useItemModal, ConfirmShopBuyItemModalController buyModal) =>
        (this.useItemModal, this.buyModal) = (useItemModal, buyModal);

    public long TimeStamp { get; private set; }

    public UserStatus UserStatus { get; private set; } = new();

    public UserEventStatus UserEventStatus { get; private set; } = new();

    public ItemBoxUserData? ItemBoxUserData { get; private set; }

    /// <summary>The offers of tab Buy, in the shop's order.</summary>
    public List<PurchaseShopItem> PurchesShopItems { get; } = [];

    /// <summary>The held items of tab Use, the newest first.</summary>
    public List<ItemBoxUserItem> ItemBoxUserItemList { get; } = [];

    public bool IsSucceeded { get; private set; }

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    /// <param name="ofEvent">The event whose mission asked for the items: their use, its values and its bonuses are that event's.</param>
    public void Initialize(Action reloadCallback, MissionConst.ItemType itemType, EventRef? ofEvent = null) =>
        (onReloadCallback, viewItemType, itemEvent) = (reloadCallback, itemType, ofEvent);

    public bool IsViewShopItemList(string categoryCd) =>
        MissionConst.ItemTypeShopCategoryTypeGroup.TryGetValue(viewItemType, out var codes) && codes.Contains(categoryCd);

    public bool IsViewUserItemList(string categoryCd) =>
        MissionConst.ItemTypeCategoryCdGroup.TryGetValue(viewItemType, out var codes) && codes.Contains(categoryCd);

    /// <summary>A failed load leaves the rows as they were.</summary>
    public IEnumerator Request()
    {
        var request = new ItemShopRequest();
        yield return request.Request();
        IsSucceeded = request.IsSucceeded;
        if (!IsSucceeded) yield break;

        // The event's points, which its point items raise besides the mission's love, are the event's own and not in the shop's answer.
        if (itemEvent is { } raised) yield return EventItems.Hub.LoadPointsOf(raised, points => itemEventPoints = points);

        TimeStamp = ServerClock.Now;
        (UserStatus, UserEventStatus) = (Api.GetUserClassData<UserStatus>(), Api.GetUserClassData<UserEventStatus>());
        var (items, held) = (Api.GetMasterClassData<ItemMst>(), Api.GetUserClassData<ItemList>());
        var limits = Api.GetUserClassData<ShopGetLimitItem>();
        var user = ItemBoxUserData = new ItemBoxUserData(UserStatus, UserEventStatus, TimeStamp)
        {
            ItemEventCd = itemEvent is { } judged ? EventItems.Hub.ItemEventCdOf(judged) : "",
        };

        // The player's own offers follow the shop's, in a copy: the master stays as the server sent it.
        List<ShopItem.Item> offers = [.. Api.GetMasterClassData<ShopItem>().ShopItemList, .. Api.GetUserClassData<ShopItem>().ShopItemList];
        PurchesShopItems.Clear();
        foreach (var row in offers.Where(row => row.ShowFlg && IsViewShopItemList(row.ShopCategoryCd)).OrderBy(row => row.OrderNo))
        {
            if (TimeStamp < row.Start || (row.End != 0 && row.End < TimeStamp) || items.GetByItemCd(row.ItemCd) is not { } master) continue;

            var offer = new PurchaseShopItem(
                row, master, held.GetByItemCd(row.ItemCd), limits.GetByShopItemCd(row.ShopItemCd), UserStatus, UserEventStatus, TimeStamp,
                220, 310, OnPurchaseButton);
            yield return LoadItemTexture(master.ImageFilename, texture => offer.ThumbnailTexture = texture);
            PurchesShopItems.Add(offer);
        }

        ItemBoxUserItemList.Clear();
        foreach (var row in held.Items)
        {
            if (items.GetByItemCd(row.ItemCd) is not { } master || !IsUsable(row, master)) continue;
            if (!IsViewUserItemList(master.CategoryCd)) continue;

            var owned = new ItemBoxUserItem(row, master, user, OnItemButton);
            yield return LoadItemTexture(master.ImageFilename, texture => owned.ThumbnailTexture = texture);
            ItemBoxUserItemList.Add(owned);
        }

        ItemBoxUserItemList.Reverse();
    }

    public IEnumerator Reload()
    {
        using var hold = this.HoldInput("reading the items again");
        yield return Request();
        onReloadCallback?.Invoke();
    }

    /// <summary>Waits for the load's end, since a missing picture never calls back.</summary>
    public IEnumerator LoadItemTexture(string imageFilename, Action<Texture> callback)
    {
        if (PackageDataManager.Instance.FindPackage<PackageTextureItem>() is { } pictures)
        {
            yield return pictures.LoadThumbnail(callback, imageFilename, this);
        }
    }

    public void OnPurchaseButton(PurchaseShopItem row)
    {
        buyModal.Init(row, OnFinishPurchaseItem, null, null);
        buyModal.Show();
    }

    public void OnItemButton(ItemBoxUserItem row) =>
        useItemModal.OpenFor(row, ItemBoxUserData, OnFinishConsumeItem, param: ItemEventOf(row.CategoryCd));

    public void OnFinishConsumeItem(UseItemModalCallbackParamBase? result)
    {
        if (viewItemType is MissionConst.ItemType.ScenarioEventParam or MissionConst.ItemType.RookieEventParam) ScenarioEventUse(result);
        else StartTask(Reload());
    }

    public void ScenarioEventUse(UseItemModalCallbackParamBase? result) =>
        StartTask(EventItems.Hub.ShowBonuses(result, () => StartTask(Reload()), this));

    public void OnFinishPurchaseItem(ShopBuyItem answer) => StartTask(Reload());

    /// <summary>The event that an item of the mission's event kind raises; null for any other item, or outside an event.</summary>
    private ScenarioEventUseItemModalParam? ItemEventOf(string categoryCd) =>
        itemEvent is { } named ? EventItems.Hub.ItemEventOf(categoryCd, named, itemEventPoints) : null;

    /// <summary>A held row with its own end is usable within its own period alone; any other within the master's.</summary>
    private bool IsUsable(ItemList.Item row, ItemMst.Item master) => row.UseEnd >= 1
        ? row.UseStart <= TimeStamp && TimeStamp <= row.UseEnd
        : master.Start <= TimeStamp && (master.End == 0 || TimeStamp <= master.End);
}
