using System.Globalization;
using App.Shop;

namespace App.Minigame;

/// <summary>
/// Recovers stamina in one modal: an item, chosen among several or the only one; the recovery bought with gems; or, on any page, a
/// rewarded ad. The opener prepares a page, shows it, and hears of a recovery (or a closed error message) or of a cancel.
/// </summary>
public sealed class StaminaRecoverModalController : CommonModalController
{
    private readonly StaminaPool pool;
    private readonly ListPickerModalController picker = new(confirms: true);
    private readonly TextModalController textModal = new();
    private readonly TokushohoPopupController tokushoho = new();
    private readonly RewardedAd ad;
    private readonly List<string> numSelection = [];
    private Page page;
    private ItemMst.Item? itemOfItemMst;
    private ItemList.Item? itemOfItemList;
    private IReadOnlyList<ItemMst.Item> selectItems = [];
    private IReadOnlyList<ItemList.Item> selectHeld = [];
    private IReadOnlyList<Texture?> selectTextures = [];
    private PurchaseShopItem? purchaseShopItem;
    private UserStatus? userStatus;
    private PartyUserStatus? partyUserStatus;
    private Texture? thumbnailTexture;
    private Action? onFinishCallback;
    private Action? onCancelCallback;
    private bool isPlayMinigame;
    private bool isTransitionBySelectModal;
    private int consumeNum = 1;

    public StaminaRecoverModalController(StaminaPool pool)
    {
        this.pool = pool;
        ad = new RewardedAd(pool.AdPlace);
        ad.Rewarded += () => Close(() => CompleteModalInit(pool.After(ad.Claim!.Result<AdNetworkSave>())));
        ad.Refused += OnAdRefused;
    }

    /// <summary>The page in use; it is not reset after a recovery.</summary>
    public enum Page
    {
        None,
        ConfirmUseStamina,
        ConfirmUseSelectStamina,
        ConfirmBuyStamina,
        CompleteStaminaRecover,
        LackOfProperty,
    }

    public Page CurrentPage => page;

    /// <summary>The ad of this pool, which listens for the ads' events from the opener's set-up on.</summary>
    public RewardedAd Ad => ad;

    /// <summary>The sentence that names the recovery items waiting in the present box and sends the player there; empty for none.</summary>
    public string Waiting { get; set; } = "";

    /// <summary>What the ad on offer gives, as its offer said; the pages name it beside the ad's button.</summary>
    public long AdGain { get; set; }

    /// <summary>An ad is offered when there is one to show that gives something.</summary>
    private bool IsAdOffered => ad.IsOffered && AdGain > 0;

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    public void ConsumeUseModalInit(
        ItemMst.Item item, ItemList.Item held, UserStatus status, PartyUserStatus? partyStatus, Texture? thumbnail,
        Action? onFinish, Action? onCancel, bool initFlg, bool playMinigame, bool fromSelect)
    {
        (itemOfItemMst, itemOfItemList, userStatus, partyUserStatus, thumbnailTexture) = (item, held, status, partyStatus, thumbnail);
        (onFinishCallback, onCancelCallback, isPlayMinigame, isTransitionBySelectModal, page) =
            (onFinish, onCancel, playMinigame, fromSelect, Page.ConfirmUseStamina);
        if (initFlg) consumeNum = 1;

        var stamina = CurrentStamina();
        var most = StaminaPool.MostToUse(item, held, stamina);
        numSelection.Clear();
        numSelection.AddRange(Enumerable.Range(1, Math.Max(0, most)).Select(Text.Number));
        SetupBegin(IsAdOffered ? ButtonLayout.TwoN1P1TextOneP2 : ButtonLayout.TwoN1P1, Localize.Text(pool.Key("TITLE")));
        var count = CountButton(Localize.Format("ITEM_BOX_CONFIRM_COUNT_SELECT", consumeNum), "ITEM_BOX_CONFIRM_CONSUME_PICKER_TITLE");
        count.Interactable = most >= 1;
        SetupViewContent(ModalSize.Large, new Column(Space.M)
        {
            FullAgain(),
            ItemRow(thumbnail, item.ItemName, Localize.Format("STAMINA_RECOVER_HELD", held.ItemCount), item.Description),
            count,
            ChangeRow(stamina, stamina + (consumeNum * item.ItemEffect)),
            Reason(most >= 1 ? null : pool.Key("STAMINA_MAX_ERROR_MESSAGE")),
        });
        SetupPositiveButton(ButtonPos.Right, Localize.Text("ITEM_BOX_USE_CONSUME"), CloseThen(() => Parent!.StartTask(Consume())));
        SetButtonInteractable(ButtonPos.Right, most >= 1);
        var negative = isPlayMinigame && !fromSelect ? "MINIGAME_PLAY_GOTO_RESULT" : "NO";
        SetupNegativeButton(ButtonPos.Left, Localize.Text(negative), CloseThen(fromSelect ? ShowSelectAgain : onCancel));
        SetupAdButton("ADVERTISING_USE_ITEM");
    }

    public void ConsumeUseSelectModalInit(
        IReadOnlyList<ItemMst.Item> items, IReadOnlyList<ItemList.Item> held, UserStatus status, PartyUserStatus? partyStatus,
        IReadOnlyList<Texture?> thumbnails, Action? onFinish, Action? onCancel, bool playMinigame)
    {
        (selectItems, selectHeld, selectTextures, userStatus, partyUserStatus) = (items, held, thumbnails, status, partyStatus);
        (onFinishCallback, onCancelCallback, isPlayMinigame, isTransitionBySelectModal, page) =
            (onFinish, onCancel, playMinigame, true, Page.ConfirmUseSelectStamina);
        SetupBegin(
            IsAdOffered ? ButtonLayout.TextOneP1 : ButtonLayout.None, Localize.Text(pool.Key("SELECT_ITEM_TITLE")), showCloseButton: true,
            closeEndAction: () => onCancelCallback?.Invoke());
        SetupViewContent(ModalSize.Large, new Column(Space.S).Holding(items.Select((item, index) => new ItemDetailContent(onUse: CloseThen(() =>
        {
            ConsumeUseModalInit(item, held[index], status, partyStatus, thumbnails[index], onFinish, onCancel, true, playMinigame, true);
            Show();
        })).Set(thumbnails[index], item.ItemName, Localize.Format("STAMINA_RECOVER_HELD", held[index].ItemCount), item.Description))));
        SetupAdButton("ADVERTISING_USE_ITEM");
    }

    public void ConsumeBuyModalInit(PurchaseShopItem item, Action? onFinish, Action? onCancel, bool initFlg, bool playMinigame)
    {
        (purchaseShopItem, onFinishCallback, onCancelCallback, isPlayMinigame, page) = (item, onFinish, onCancel, playMinigame, Page.ConfirmBuyStamina);
        if (initFlg) consumeNum = 1;

        var status = item.PurchaseUserStatus.UserStatus;
        var before = pool.IsParty ? item.PurchaseUserStatus.PartyStaminaPoint : status.StaminaPoint;
        var reason = BuyReason(item, before);
        var most = reason is null ? StaminaPool.MostToBuy(item) : 0;
        numSelection.Clear();
        numSelection.AddRange(Enumerable.Range(1, (int)Math.Max(0, most)).Select(Text.Number));
        SetupBegin(IsAdOffered ? ButtonLayout.OneP1TwoN1P1TextOneP2 : ButtonLayout.OneP1TwoN1P1, Localize.Text(pool.Key("TITLE")));
        var count = CountButton(Localize.Format(pool.Key("CONFIRM_COUNT_SELECT"), consumeNum), pool.Key("CONFIRM_CONSUME_PICKER_TITLE"));
        count.Interactable = most >= 1;
        SetupViewContent(ModalSize.Large, new Column(Space.M)
        {
            FullAgain(),
            ItemRow(item.ThumbnailTexture, item.ItemOfShopItem.ShopItemName, "", item.ItemOfShopItem.ShopItemDescription),
            Panel.Well(new Row(Space.M, justify: Align.Center)
            {
                Label.Caption("PURCHASE_GEM_TYPE"), Label.Strong().Saying(Localize.Format("NUM_COMMA", status.PointPurchased)),
                Label.Caption("FREE_GEM_TYPE"), Label.Strong().Saying(Localize.Format("NUM_COMMA", status.PointFree)),
            }),
            count,
            ChangeRow(before, before + (consumeNum * item.ItemOfItemMst.ItemEffect)),
            Reason(reason),
            WaitingNote(),
        });
        SetupSideButton(ButtonPos.Line0Center, Localize.Text("TOKUSHOHO_BUTTON"), OnClickTokushohoPopup);
        var price = Localize.Format("NUM_COMMA", item.ItemOfShopItem.PointPrice * consumeNum);
        SetupPositiveIconButton(
            ButtonPos.Right, SpriteIcon.Dia, price, Localize.Text(pool.Key("USE_CONSUME")), CloseThen(() => Parent!.StartTask(Consume())));
        SetButtonInteractable(ButtonPos.Right, most >= 1);
        SetupNegativeButton(ButtonPos.Left, Localize.Text(isPlayMinigame ? "MINIGAME_PLAY_GOTO_RESULT" : "NO"), CloseThen(onCancel));
        SetupAdButton("ADVERTISING_USE_POINT");
    }

    /// <summary>Shows itself at once.</summary>
    public void ErrorNotEnoughPointModalInit(long totalValue, long possessionValue, Action? onFinish, Action? onCancel)
    {
        (onFinishCallback, onCancelCallback) = (onFinish, onCancel);
        ShowShortage(totalValue, possessionValue, CloseThen(onCancel));
    }

    public void Show() => Show(reShow: false, isFit: true);

    public void OnClickTokushohoPopup() => tokushoho.SetupToShow(TokushohoPopupController.TokushohoType.Normal);

    /// <summary>
    /// A gain that the answer does not give is worked out from the stamina after. The screen behind is told at once, so that its
    /// figures stand as the server's answer left them while the words of the gain show over it.
    /// </summary>
    public void CompleteModalInit((long Added, long After) gain)
    {
        page = Page.CompleteStaminaRecover;
        SetupBegin(ButtonLayout.None, Localize.Text(pool.Key("TITLE")), showCloseButton: true);
        onFinishCallback?.Invoke();
        SetupViewContent(ModalSize.Middle, new Column(Space.M)
        {
            Label.Body().Centered().Saying(Localize.Format(pool.Key("COMPLETE_MESSAGE"), gain.Added)),
            ChangeRow(gain.After - gain.Added, gain.After),
        });
        Show();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Parent!.Add(picker, textModal, tokushoho, ad);
    }

    private int CurrentStamina() => pool.IsParty ? partyUserStatus?.PartyStaminaPoint ?? 0 : userStatus?.StaminaPoint ?? 0;

    private void ShowSelectAgain()
    {
        ConsumeUseSelectModalInit(selectItems, selectHeld, userStatus!, partyUserStatus, selectTextures, onFinishCallback, onCancelCallback, isPlayMinigame);
        Show();
    }

    private IEnumerator Consume()
    {
        using var hold = this.HoldInput("recovering stamina");
        if (page == Page.ConfirmBuyStamina && purchaseShopItem is { } item)
        {
            var (possession, total) = (item.PurchaseUserStatus.UserStatus.Point, item.ItemOfShopItem.PointPrice * consumeNum);
            if (possession < total)
            {
                page = Page.LackOfProperty;
                ShowShortage(total, possession, CloseThen(onCancelCallback));
                yield break;
            }

            var buy = new ShopBuyItemRequest();
            var bought = buy.Request(item.ItemOfShopItem.ShopItemCd, consumeNum, ShopBuyItemRequest.BuyTypeCode.UsePoint,
                ShopBuyItemRequest.BuyClosetFlgCode.Normal).OnRecoverable(OnErrorApi);
            yield return bought;
            if (buy.IsSucceeded) CompleteModalInit(Gain(pool.After(bought.Result<ShopBuyItem>()), item.ItemOfItemMst.ItemEffect));
        }
        else if (page == Page.ConfirmUseStamina && itemOfItemMst is { } used)
        {
            var use = new ItemUseRequest();
            var taken = use.Request(used.ItemCd, consumeNum).OnRecoverable(OnErrorApi);
            yield return taken;
            if (use.IsSucceeded) CompleteModalInit(Gain(pool.After(taken.Result<ItemUse>()), used.ItemEffect));
        }
    }

    private (long Added, long After) Gain(long after, long effect) => (effect * consumeNum, after);

    private void ShowShortage(long total, long possession, Action onNegative)
    {
        SetupBegin(IsAdOffered ? ButtonLayout.TwoN1P1TextOneP2 : ButtonLayout.TwoN1P1, Localize.Text(pool.Key("TITLE")));
        SetupViewContent(ModalSize.Middle, new Column(Space.M)
        {
            FullAgain(),
            Label.Body().Centered().Saying(Localize.Format(pool.Key("POINT_SHORTAGE_MESSAGE"), total - possession)),
            Panel.Well(new Column(Space.XS)
            {
                ValueRow("STAMINA_RECOVER_REQUIRED", Numbers.Grouped(total)),
                ValueRow("STAMINA_RECOVER_POSSESSION", Numbers.Grouped(possession)),
            }),
        });
        SetupPositiveButton(ButtonPos.Right, Localize.Text(pool.Key("GOTO_SHOP")), CloseThen(GemShopRootController.ChangeScene));
        SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), onNegative);
        SetupAdButton("ADVERTISING_NOT_POINT");
        Show();
    }

    private void SetupAdButton(string textSuffix)
    {
        if (!IsAdOffered) return;

        SetupTextInButtonArea(Localize.Format(pool.Key(textSuffix), AdGain));
        SetupPositiveButton(ButtonPos.Center, Localize.Text("STAMINA_RECOVER_ADVERTISING_BUTTON"), ad.Show);
    }

    /// <summary>Opens the count picker in place of the page, and the page again with the count picked.</summary>
    private CommonButton CountButton(string text, string pickerTitleKey) => Button.Secondary(onClick: () => Close(() =>
    {
        var (isBuy, item, held) = (page == Page.ConfirmBuyStamina, itemOfItemMst, itemOfItemList);
        picker.Initialize(numSelection);
        picker.Setup(Localize.Text(pickerTitleKey), Math.Max(0, consumeNum - 1), index =>
        {
            consumeNum = numSelection.Count == 0 ? consumeNum : index + 1;
            if (isBuy) ConsumeBuyModalInit(purchaseShopItem!, onFinishCallback, onCancelCallback, false, isPlayMinigame);
            else ConsumeUseModalInit(item!, held!, userStatus!, partyUserStatus, thumbnailTexture, onFinishCallback, onCancelCallback, false,
                isPlayMinigame, isTransitionBySelectModal);
            Show();
        });
        picker.Show();
    }), icon: "list").With(button => button.ButtonText.Value = text).Named("count");

    /// <summary>An item's refusal shows the server's words, or the pool's own for stamina that is full; then the opener reloads.</summary>
    private void OnErrorApi(WWWRecoverableError error)
    {
        var message = pool.FullStatuses.Contains(error.Status) ? Localize.Text(pool.Key("STAMINA_MAX_ERROR_MESSAGE")) : error.Message;
        textModal.ShowMessageOneButton(
            ModalSize.Small, Localize.Text(pool.Key("CONSUME_ERROR_TITLE")), message, Localize.Text("YES"), () => onFinishCallback?.Invoke(),
            isFit: true);
    }

    /// <summary>The party's page stays open under the message; the everyday one closes first.</summary>
    private void OnAdRefused(WWWRecoverableError error)
    {
        if (pool.ShowsAdRefusalOverPage) OnErrorApi(error);
        else Close(() => OnErrorApi(error));
    }

    /// <summary>
    /// When the everyday stamina is full again by itself, counted from the latest answer's word on it, so that a player who will not
    /// pay knows how long to wait. The party's pool says nothing here.
    /// </summary>
    private Node FullAgain()
    {
        var seconds = pool.IsParty ? 0 : Api.UserResponse?.StaminaMaxSchedule ?? 0;
        var format = CountdownFormat.HoursMinutes("STAMINA_RECOVER_FULL_IN", "STAMINA_RECOVER_FULL_NOW");
        return new Countdown(format) { FontSize = 24, EndsAt = seconds > 0 ? ServerClock.Now + seconds : 0 }
            .Toned(Tone.Muted).Centered().Named("full again").With(text => text.Active = seconds > 0);
    }

    /// <summary>
    /// The recovery items that wait in the present box, where the page offers only gems or an ad, and the way to them; nothing where
    /// none wait.
    /// </summary>
    private Node? WaitingNote() => Waiting == "" ? null : new Column(Space.S, Align.Center)
    {
        Label.Small().Centered().Saying(Waiting).Named("waiting"),
        Button.Secondary("EVENT_ITEM_USE_TO_PRESENT_BOX", CloseThen(() =>
        {
            onCancelCallback?.Invoke();
            PresentBoxScene.ChangeSceneAndSwitchItem();
        })).Wide(320),
    };

    /// <summary>Why the page's way cannot be taken now, under its figures; nothing when it can.</summary>
    private static Node? Reason(string? key) => key is null ? null : Label.Small(key).Toned(Tone.Highlight).Centered().Named("reason");

    /// <summary>The limit of the day reached, or stamina that one more would raise past the ceiling; null when a purchase may be made.</summary>
    private string? BuyReason(PurchaseShopItem item, long before)
    {
        if (item.BuyLimit >= 1 && item.BuyCount >= item.BuyLimit) return "STAMINA_RECOVER_BOUGHT_ALL";
        return before + item.ItemOfItemMst.ItemEffect > StaminaPool.Ceiling ? pool.Key("STAMINA_MAX_ERROR_MESSAGE") : null;
    }

    private UIChangeDataController ChangeRow(long before, long after) =>
        new UIChangeDataController("cup").With(row => row.Init(Localize.Text(pool.PointKey), before, after));

    private static Row ValueRow(string key, string value) =>
        new(Space.S) { Label.Caption(key).Grow(), Label.Strong().RightAligned().Saying(value) };

    private static ItemDetailContent ItemRow(Texture? thumbnail, string name, string count, string description) =>
        new ItemDetailContent().Set(thumbnail, name, count, description).With(row => row.ItemUseButton.Active = false);

    private static class Text
    {
        public static string Number(int value) => Numbers.Grouped(value);
    }
}
