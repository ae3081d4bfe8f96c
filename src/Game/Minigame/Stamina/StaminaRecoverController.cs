using App.Shop;

namespace App.Minigame;

/// <summary>
/// Works out how the player can recover one pool of stamina (items first, then gems, else the gem shop) and opens the modal for it.
/// Every open ends in <see cref="RecoverStatus"/> or <see cref="CancelStatus"/>, so that the next open is heard.
/// </summary>
public sealed class StaminaRecoverController : Node
{
    private const float ListRowHeight = 220;
    private const float ListRowLongHeight = 310;

    private readonly StaminaPool pool;
    private readonly List<ItemMst.Item> useTargetListOfItemMst = [];
    private readonly List<ItemList.Item> useTargetListOfItemList = [];
    private readonly List<Texture?> staminaItemThumbnailTextureList = [];
    private Action<int>? recoverCallback;
    private Action? cancelCallback;
    private bool isEnableGotoShop;
    private string eventCd = "";
    private ShopItem.Item? shopItemInfo;
    private PurchaseShopItem? purchaseShopItem;
    private UserStatus? userStatus;
    private PartyUserStatus? partyUserStatus;
    // The recovery on sale is pictured as what it brings, the fresh kettle or the bowl of punch; its price in gems is on its button.
    private Texture? purchaseThumbnailTexture;

    public StaminaRecoverController(StaminaPool pool)
    {
        this.pool = pool;
        Modal = new StaminaRecoverModalController(pool);
    }

    /// <summary>Whether a flow is under way; an open meanwhile is dropped.</summary>
    public enum Status
    {
        Idle,
        Run,
    }

    public Status CurrentStatus { get; private set; }

    public StaminaRecoverModalController Modal { get; }

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    /// <param name="recoverCb">Gets the stamina after a recovery, or after an error message of the modal has closed.</param>
    /// <param name="eventCd">The party event's code, for the party's pool.</param>
    public void Initialize(Action<int>? recoverCb, Action? cancelCb, bool enableGotoShop, string eventCd = "")
    {
        (recoverCallback, cancelCallback, isEnableGotoShop, this.eventCd, CurrentStatus) = (recoverCb, cancelCb, enableGotoShop, eventCd, Status.Idle);
        Modal.Ad.Listen();
    }

    public void OpenStaminaRecover(bool isPlayMinigame)
    {
        StartTask(Open(isPlayMinigame));
    }

    /// <summary>The open task, which callers may run themselves.</summary>
    public IEnumerator Open(bool isPlayMinigame)
    {
        if (CurrentStatus == Status.Run)
        {
            Log.Info("The stamina recovery is open already; a second open is ignored.");
            yield break;
        }

        CurrentStatus = Status.Run;
        using var hold = this.HoldInput("loading the stamina recovery");
        yield return Request();
        if (userStatus is not { } status)
        {
            CancelStatus();
            yield break;
        }

        PrepareModal(status, isPlayMinigame);
    }

    public void RecoverStatus()
    {
        StartTask(Recover());
    }

    public void CancelStatus()
    {
        cancelCallback?.Invoke();
        CurrentStatus = Status.Idle;
    }

    /// <summary>Loads afresh; a failed load keeps what the last one left.</summary>
    public IEnumerator Request()
    {
        var task = pool.IsParty ? new PartyStaminaRecoverRequest().Request(eventCd) : new StaminaRecoverRequest().Request();
        yield return task;
        if (!task.Request.IsSucceeded) yield break;

        var now = ServerClock.Now;
        shopItemInfo = Api.GetMasterClassData<ShopItem>().ShopItemList.Find(row => row.ShopItemCd == pool.ShopItemCd);
        var itemMst = Api.GetMasterClassData<ItemMst>();
        var items = Api.GetUserClassData<ItemList>();
        (userStatus, partyUserStatus) = (Api.GetUserClassData<UserStatus>(), pool.IsParty ? task.Result<PartyUserStatus>() : null);
        var offer = task.Result<AdNetworkGet>();
        Modal.Ad.Offer(Api.GetMasterClassData<AdNetworkAppLovinMst>(), offer);
        Modal.AdGain = pool.IsParty ? offer.AddPartyStaminaP : offer.AddStaminaP;
        FillUsableItems(itemMst, items, now);
        Modal.Waiting = WaitingPresents.Note(
            Api.GetUserClassData<PresentList>(), Api.GetMasterClassData<PresentMst>(), itemMst, pool.Categories.ToHashSet());
        yield return LoadThumbnails();
        BuildPurchase(itemMst, items, now);
    }

    /// <summary>
    /// A held row with its own end is usable within its own period; otherwise the master's period holds, 0 being unbounded.
    /// Items with none left are not listed.
    /// </summary>
    public static bool IsUsable(ItemMst.Item master, ItemList.Item held, long now) => held.UseEnd >= 1
        ? held.UseStart <= now && now <= held.UseEnd
        : !(master.UseStart != 0 && master.UseStart > now) && !(master.UseEnd != 0 && master.UseEnd < now);

    private void FillUsableItems(ItemMst itemMst, ItemList items, long now)
    {
        useTargetListOfItemMst.Clear();
        useTargetListOfItemList.Clear();
        var masters = itemMst.ItemList.Where(item => pool.Categories.Contains(item.CategoryCd)).ToList();
        foreach (var held in items.Items)
        {
            if (masters.Find(item => item.ItemCd == held.ItemCd) is not { } master || !IsUsable(master, held, now) || held.ItemCount < 1) continue;

            useTargetListOfItemMst.Add(master);
            useTargetListOfItemList.Add(held);
        }
    }

    private IEnumerator LoadThumbnails()
    {
        staminaItemThumbnailTextureList.Clear();
        var pictures = PackageDataManager.Instance.FindPackage(Package.TextureItem) as PackageTextureItem;
        foreach (var item in useTargetListOfItemMst)
        {
            Texture? loaded = null;
            if (pictures is not null) yield return pictures.LoadThumbnail(texture => loaded = texture, item.ImageFilename, this);
            staminaItemThumbnailTextureList.Add(loaded);
        }

        var canBuy = shopItemInfo is { } shop && userStatus?.Point >= shop.PointPrice;
        var sold = shopItemInfo is { } sale ? Api.GetMasterClassData<ItemMst>().GetByItemCd(sale.ItemCd) : null;
        if (canBuy && purchaseThumbnailTexture is null && pictures is not null && sold is not null)
        {
            yield return pictures.LoadThumbnail(texture => purchaseThumbnailTexture = texture, sold.ImageFilename, this);
        }
    }

    private void BuildPurchase(ItemMst itemMst, ItemList items, long now)
    {
        if (shopItemInfo is not { } shop || itemMst.GetByItemCd(shop.ItemCd) is not { } master || userStatus is not { } status) return;

        var limit = Api.GetUserClassData<ShopGetLimitItem>().GetByShopItemCd(pool.ShopItemCd);
        purchaseShopItem = new PurchaseShopItem(
            shop, master, items.GetByItemCd(shop.ItemCd), limit, status, Api.GetUserClassData<UserEventStatus>(), now, ListRowHeight, ListRowLongHeight)
        {
            ThumbnailTexture = purchaseThumbnailTexture,
        };
    }

    /// <summary>
    /// Items first, then gems. Without a price of the recovery on sale there is no purchase to offer, nor a shortage to tell.
    /// </summary>
    private void PrepareModal(UserStatus status, bool isPlayMinigame)
    {
        var price = shopItemInfo?.PointPrice ?? 0;
        switch (useTargetListOfItemList.Count(item => item.ItemCount >= 1))
        {
            case >= 2:
                Modal.ConsumeUseSelectModalInit(
                    useTargetListOfItemMst, useTargetListOfItemList, status, partyUserStatus, staminaItemThumbnailTextureList, RecoverStatus,
                    CancelStatus, isPlayMinigame);
                break;
            case 1:
                Modal.ConsumeUseModalInit(
                    useTargetListOfItemMst[0], useTargetListOfItemList[0], status, partyUserStatus, staminaItemThumbnailTextureList[0],
                    RecoverStatus, CancelStatus, initFlg: true, isPlayMinigame, fromSelect: false);
                break;
            case 0 when price <= 0 || purchaseShopItem is null:
                Log.Warning($"No recovery of {pool.PointKey} is on sale; nothing is offered.");
                CancelStatus();
                return;
            case 0 when status.Point >= price:
                Modal.ConsumeBuyModalInit(purchaseShopItem, RecoverStatus, CancelStatus, initFlg: true, isPlayMinigame);
                break;
            case 0 when isEnableGotoShop:
                Modal.ErrorNotEnoughPointModalInit(price, status.Point, RecoverStatus, CancelStatus);
                return;
            default:
                CancelStatus();
                return;
        }

        Modal.Show();
    }

    private IEnumerator Recover()
    {
        using var hold = this.HoldInput("recovering stamina");
        yield return Request();
        var stamina = pool.IsParty ? partyUserStatus?.PartyStaminaPoint ?? 0 : userStatus?.StaminaPoint ?? 0;
        recoverCallback?.Invoke(stamina);
        CurrentStatus = Status.Idle;
    }

    protected override void OnCreate() => Parent!.Add(Modal);
}
