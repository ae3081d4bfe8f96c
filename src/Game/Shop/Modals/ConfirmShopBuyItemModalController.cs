using System.Globalization;
using static App.Api.ShopBuyItemRequest;

namespace App.Shop;

/// <summary>
/// The one buy modal: confirms a shop item for gems or gold with a count, checks the funds, buys it and shows what changed.
/// An opener calls <see cref="Init"/>, then <see cref="Show"/>, and hears the outcome through its callbacks.
/// </summary>
public sealed class ConfirmShopBuyItemModalController : DialogHolder
{
    public const int MinCount = 1;

    private readonly CommonModalController commonModalController = [];
    private readonly CompleteShopBuyItemModalController completeShopBuyItemModalController = [];
    private readonly ListPickerModalController listPickerModalController = new();
    private readonly PurchaseNotices purchaseNotices = [];
    private readonly TokushohoPopupController tokushohoPopupController = [];
    private ConfirmShopBuyItemModalContent? instantiatedContent;
    private Action<ShopBuyItem>? finishCallback;
    private Action? cancelCallback;
    private Action? recoverableErrorCallback;
    private Func<WWWRecoverableError, bool>? takeRefusal;
    private Action<ShopBuyItem>? showResult;
    private PurchaseUserStatus? oldPurchaseUserStatus;
    private bool withCloset;
    private Action positiveButton = () => { };
    private Action negativeButton = () => { };
    private string pointPrice = "";
    private CommonModalController.SpriteIcon spriteIcon;
    private List<string> numSelection = [];
    private string cancelKey = LocalizeKey.Cancel;

    public ConfirmShopBuyItemModalController() => Add(
        commonModalController, completeShopBuyItemModalController, listPickerModalController, purchaseNotices,
        tokushohoPopupController);

    public PurchaseShopItem? SelectedItem { get; private set; }

    public int PurchaseNum { get; private set; } = MinCount;

    /// <summary>The labels that the count picker offers, "1" to the most that may be bought.</summary>
    public IReadOnlyList<string> NumSelection => numSelection;

    public static class LocalizeKey
    {
        public const string Title = "ITEM_SHOP_CONFIRM_TITLE";
        public const string LimitText = "ITEM_SHOP_CONFIRM_LIMIT_DISCRIPTION";
        public const string PurchaseCount = "ITEM_SHOP_CONFIRM_COUNT_SELECT";
        public const string Purchase = "ITEM_SHOP_CONFIRM_PURCHASE";
        public const string OK = "YES";
        public const string Cancel = "NO";
        public const string Gold = "GOLD";
        public const string PickerTitle = "ITEM_SHOP_CONFIRM_PICKER_TITLE";
        public const string NotSaleError = "ITEM_SHOP_ERROR_NOT_SALE";
        public const string TokushohoButtun = "TOKUSHOHO_BUTTON";
    }

    /// <param name="finishCallback">Runs with the purchase's answer once the result page has closed.</param>
    /// <param name="cancelCallback">Runs when the player declines.</param>
    /// <param name="recoverableErrorCallback">Runs after the notice that the item is no longer on sale.</param>
    /// <param name="withCloset">Buys room in the closet along with the item.</param>
    /// <param name="initFlg">Openers pass true: it selects a count of one and sets the buttons.</param>
    /// <param name="cancelKey">Empty for "NO".</param>
    /// <param name="takeRefusal">
    /// Sees a refusal of the purchase first and answers true when it has shown its own notice, as an event does for a purchase
    /// refused because the event is over; otherwise the modal's notice shows.
    /// </param>
    /// <param name="showResult">Shows the purchase's answer in place of the modal's own result page, which then never shows.</param>
    public void Init(
        PurchaseShopItem selectedItem,
        Action<ShopBuyItem>? finishCallback,
        Action? cancelCallback,
        Action? recoverableErrorCallback,
        bool withCloset = false,
        bool initFlg = true,
        string titleKey = LocalizeKey.Title,
        string? cancelKey = null,
        bool isActiveItemDetail = true,
        bool isActivePicker = true,
        Func<WWWRecoverableError, bool>? takeRefusal = null,
        Action<ShopBuyItem>? showResult = null)
    {
        (SelectedItem, this.finishCallback, this.cancelCallback, this.recoverableErrorCallback) =
            (selectedItem, finishCallback, cancelCallback, recoverableErrorCallback);
        if (initFlg) (this.takeRefusal, this.showResult) = (takeRefusal, showResult);
        this.cancelKey = string.IsNullOrEmpty(cancelKey) ? LocalizeKey.Cancel : cancelKey;
        var held = selectedItem.PurchaseUserStatus;
        oldPurchaseUserStatus = new PurchaseUserStatus(held.UserStatus, held.UserEventStatus);
        this.withCloset = withCloset;
        positiveButton = () => Close(() => StartTask(Purchase()));
        negativeButton = () => Close(cancelCallback);

        var shop = selectedItem.ItemOfShopItem;
        var frame = commonModalController;
        if (selectedItem.IsGemPrice)
        {
            frame.SetupBegin(ButtonLayout.OneP1TwoN1P2, Localize.Text(titleKey));
            frame.SetupSideButton(ButtonPos.Line0Center, Localize.Text(LocalizeKey.TokushohoButtun), OnClickTokushohoPopup);
        }
        else
        {
            frame.SetupBegin(ButtonLayout.TwoN1P2, Localize.Text(titleKey));
        }

        var content = instantiatedContent = frame.SetupViewContent(ModalSize.Large, new ConfirmShopBuyItemModalContent());
        content.ItemNameText.Value = shop.ShopItemName;
        content.ItemDetailObj.Active = isActiveItemDetail;
        content.PickerButtonObj.Active = isActivePicker;
        content.LimitDiscriptionText.Active = selectedItem.BuyLimit >= 1;
        content.LimitDiscriptionText.Format(LocalizeKey.LimitText, selectedItem.BuyLimit - selectedItem.BuyCount);
        if (initFlg) ChangeNum(0);

        var most = MostCount(selectedItem);
        content.NumButton.Interactable = most >= 1;
        numSelection = [.. Enumerable.Range(1, Math.Max(most, 0)).Select(count => count.ToString(CultureInfo.InvariantCulture))];
        ShowFunds(content, selectedItem);
        content.ItemDescriptionText.Value = shop.ShopItemDescription;
        content.ThumbnailImage.Texture = selectedItem.ThumbnailTexture;
        content.NumButton.OnClick = OnPickerButton;
        if (initFlg) SetupButton();
    }

    public void Show() => commonModalController.Show(isFit: true);

    public void Close(Action? action) => commonModalController.Close(action);

    public void OnClickTokushohoPopup() => tokushohoPopupController.SetupToShow(TokushohoPopupController.TokushohoType.Normal);

    /// <summary>Selects the count <paramref name="index"/> + 1 and shows what it changes.</summary>
    public void ChangeNum(int index)
    {
        if (SelectedItem is not { } item || instantiatedContent is not { } content) return;

        PurchaseNum = index + 1;
        var shop = item.ItemOfShopItem;
        content.NumButtonText.Format(LocalizeKey.PurchaseCount, PurchaseNum);
        pointPrice = Localize.Format("NUM_COMMA", (item.IsGemPrice ? shop.PointPrice : shop.GoldPrice) * PurchaseNum);
        ShowGemsAfter(content, item, (oldPurchaseUserStatus ?? item.PurchaseUserStatus).UserStatus, shop.PointPrice * PurchaseNum);
        content.RootObject.DestroyChildren();
        foreach (var (title, before, after) in Changes(item, oldPurchaseUserStatus ?? item.PurchaseUserStatus, PurchaseNum))
        {
            content.AddChange(title, before, after);
        }
    }

    public void SetupButton()
    {
        commonModalController.SetupPositiveIconButton(
            ButtonPos.Right, spriteIcon, pointPrice, Localize.Text(LocalizeKey.Purchase), positiveButton);
        commonModalController.SetupNegativeButton(ButtonPos.Left, Localize.Text(cancelKey), negativeButton);
    }

    /// <summary>
    /// The most that may be bought at once: what the funds pay for, within the purchase limit, the room left in the box and the
    /// one-time limit. An item that costs nothing allows none.
    /// </summary>
    public static int MostCount(PurchaseShopItem item)
    {
        var shop = item.ItemOfShopItem;
        var status = item.PurchaseUserStatus.UserStatus;
        var (price, funds) = item.IsGemPrice ? (shop.PointPrice, status.Point) : (shop.GoldPrice, status.Gold);
        var most = price == 0 ? 0 : funds / price;
        if (item.BuyLimit > 0) most = Math.Min(most, item.BuyLimit - item.BuyCount);

        // Each count brings the row's whole bundle, and the server refuses a purchase that the item box cannot hold whole.
        if (!item.IsImmediateUse)
        {
            most = Math.Min(most, (ItemShopConfig.MAX_INVENTORY_COUNT - item.UserItemCount) / Math.Max(1, shop.ItemCount));
        }

        return (int)Math.Min(shop.OneTimeLimitCount, most);
    }

    /// <summary>
    /// The rows shown for a count: the held count of a kept item, or each value that an item used at once raises; then, for an item
    /// sold for gold, the gold held and what is left of it, as the result names them. The gems show apart, free and paid.
    /// </summary>
    public static IEnumerable<(string Title, long Before, long After)> Changes(PurchaseShopItem item, PurchaseUserStatus status, int count)
    {
        var shop = item.ItemOfShopItem;
        foreach (var change in Raised(item, status, count)) yield return change;

        if (!item.IsGemPrice && shop.GoldPrice != 0)
        {
            var gold = status.UserStatus.Gold;
            yield return (Localize.Text(LocalizeKey.Gold), gold, gold - shop.GoldPrice * count);
        }
    }

    private static IEnumerable<(string Title, long Before, long After)> Raised(PurchaseShopItem item, PurchaseUserStatus status, int count)
    {
        var shop = item.ItemOfShopItem;
        if (!item.IsImmediateUse)
        {
            var isCollectItem = shop.ShopCategoryCd == ItemShopConfig.CodeOf(ItemShopConfig.ShopCategoryType.CollectItem);
            var before = isCollectItem ? status.CollectItemParameter : item.UserItemCount;
            yield return (StatusTitle(ItemShopConfig.ItemEffectType.UserItemCount), before, before + shop.ItemCount * count);
            yield break;
        }

        if (!ItemShopConfig.ItemEffectTarget.TryGetValue(item.ItemOfItemMst.CategoryCd, out var targets)) yield break;
        foreach (var type in targets)
        {
            if (ValueOf(type, status.UserStatus) is { } before)
            {
                yield return (StatusTitle(type), before, before + shop.ItemEffect * count);
            }
        }
    }

    private static string StatusTitle(ItemShopConfig.ItemEffectType type) => Localize.Text(ItemShopConfig.StatusName[type]);

    /// <summary>The status value that an effect raises; null for one that the status does not hold.</summary>
    private static long? ValueOf(ItemShopConfig.ItemEffectType type, UserStatus status) => type switch
    {
        ItemShopConfig.ItemEffectType.StaminaPoint => status.StaminaPoint,
        ItemShopConfig.ItemEffectType.RemainTickets => status.RemainTickets,
        ItemShopConfig.ItemEffectType.MinigamePoint => status.MinigamePoint,
        ItemShopConfig.ItemEffectType.LovePA => status.LovePA,
        ItemShopConfig.ItemEffectType.LovePB => status.LovePB,
        ItemShopConfig.ItemEffectType.RoomAvatarMax => status.RoomAvatarMax,
        ItemShopConfig.ItemEffectType.RoomCoordinateMax => status.RoomCoordinateMax,
        _ => null,
    };

    private void ShowFunds(ConfirmShopBuyItemModalContent content, PurchaseShopItem item)
    {
        var status = item.PurchaseUserStatus.UserStatus;
        var isGem = item.IsGemPrice;
        // A row sold for gems shows the gems as the shop's page shows them, free and paid apart; one sold for gold names its gold
        // among the changes, held and after.
        content.FreeGemDisplay.Active = content.PaidGemDisplay.Active = isGem;
        content.FreeGemDisplay.Init(status.PointFree, PointDisplayController.PointType.Free);
        content.PaidGemDisplay.Init(status.PointPurchased, PointDisplayController.PointType.Paid, GoToGemShop);
        spriteIcon = isGem ? CommonModalController.SpriteIcon.Dia : CommonModalController.SpriteIcon.Gold;

        var shop = item.ItemOfShopItem;
        pointPrice = Localize.Format("NUM_COMMA", isGem ? shop.PointPrice : shop.GoldPrice);
    }

    /// <summary>
    /// The free and paid gems that are left after paying <paramref name="price"/>: the server takes the free gems first and the paid
    /// ones only for what the free gems do not cover. Null where the gems held do not pay it.
    /// </summary>
    public static (long Free, long Paid)? GemsAfter(UserStatus status, long price)
    {
        if (price > status.PointFree + status.PointPurchased) return null;
        var free = Math.Min(status.PointFree, price);
        return (status.PointFree - free, status.PointPurchased - (price - free));
    }

    /// <summary>Each gem balance reads as it stands and as the chosen count leaves it, as a draw's question shows its gems.</summary>
    private static void ShowGemsAfter(ConfirmShopBuyItemModalContent content, PurchaseShopItem item, UserStatus status, long price)
    {
        var after = item.IsGemPrice ? GemsAfter(status, price) : null;
        content.FreeGemDisplay.ShowAfter(after?.Free);
        content.PaidGemDisplay.ShowAfter(after?.Paid);
    }

    private void GoToGemShop() => Close(GemShopRootController.ChangeScene);

    private void OnPickerButton()
    {
        if (SelectedItem is not { } item) return;

        Close(() =>
        {
            listPickerModalController.Initialize(numSelection);
            listPickerModalController.Setup(
                Localize.Text(LocalizeKey.PickerTitle), PurchaseNum - 1, closeActionWhenModalClosed: () => Reopen(item));
            listPickerModalController.Show();
        });
    }

    /// <summary>The page comes back as openers first show it, whatever this opener asked for.</summary>
    private void Reopen(PurchaseShopItem item)
    {
        Init(item, finishCallback, cancelCallback, recoverableErrorCallback, withCloset, initFlg: false);
        ChangeNum(listPickerModalController.GetInstantiatedContent().Index);
        SetupButton();
        Show();
    }

    private IEnumerator Purchase()
    {
        if (SelectedItem is not { } item) yield break;

        using var hold = this.HoldInput("buying an item");
        var shop = item.ItemOfShopItem;
        var status = item.PurchaseUserStatus.UserStatus;
        if (shop.PointPrice != 0 && status.Point < shop.PointPrice * PurchaseNum)
        {
            purchaseNotices.ShowNotEnoughGem(shop.PointPrice, status.Point);
            yield break;
        }

        if (shop.GoldPrice != 0 && status.Gold < shop.GoldPrice * PurchaseNum)
        {
            purchaseNotices.ShowNotEnoughGold(shop.GoldPrice, status.Gold);
            yield break;
        }

        var buyType = shop.PointPrice != 0 ? BuyTypeCode.UsePoint : BuyTypeCode.UseGold;
        var closet = withCloset ? BuyClosetFlgCode.BuyCloset : BuyClosetFlgCode.Normal;
        var request = new ShopBuyItemRequest();
        var bought = request.Request(shop.ShopItemCd, PurchaseNum, buyType, closet).OnRecoverable(OnRefused);
        yield return bought;
        if (!request.IsSucceeded) yield break;

        var answer = bought.Result<ShopBuyItem>();
        if (showResult is { } show)
        {
            show(answer);
            yield break;
        }

        completeShopBuyItemModalController.Init(shop, PurchaseNum, answer, status, finishCallback);
        completeShopBuyItemModalController.Show();
    }

    private void OnRefused(WWWRecoverableError error)
    {
        if (takeRefusal?.Invoke(error) == true) return;

        purchaseNotices.ShowRefusal(error, recoverableErrorCallback);
    }
}
