using App.Shop;

namespace App.Events;

/// <summary>
/// Offers the support key for a locked support position: as many keys as there are locked support positions, within those held, or
/// with none held the present box where bought keys wait, or the set on sale that sells them. The editor reloads after a use and
/// after a refused one.
/// </summary>
public sealed class UseExtendSupportItemModalController : DialogHolder
{
    private readonly CommonModalController commonModalController = [];
    private readonly TextModalController textModalController = [];
    private Status status;
    private PartyDeckGet partyDeckGet = new();
    private Action? onFinishCallback;
    private Action? onErrorCallback;
    private string itemCd = "";
    private int consumeNum;

    public UseExtendSupportItemModalController() => Add(commonModalController, textModalController);

    public enum Status
    {
        None,
        ConfirmConsume,
        CompleteConsume,
    }

    public Status CurrentStatus => status;

    /// <summary>How many keys the use button spends; below 1 the button leads to the shop instead.</summary>
    public int ConsumeNum => consumeNum;

    public static class LocalizeKey
    {
        public const string ConfirmTitle = "USE_EXTEND_SUPPORT_ITEM_CONFIRM_MODAL_TITLE";
        public const string ConfirmMessage = "USE_EXTEND_SUPPORT_ITEM_CONFIRM_MESSAGE";
        public const string ConfirmCaution = "USE_EXTEND_SUPPORT_ITEM_CONFIRM_CAUTION";
        public const string ConsumeCount = "USE_EXTEND_SUPPORT_ITEM_COUNT";
        public const string ConsumePositive = "USE_EXTEND_SUPPORT_ITEM_CONSUME";
        public const string TransitionPositive = "USE_EXTEND_SUPPORT_ITEM_TRANSITION";
        public const string WaitingCaution = "USE_EXTEND_SUPPORT_ITEM_WAITING_CAUTION";
        public const string PresentBoxPositive = "USE_EXTEND_SUPPORT_ITEM_TO_PRESENT_BOX";
        public const string Positive = "YES";
        public const string Negative = "NO";
        public const string CompleteConsumeTitle = "USE_EXTEND_SUPPORT_ITEM_COMPLETE_CONSUME_MODAL_TITLE";
        public const string CompleteConsumeMessage = "USE_EXTEND_SUPPORT_ITEM_COMPLETE_MESSAGE";
        public const string ErrorModalTitle = "ITEM_BOX_CONSUME_ERROR_TITLE";
    }

    /// <summary>The keys a use offers: one for each locked support position, within those held.</summary>
    public static int Offered(int supportOpenCount, long held) =>
        (int)Math.Max(0, Math.Min(PartyDeckGet.Deck.MaxSupportNum - supportOpenCount, held));

    /// <summary>How many of the item the presents waiting in the box give, which cannot be used until they are received.</summary>
    public static long Waiting(PresentList box, PresentMst presents, string itemCd) => box.Presents
        .Select(present => presents.PresentMstList.Find(row => row.PresentCd == present.PresentItemCd))
        .Where(row => row is { Type: PresentMst.TypeCode.Item } && row.ItemCd == itemCd)
        .Sum(row => row!.ItemCount);

    /// <param name="itemOfItemList">The player's keys; null when none is held.</param>
    /// <param name="waiting">The keys that wait in the present box, said beside those held.</param>
    public void ConsumeModalInit(
        ItemMst.Item itemOfItemMst,
        ItemList.Item? itemOfItemList,
        PartyDeckGet partyDeckGet,
        Texture? thumbnailTexture,
        Action? onFinishCallback,
        Action? onCancelCallback,
        Action? onErrorCallback,
        long waiting = 0)
    {
        (this.partyDeckGet, this.onFinishCallback, this.onErrorCallback) = (partyDeckGet, onFinishCallback, onErrorCallback);
        (status, itemCd) = (Status.ConfirmConsume, itemOfItemMst.ItemCd);
        var held = itemOfItemList?.ItemCount ?? 0;
        consumeNum = Offered(partyDeckGet.SupportDeckOpenCount, held);

        // With none held but some waiting in the present box, the box is the way to them and the shop only the second.
        var toBox = consumeNum < 1 && waiting > 0;
        commonModalController.SetupBegin(toBox ? ButtonLayout.OneP1TwoN1P1 : ButtonLayout.TwoN1P1, Localize.Text(LocalizeKey.ConfirmTitle));
        var content = commonModalController.SetupViewContent(
            ModalSize.Middle, new UseExtendSupportItemConfirmModalContent(itemOfItemMst, held, waiting, thumbnailTexture));
        if (toBox)
        {
            content.MessageText.Value = Localize.Format(LocalizeKey.WaitingCaution, itemOfItemMst.ItemName);
            commonModalController.SetupSideButton(
                ButtonPos.Line0Center, Localize.Text(LocalizeKey.TransitionPositive), () => Close(GoToItemShop));
            commonModalController.SetupPositiveButton(
                ButtonPos.Right, Localize.Text(LocalizeKey.PresentBoxPositive), () => Close(GoToPresentBox));
        }
        else if (consumeNum < 1)
        {
            content.MessageText.Value = Localize.Format(LocalizeKey.ConfirmCaution, itemOfItemMst.ItemName);
            commonModalController.SetupPositiveButton(
                ButtonPos.Right, Localize.Text(LocalizeKey.TransitionPositive), () => Close(GoToItemShop));
        }
        else
        {
            content.MessageText.Value = Localize.Format(LocalizeKey.ConfirmMessage, itemOfItemMst.ItemName, consumeNum);
            commonModalController.SetupPositiveIconButton(
                ButtonPos.Right,
                CommonModalController.SpriteIcon.AddCard,
                Localize.Format(LocalizeKey.ConsumeCount, Localize.Format("NUM_COMMA", consumeNum)),
                Localize.Text(LocalizeKey.ConsumePositive),
                () => Close(() => StartTask(OnConsumeButtonCoroutine())));
        }

        commonModalController.SetupNegativeButton(ButtonPos.Left, Localize.Text(LocalizeKey.Negative), () => Close(onCancelCallback));
    }

    public void Show() => commonModalController.Show(reShow: false, isFit: true);

    public void Close(Action? action) => commonModalController.Close(action);

    public void OnConsumeButton() => StartTask(OnConsumeButtonCoroutine());

    public IEnumerator OnConsumeButtonCoroutine()
    {
        using var hold = this.HoldInput("using support keys");
        var request = new PartyDeckExtendSupportItemUseRequest();
        var used = request.Request(itemCd, consumeNum).OnRecoverable(error => OnError(error.Message, onErrorCallback));
        yield return used;
        if (!request.IsSucceeded) yield break;

        status = Status.CompleteConsume;
        CompleteModalInit(used.Result<ItemUse>());
    }

    /// <summary>The use is done; the editor reloads with the new count once the player has read it.</summary>
    public void CompleteModalInit(ItemUse itemUse)
    {
        commonModalController.SetupBegin(ButtonLayout.OneP1, Localize.Text(LocalizeKey.CompleteConsumeTitle));
        var content = commonModalController.SetupViewContent(ModalSize.Middle, new UseExtendSupportItemCompleteModalContent());
        content.MessageText.Value = Localize.Text(LocalizeKey.CompleteConsumeMessage);
        commonModalController.SetupPositiveButton(ButtonPos.Center, Localize.Text(LocalizeKey.Positive), () => Close(onFinishCallback));
        Show();
    }

    public void OnError(string recoverableMessage, Action? callback) =>
        ShowMessageModal(recoverableMessage, Localize.Text(LocalizeKey.ErrorModalTitle), callback);

    public void ShowMessageModal(string message, string title, Action? callback) =>
        textModalController.ShowMessageOneButton(ModalSize.Small, title, message, Localize.Text(LocalizeKey.Positive), callback, isFit: true);

    /// <summary>Runs as the shop or the present box is opened, so that the opener notes where the player stood to come back there.</summary>
    public Action? LeavingForShop { get; set; }

    /// <summary>The present box on its items, where the keys wait; the editor saves its decks and notes its place first.</summary>
    public void GoToPresentBox()
    {
        LeavingForShop?.Invoke();
        PresentBoxScene.ChangeSceneAndSwitchItem();
    }

    /// <summary>The set on sale that sells the keys; the editor saves its decks before the shop opens.</summary>
    public void GoToItemShop()
    {
        LeavingForShop?.Invoke();
        CombinedsaleController.ChangeScene(partyDeckGet.DeckAddItemCombinedsaleCd);
    }
}
