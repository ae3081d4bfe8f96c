/*
 * Runs the purchase dialog for one set item, in a regular form (Init, then Show) and a scenario
 * form (ScenarioSaleShow, which also shows it). Both store their arguments in a Purchase record
 * and build new modal content, and ChangeNum then derives the count, price label and icon that
 * SetupModalButton puts on the purchase button. Choosing a count closes the modal, opens the list
 * picker and rebuilds the same form through Reopen from the stored record. The purchase button
 * closes the modal and passes item and count to the stored callback.
 */
using System.Globalization;

namespace App.Shop;

/// <summary>
/// The purchase modal of one set item. It buys nothing: its purchase button closes it and hands item and count to the caller, who
/// checks the funds and buys. The scenario sale's form warns of a card already owned and offers nothing once the item is bought up.
/// </summary>
public sealed class CombinedsalePurchaseController : DialogHolder
{
    /// <summary>
    /// Bounds only items whose BuyLimit is negative; an item with a limit is bounded by what is
    /// left of it.
    /// </summary>
    public const int NON_LIMIT_PURCHASE_MAX = 30;

    private readonly CommonModalController commonModalController = [];
    private readonly ListPickerModalController listPickerModalController = new();
    private readonly TokushohoPopupController tokushohoPopupController = [];
    /// <summary>
    /// Null until the first Init or ScenarioSaleShow, and replaced by new content on each later
    /// one, so a reference kept from an earlier showing no longer reaches the current modal.
    /// </summary>
    private CombinedsalePurchaseModalContent? instantiatedContent;
    /// <summary>
    /// What the current showing was opened with; ChangeNum and the button handlers do nothing while
    /// it is null.
    /// </summary>
    private Purchase? purchase;
    private int purchaseNum = 1;
    /// <summary>
    /// Written by ChangeNum together with spriteIcon and read only by SetupModalButton, so the
    /// count must be set before the buttons are built.
    /// </summary>
    private string pointPrice = "";
    private CommonModalController.SpriteIcon spriteIcon;
    /// <summary>
    /// Rebuilt by SetupPickerButton; the entry at index i is the label of count i + 1, which is the
    /// mapping that ChangeNum relies on.
    /// </summary>
    private List<string> listNum = [];

    public CombinedsalePurchaseController() => Add(commonModalController, listPickerModalController, tokushohoPopupController);

    /// <summary>Which balance pays.</summary>
    public enum BuyType
    {
        GEM,
        GOLD,
    }

    /// <summary>The count chosen, from 1.</summary>
    public int PurchaseNum => purchaseNum;

    /// <summary>The labels that the count picker offers.</summary>
    public IReadOnlyList<string> ListNum => listNum;

    /// <summary>
    /// How many units one purchase may take: what the funds pay for, within what is left to buy (none without a limit, then 30 at
    /// most) and the one-time limit. A single unit is always offered, even when the funds fall short.
    /// </summary>
    public static int PickerCount(long buyLimit, long buyCount, long maxPurchaseQuantity, long oneTimeLimitCount)
    {
        // Meaningful only with a limit; for a negative buyLimit the branch below ignores it.
        var surplus = buyLimit - buyCount;
        // Each branch falls to 1 as soon as one of its bounds is below 2. That is why funds for 0
        // units, or a price of 0 that makes maxPurchaseQuantity 0, still give one unit. With a
        // limit of 5, 2 bought and funds for 10, the surplus is 3 and so is the cap.
        var cap = buyLimit < 0
            ? (maxPurchaseQuantity >= 2 && oneTimeLimitCount >= 2 ? Math.Min(NON_LIMIT_PURCHASE_MAX, maxPurchaseQuantity) : 1)
            : (surplus >= 2 && maxPurchaseQuantity >= 2 && oneTimeLimitCount >= 2 ? Math.Min(surplus, maxPurchaseQuantity) : 1);
        // The one-time limit has the last word: without a purchase limit, funds for 50 units give
        // a cap of 30, and a one-time limit of 10 brings it to 10. A one-time limit of 0 gives 0,
        // which leaves the picker empty.
        return (int)Math.Min(oneTimeLimitCount, cap);
    }

    /// <summary>The scenario form's test; an item without a limit is never bought up.</summary>
    public static bool IsPurchasable(ShopListCombinedsale.Combinedsale.CombinedsaleItem item) =>
        item.BuyLimit < 0 || item.BuyCount < item.BuyLimit;

    /// <summary>
    /// Prepares the regular form without showing it, so the caller follows with Show. The count
    /// starts again at 1 each time.
    /// </summary>
    public void Init(
        ShopCombinedsale.CombinedsaleItem master,
        ShopListCombinedsale.Combinedsale.CombinedsaleItem user,
        Texture? thumbnail,
        PresentMst presentMst,
        UserStatus status,
        Action<ShopCombinedsale.CombinedsaleItem, ShopListCombinedsale.Combinedsale.CombinedsaleItem, int> callback)
    {
        // Stored first, because ChangeNum, SetupModalButton and the click handlers all read the
        // field.
        purchase = new Purchase(master, user, thumbnail, presentMst, status, callback, IsScenarioSale: false, IsCardOverlap: false);
        // A set with the story flag gets no button row, only the close button, and
        // SetupModalButton returns early for it to match.
        var hasStory = user.HasStoryFlg;
        commonModalController.SetupBegin(
            hasStory ? ButtonLayout.None : ButtonLayout.OneP1TwoN1P2, Localize.Text(LocalizeKey.TitleKey), showCloseButton: hasStory);
        commonModalController.SetupSideButton(ButtonPos.Line0Center, Localize.Text(LocalizeKey.TokushohoButtun), OnClickTokushohoPopup);
        var content = instantiatedContent = commonModalController.SetupViewContent(ModalSize.Large, new CombinedsalePurchaseModalContent());
        // Must come after the content is assigned, since ChangeNum returns without effect when it
        // is null, and before SetupModalButton, which reads the price and icon set here.
        ChangeNum(0);
        SetupGemGold(content, purchase);
        SetupText(content, purchase);
        SetupCombinedsaleItem(content, purchase);
        SetupPickerButton(content, purchase);
        content.NumButton.OnClick = OnNumButton;
        SetupModalButton();
    }

    public void Show() => commonModalController.Show(isFit: true);

    /// <summary>
    /// Prepares the scenario form and shows it at once, unlike Init. Whether the item can still be
    /// bought decides the layout: either purchase, cancel and count buttons, or just a close button
    /// with the bought-up text.
    /// </summary>
    public void ScenarioSaleShow(
        bool isCardOverlap,
        ShopCombinedsale.CombinedsaleItem master,
        ShopListCombinedsale.Combinedsale.CombinedsaleItem user,
        Texture? thumbnail,
        PresentMst presentMst,
        UserStatus status,
        Action<ShopCombinedsale.CombinedsaleItem, ShopListCombinedsale.Combinedsale.CombinedsaleItem, int> callback)
    {
        // The local copy is known to be non-null, so the set-up calls below need no check of the
        // field.
        var current = purchase = new Purchase(master, user, thumbnail, presentMst, status, callback, IsScenarioSale: true, isCardOverlap);
        var isPurchasable = IsPurchasable(user);
        commonModalController.SetupBegin(
            isPurchasable ? ButtonLayout.OneP1TwoN1P2 : ButtonLayout.None, Localize.Text(LocalizeKey.TitleKey),
            showCloseButton: !isPurchasable);
        if (isPurchasable)
        {
            commonModalController.SetupSideButton(
                ButtonPos.Line0Center, Localize.Text(LocalizeKey.TokushohoButtun), OnClickTokushohoPopup);
        }

        var content = instantiatedContent = commonModalController.SetupViewContent(ModalSize.Large, new CombinedsalePurchaseModalContent());
        ChangeNum(0);
        if (isPurchasable) SetupModalButton();
        content.Attention.Key = LocalizeKey.ScenarioAttentionKey;
        content.Attention.Active = isCardOverlap;
        SetupGemGold(content, current);
        // Holds for the bought-up case; the purchasable branch below sets it again from the limit.
        content.LimitText.Active = true;
        if (isPurchasable)
        {
            // A negative BuyLimit means no limit, so the text is hidden and the difference
            // formatted into it on the next line is not seen. With a limit of 3 and 1 bought it
            // reads 2.
            content.LimitText.Active = user.BuyLimit >= 0;
            content.LimitText.Format(LocalizeKey.ScenarioLimitKey, user.BuyLimit - user.BuyCount);
            SetupPickerButton(content, current);
            content.NumButton.OnClick = OnNumButton;
        }
        else
        {
            content.LimitText.Key = LocalizeKey.ScenarioLimitOverKey;
            // With nothing left to buy there is no count to choose; the picker list is not rebuilt
            // in this branch either.
            content.NumButton.Active = false;
        }

        SetupCombinedsaleItem(content, current);
        commonModalController.Show(isFit: true);
    }

    public void Close(Action? action) => commonModalController.Close(action);

    /// <summary>
    /// Takes the picker's index from 0, so index 2 means 3 units, and a set at 300 then gets a
    /// price of 900. It updates the count button's text but not the purchase button, so a caller
    /// that changes the count must run SetupModalButton afterwards.
    /// </summary>
    public void ChangeNum(int index)
    {
        // Both are set by Init or ScenarioSaleShow; before either has run, the call leaves count
        // and price as they were.
        if (purchase is not { } current || instantiatedContent is not { } content) return;

        purchaseNum = index + 1;
        content.NumButtonText.Format(LocalizeKey.CountKey, purchaseNum);
        var isGold = current.Type == BuyType.GOLD;
        pointPrice = Localize.Format("NUM_COMMA", (isGold ? current.Master.GoldPrice : current.Master.PointPrice) * purchaseNum);
        spriteIcon = isGold ? CommonModalController.SpriteIcon.Gold : CommonModalController.SpriteIcon.Dia;
    }

    public void OnClickTokushohoPopup() => tokushohoPopupController.SetupToShow(TokushohoPopupController.TokushohoType.Normal);

    /// <summary>The paid-gem display's button: to the gem shop, once the modal has closed.</summary>
    public void OnClickPurchaseButton() => Close(GemShopRootController.ChangeScene);

    private void SetupGemGold(CombinedsalePurchaseModalContent content, Purchase purchase)
    {
        // Exactly one of the two balance rows is active, following the currency that the set is
        // sold for. All three displays are filled regardless, which is harmless for the hidden
        // row.
        var isGem = purchase.Type == BuyType.GEM;
        (content.GemObject.Active, content.GoldObject.Active) = (isGem, !isGem);
        content.FreeGemDisplay.Init(purchase.Status.PointFree, PointDisplayController.PointType.Free);
        // Only the paid display gets a click action; it leads to the gem shop.
        content.PaidGemDisplay.Init(purchase.Status.PointPurchased, PointDisplayController.PointType.Paid, OnClickPurchaseButton);
        content.GoldDisplay.Init(purchase.Status.Gold, PointDisplayController.PointType.Gold);
    }

    private static void SetupText(CombinedsalePurchaseModalContent content, Purchase purchase)
    {
        var user = purchase.User;
        // A set without a limit hides the text. One with the story flag shows a fixed message in
        // place of the number left.
        content.LimitText.Active = user.BuyLimit >= 0;
        if (user.HasStoryFlg) content.LimitText.Key = LocalizeKey.MyBirthdayLimitOverKey;
        else content.LimitText.Format(LocalizeKey.LimitKey, user.BuyLimit - user.BuyCount);
    }

    private static void SetupCombinedsaleItem(CombinedsalePurchaseModalContent content, Purchase purchase)
    {
        content.Thumbnail.Texture = purchase.Thumbnail;
        content.ItemName.Value = purchase.Master.ItemName;
        content.Description.Value = ContentsText(purchase.Master, purchase.PresentMst);
    }

    /// <summary>The set's contents, section by section in a fixed order; presents of another kind are left out.</summary>
    public static string ContentsText(ShopCombinedsale.CombinedsaleItem item, PresentMst presentMst)
    {
        // The type is looked up in the present master by code; a present that the master does not
        // know yields null, matches no type and so is left out. The query is lazy and runs again
        // each time a section is enumerated.
        IEnumerable<ShopCombinedsale.Content> Presents(string type) =>
            item.PresentList.Where(present => presentMst.GetByPresentItemCd(present.PresentCd)?.Type == type);

        (string Section, IEnumerable<ShopCombinedsale.Content> Entries)[] sections =
        [
            (LocalizeKey.StoryKey, item.SpecialStoryList),
            (LocalizeKey.CardKey, Presents("card")),
            (LocalizeKey.StillKey, item.StillList),
            (LocalizeKey.LetterKey, item.LetterList),
            (LocalizeKey.TitleItemKey, item.TitleList),
            (LocalizeKey.AvatarKey, Presents("avatar")),
            (LocalizeKey.ItemKey, Presents("item")),
        ];
        // Empty sections are dropped along with their headings. Two cards and one letter give the
        // card heading, two lines, the letter heading and one line, in the order of the array
        // above.
        return string.Concat(sections.Where(section => section.Entries.Any()).SelectMany(section =>
            section.Entries.Select(entry => Localize.Format(LocalizeKey.ListKey, entry.Description))
                .Prepend(Localize.Format(LocalizeKey.BracketsKey, Localize.Text(section.Section)))));
    }

    private void SetupPickerButton(CombinedsalePurchaseModalContent content, Purchase purchase)
    {
        var (user, master) = (purchase.User, purchase.Master);
        // The count offered comes from the funds as they were when the modal was opened, since the
        // status is kept in the record.
        var count = PickerCount(user.BuyLimit, user.BuyCount, purchase.MaxPurchaseQuantity, master.OneTimeLimitCount);
        // Enumerable.Range throws on a negative count, hence the floor of 0. A count of 3 gives
        // the labels 1, 2 and 3.
        listNum = [.. Enumerable.Range(1, Math.Max(0, count)).Select(number => number.ToString(CultureInfo.InvariantCulture))];
        content.NumButton.Interactable = listNum.Count > 0;
    }

    private void SetupModalButton()
    {
        // Init gives a regular set with the story flag a layout without buttons, so none are set
        // up here. The scenario form does not look at that flag.
        if (purchase is not { } current || (!current.IsScenarioSale && current.User.HasStoryFlg)) return;

        commonModalController.SetupPositiveIconButton(
            ButtonPos.Right, spriteIcon, pointPrice, Localize.Text(LocalizeKey.PurchaseKey), OnPurchaseButton);
        commonModalController.SetupNegativeButton(ButtonPos.Left, Localize.Text(LocalizeKey.CancelKey));
    }

    private void OnNumButton()
    {
        if (purchase is not { } current) return;

        // The picker opens only from the close action, so the two modals follow one another. The
        // record is captured here and handed to Reopen, which rebuilds the form from it.
        Close(() =>
        {
            listPickerModalController.Initialize(listNum);
            // The picker starts on the current count: 3 units is index 2.
            listPickerModalController.Setup(
                Localize.Text(LocalizeKey.PickerTitleKey), purchaseNum - 1, closeActionWhenModalClosed: () => Reopen(current));
            listPickerModalController.Show();
        });
    }

    private void Reopen(Purchase current)
    {
        var index = listPickerModalController.GetInstantiatedContent().Index;
        if (current.IsScenarioSale)
        {
            // This resets the count to 1, so the picked index is applied afterwards and the
            // purchase button set up again with the new price.
            ScenarioSaleShow(current.IsCardOverlap, current.Master, current.User, current.Thumbnail, current.PresentMst, current.Status, current.Callback);
            ChangeNum(index);
            SetupModalButton();
            return;
        }

        // Init also resets the count to 1. Because it does not show the modal, Show comes last
        // here, once count and button are up to date.
        Init(current.Master, current.User, current.Thumbnail, current.PresentMst, current.Status, current.Callback);
        ChangeNum(index);
        SetupModalButton();
        Show();
    }

    private void OnPurchaseButton()
    {
        if (purchase is not { } current) return;

        // Copied before closing, so the callback receives the count as it stood at the click even
        // if the field changes before the close action runs.
        var count = purchaseNum;
        Close(() => current.Callback(current.Master, current.User, count));
    }

    public static class LocalizeKey
    {
        public const string TitleKey = "COMBINED_SALE_SHOP_PURCHASE_TITLE";
        public const string LimitKey = "COMBINED_SALE_SHOP_PURCHASE_LIMIT";
        public const string PurchaseKey = "COMBINED_SALE_SHOP_PURCHASE_SET_PURCHASE";
        public const string CancelKey = "NO";
        public const string PickerTitleKey = "COMBINED_SALE_SHOP_PURCHASE_SET_PICKER_TITLE";
        public const string CountKey = "COMBINED_SALE_SHOP_PURCHASE_SET_COUNT_SELECT";
        public const string BracketsKey = "COMBINED_SALE_SHOP_PURCHASE_SET_CONTENTS_BRACKETS";
        public const string ListKey = "COMBINED_SALE_SHOP_PURCHASE_SET_CONTENTS_LIST";
        public const string StoryKey = "COMBINED_SALE_SHOP_PURCHASE_SET_CONTENTS_STORY";
        public const string CardKey = "COMBINED_SALE_SHOP_PURCHASE_SET_CONTENTS_CARD";
        public const string StillKey = "COMBINED_SALE_SHOP_PURCHASE_SET_CONTENTS_STILL";
        public const string LetterKey = "COMBINED_SALE_SHOP_PURCHASE_SET_CONTENTS_LETTER";
        /// <summary>
        /// Heads the titles inside the set's contents, whereas TitleKey is the title of the modal
        /// itself.
        /// </summary>
        public const string TitleItemKey = "COMBINED_SALE_SHOP_PURCHASE_SET_CONTENTS_TITLE";
        public const string AvatarKey = "COMBINED_SALE_SHOP_PURCHASE_SET_CONTENTS_AVATAR";
        public const string ItemKey = "COMBINED_SALE_SHOP_PURCHASE_SET_CONTENTS_ITEM";
        public const string ScenarioLimitKey = "SCENARIO_SHOP_PURCHASE_LIMIT";
        public const string ScenarioLimitOverKey = "SCENARIO_SHOP_PURCHASE_LIMIT_OVER";
        public const string ScenarioAttentionKey = "SCENARIO_SHOP_PURCHASE_SET_ATTENTION";
        public const string MyBirthdayLimitOverKey = "MYBIRTHDAY_COMBINED_SALE_PURCHASE_LIMIT_OVER";
        public const string TokushohoButtun = "TOKUSHOHO_BUTTON";
    }

    /// <summary>One showing of the modal: what it was opened with, and what follows from it.</summary>
    private sealed record Purchase(
        ShopCombinedsale.CombinedsaleItem Master,
        ShopListCombinedsale.Combinedsale.CombinedsaleItem User,
        Texture? Thumbnail,
        PresentMst PresentMst,
        UserStatus Status,
        Action<ShopCombinedsale.CombinedsaleItem, ShopListCombinedsale.Combinedsale.CombinedsaleItem, int> Callback,
        bool IsScenarioSale,
        bool IsCardOverlap)
    {
        /// <summary>
        /// Derived from the master's gem price on each read, by the same rule that SalePurchase.Buy
        /// uses, so the modal and the purchase agree on the currency.
        /// </summary>
        public BuyType Type => SalePurchase.IsForGold(Master) ? BuyType.GOLD : BuyType.GEM;

        /// <summary>How many units the balance of the sale's currency pays for; 0 for a set that costs nothing.</summary>
        public long MaxPurchaseQuantity
        {
            get
            {
                var (price, funds) = Type == BuyType.GOLD ? (Master.GoldPrice, Status.Gold) : (Master.PointPrice, Status.Point);
                // Integer division drops the remainder: funds of 1000 at a price of 300 pay for 3.
                // The check for 0 avoids a division by zero, and PickerCount still offers one unit
                // for that result.
                return price == 0 ? 0 : funds / price;
            }
        }
    }
}
