using System.Globalization;
using App.Events;
using App.Story;
using static App.Shop.ItemBoxConfig;

namespace App.Shop;

/// <summary>
/// The one use-item modal. Its consume form picks a count, shows what the use changes, uses the item, receives the event bonuses
/// that the use earned and shows the values after it; its transition form leads to the screen where the item is spent.
/// </summary>
public sealed class UseItemModalController : DialogHolder
{
    /// <summary>The most stamina that items may raise.</summary>
    public const long MaxStaminaByItem = 999;

    private readonly CommonModalController commonModalController = [];
    private readonly ListPickerModalController listPickerModalController = new(confirms: true);
    private readonly TextModalController textModalController = [];
    private Status status;
    private ItemMst.Item? itemOfItemMst;
    private ItemList.Item? itemOfItemList;
    private UserStatus? userStatus;
    private UserEventStatus? userEventStatus;
    private Texture? thumbnailTexture;
    private Action<UseItemModalCallbackParamBase?>? onFinishCallback;
    private Action<ItemUse>? onAnsweredCallback;
    private Action? onCancelCallback;
    private Action? onErrorCallback;
    private List<string> numSelection = [];
    private int consumeNum = 1;
    private Action positiveButton = () => { };
    private Action negativeButton = () => { };
    private UseItemModalParamBase? param;
    private UseItemModalCallbackParamBase? callbackParam;
    private UseItemModalTitles? titles;
    private Column? changeRows;

    public UseItemModalController() => Add(commonModalController, listPickerModalController, textModalController);

    public enum Status
    {
        None,
        ConfirmConsume,
        CompleteConsume,
        Transition,
    }

    public Status CurrentStatus => status;

    /// <summary>The labels that the count picker offers.</summary>
    public IReadOnlyList<string> NumSelection => numSelection;

    /// <summary>The count that the use asks for.</summary>
    public int ConsumeNum => consumeNum;

    /// <summary>What the caller handed in at the last opening, unchanged.</summary>
    public UseItemModalParamBase? Param => param;

    public static class LocalizeKey
    {
        public const string ConfirmTitle = "ITEM_BOX_CONFIRM_MODAL_TITLE";
        public const string ConfirmCount = "ITEM_BOX_CONFIRM_COUNT_SELECT";
        public const string PickerTitle = "ITEM_BOX_CONFIRM_CONSUME_PICKER_TITLE";
        public const string ConsumePositive = "ITEM_BOX_USE_CONSUME";
        public const string TransitionPositive = "ITEM_BOX_USE_TRANSITION";
        public const string Positive = "YES";
        public const string Ok = "OK";
        public const string Negative = "NO";
        public const string Quit = "QUIT";
        public const string CompleteConsumeTitle = "ITEM_BOX_COMPLETE_CONSUME_MODAL_TITLE";
        public const string CompleteConsumeMessage = "ITEM_BOX_COMPLETE_MESSAGE";
        public const string CompleteRefilledMessage = "ITEM_BOX_COMPLETE_REFILLED";
        public const string ErrorModalTitle = "ITEM_BOX_CONSUME_ERROR_TITLE";
        public const string AttentionsUseLimit = "ITEM_BOX_ATTENTION_ITEM_USE_LINIT";
    }

    /// <param name="onFinishCallback">Runs after the completion dialog, with the bonuses earned or with null.</param>
    /// <param name="onErrorCallback">Runs after the message of a refused use.</param>
    /// <param name="initFlg">Openers pass true: it selects a count of one and sets the buttons.</param>
    /// <param name="titles">The words of a screen that opens the modal as its own; the item box's without.</param>
    /// <param name="onAnsweredCallback">Given the server's answer the moment a use is answered, with its bonuses received, before the
    /// completion dialog shows over the screen: a screen takes the answer's figures behind that dialog.</param>
    public void ConsumeModalInit(
        ItemMst.Item itemOfItemMst,
        ItemList.Item itemOfItemList,
        UserStatus userStatus,
        UserEventStatus? userEventStatus,
        Texture? thumbnailTexture,
        Action<UseItemModalCallbackParamBase?>? onFinishCallback,
        Action? onCancelCallback,
        Action? onErrorCallback,
        bool initFlg = true,
        UseItemModalParamBase? param = null,
        UseItemModalTitles? titles = null,
        Action<ItemUse>? onAnsweredCallback = null)
    {
        (this.titles, this.onAnsweredCallback) = (titles, onAnsweredCallback);
        (this.itemOfItemMst, this.itemOfItemList, this.userStatus, this.userEventStatus, this.thumbnailTexture) =
            (itemOfItemMst, itemOfItemList, userStatus, userEventStatus, thumbnailTexture);
        (this.onFinishCallback, this.onCancelCallback, this.onErrorCallback) = (onFinishCallback, onCancelCallback, onErrorCallback);
        (status, this.param, callbackParam) = (Status.ConfirmConsume, param, null);
        positiveButton = () => Close(() => StartTask(OnConsumeButton()));
        negativeButton = () => Close(onCancelCallback);

        commonModalController.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(titles?.ConfirmTitleKey ?? LocalizeKey.ConfirmTitle));
        var content = commonModalController.SetupViewContent(
            ModalSize.Large, new UseItemModalContent(itemOfItemMst, itemOfItemList, thumbnailTexture));
        content.FeverCaution.Active = EventItems.Hub.IsFeverItem(itemOfItemMst.CategoryCd);
        content.NumButton.OnClick = OnPickerButton;
        changeRows = content.ChangeRows;
        if (initFlg) ChangeNum(0);

        var most = MostCount(itemOfItemMst, itemOfItemList, userStatus, userEventStatus);
        numSelection = [.. Enumerable.Range(1, Math.Max(most, 0)).Select(count => count.ToString(CultureInfo.InvariantCulture))];
        content.NumButton.Interactable = most >= 1;
        content.ShowUseLimit(ItemBoxUserItem.UseEndOf(itemOfItemList, itemOfItemMst));
        if (initFlg) SetupButtons();
    }

    public void TransitionModalInit(ItemMst.Item itemOfItemMst, ItemList.Item itemOfItemList, Texture? thumbnailTexture)
    {
        (this.itemOfItemMst, this.itemOfItemList, this.thumbnailTexture) = (itemOfItemMst, itemOfItemList, thumbnailTexture);
        status = Status.Transition;
        commonModalController.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(LocalizeKey.ConfirmTitle));
        var content = commonModalController.SetupViewContent(
            ModalSize.Large, new UseItemModalContent(itemOfItemMst, itemOfItemList, thumbnailTexture));
        content.ShowAsTransition();
        commonModalController.SetupPositiveButton(
            ButtonPos.Right, Localize.Text(LocalizeKey.TransitionPositive), () => Close(StartTransition));
        commonModalController.SetupNegativeButton(ButtonPos.Left, Localize.Text(LocalizeKey.Negative));
    }

    public void Show() => commonModalController.Show(reShow: false, isFit: true);

    /// <summary>
    /// Opens the modal for a held row of the item box or the item select: the use of an item spent in place, or the way to the
    /// screen where it is spent. Without the player's values nothing opens.
    /// </summary>
    /// <param name="param">What the opener knows of the item's event, such as which event it raises.</param>
    /// <param name="onAnswered">Given the answer the moment a use is answered, before the completion dialog shows.</param>
    public void OpenFor(
        ItemBoxUserItem row,
        ItemBoxUserData? user,
        Action<UseItemModalCallbackParamBase?> onFinish,
        Action? onError = null,
        UseItemModalParamBase? param = null,
        Action<ItemUse>? onAnswered = null)
    {
        if (row.IsTransition)
        {
            TransitionModalInit(row.ItemOfItemMst, row.ItemOfItemList, row.ThumbnailTexture);
        }
        else
        {
            if (user is null) return;

            ConsumeModalInit(
                row.ItemOfItemMst, row.ItemOfItemList, user.UserStatus, user.UserEventStatus, row.ThumbnailTexture, onFinish, null, onError,
                param: param, onAnsweredCallback: onAnswered);
        }

        Show();
    }

    public void Close(Action? action) => commonModalController.Close(action);

    /// <summary>Selects the count <paramref name="index"/> + 1 and shows what it changes.</summary>
    public void ChangeNum(int index)
    {
        if (itemOfItemMst is not { } item || userStatus is not { } status) return;

        // A picker of no counts answers no index: one is the least that may be asked for.
        consumeNum = Math.Max(index, 0) + 1;
        commonModalController.FindInChildren<UseItemModalContent>()?.NumButton.ButtonText.Format(LocalizeKey.ConfirmCount, consumeNum);
        changeRows?.DestroyChildren();
        foreach (var type in EffectsOf(item.CategoryCd, param))
        {
            if (BeforeOf(type, status, userEventStatus, NamedEventCd, EventPointsBefore) is { } before)
            {
                SetChangeValue(Localize.Text(StatusName[type]), before, before + item.ItemEffect * consumeNum);
            }
        }
    }

    /// <summary>
    /// The most that may be used at once: what is held, within the use limit, and no more than the room left below the bound of each
    /// value that the item raises. A value of an event that the player holds no record of leaves no room.
    /// </summary>
    public static int MostCount(ItemMst.Item master, ItemList.Item held, UserStatus status, UserEventStatus? events)
    {
        var effect = master.ItemEffect;
        var most = Math.Min(master.UseLimit, held.ItemCount);
        foreach (var type in ItemEffectTarget.GetValueOrDefault(master.CategoryCd) ?? [])
        {
            if (BoundOf(type) is not { } bound) continue;

            most = BeforeOf(type, status, events) is { } value && effect != 0 ? Math.Min(most, (bound - value) / effect) : 0;
        }

        return (int)Math.Clamp(most, int.MinValue, int.MaxValue);
    }

    /// <summary>The most that items may raise a value to; null for a value without a bound. An event's values are bound by its kind.</summary>
    public static long? BoundOf(ItemEffectType type) => type switch
    {
        ItemEffectType.StaminaPoint => MaxStaminaByItem,
        ItemEffectType.LovePA => MAX_LOVE_A_POINT,
        ItemEffectType.LovePB => MAX_LOVE_B_POINT,
        ItemEffectType.MinigamePoint => null,
        _ => EventItems.Hub.BoundOf(type),
    };

    /// <summary>
    /// What a use of an item of the category changes: the event's points where the opener knows them, the category's values, and for
    /// a point item used on the page of an event that counts points per partner what its kind raises there besides.
    /// </summary>
    public static IReadOnlyList<ItemEffectType> EffectsOf(string categoryCd, UseItemModalParamBase? param)
    {
        IReadOnlyList<ItemEffectType> effects = ItemEffectTarget.GetValueOrDefault(categoryCd) ?? [];
        if (param is not ScenarioEventUseItemModalParam named) return effects;

        return
        [
            .. named.Before is null ? [] : (ItemEffectType[])[ItemEffectType.ScenarioEventPoint],
            .. effects.Except(named.LeftOut),
            .. named.IsPartnerEvent ? EventItems.Hub.PartnerEffectsOf(categoryCd) : [],
        ];
    }

    /// <summary>
    /// The value before a use; null hides the row, as for an event parameter below zero or an event not entered. The values in an
    /// event are its kind's: of the event named, else of the kind's first record.
    /// </summary>
    /// <param name="namedEventCd">The event that the opener names; empty for none.</param>
    /// <param name="eventPoints">The points of that event, where the opener knows them.</param>
    public static long? BeforeOf(
        ItemEffectType type, UserStatus status, UserEventStatus? events, string namedEventCd = "", long? eventPoints = null) => type switch
        {
            ItemEffectType.ScenarioEventPoint => eventPoints,
            ItemEffectType.StaminaPoint => status.StaminaPoint,
            ItemEffectType.MinigamePoint => status.MinigamePoint,
            ItemEffectType.LovePA => status.LovePA,
            ItemEffectType.LovePB => status.LovePB,
            _ => events is null ? null : EventItems.Hub.ValueBefore(type, events, namedEventCd),
        };

    /// <summary>The value after a use, from its answer; null for one that it does not hold.</summary>
    public static long? AfterOf(ItemEffectType type, ItemUse answer) => type switch
    {
        ItemEffectType.StaminaPoint => answer.StaminaPoint,
        ItemEffectType.MinigamePoint => answer.MinigamePoint,
        ItemEffectType.LovePA => answer.LovePA,
        ItemEffectType.LovePB => answer.LovePB,
        ItemEffectType.ScenarioEventParameter => answer.ScenarioEventParameter,
        ItemEffectType.ScenarioEventPartnerParameter => answer.ScenarioEventPartnerParameter,
        ItemEffectType.RookieEventMinigameP => answer.RookieEventMinigameP,
        ItemEffectType.PartyStaminaPoint => answer.PartyStaminaPoint,
        ItemEffectType.PartyEventParameter => answer.PartyEventParameter,
        _ => null,
    };

    /// <param name="useUpDownArrow">Marks the way that the value went, as the complete step does.</param>
    public void SetChangeValue(string label, long before, long after, bool useUpDownArrow = false) =>
        changeRows?.Add(new UIChangeDataController().With(row => row.Init(label, before, after, useUpDownArrow)));

    /// <summary>A text dialog with the server's message; the callback runs once it has closed.</summary>
    public void OnError(string message, Action? callback) =>
        ShowMessageModal(message, Localize.Text(LocalizeKey.ErrorModalTitle), callback);

    public void ShowMessageModal(string message, string title, Action? callback) =>
        textModalController.ShowMessageOneButton(ModalSize.Small, title, message, Localize.Text(LocalizeKey.Ok), callback);

    public void OnPickerButton() => Close(() =>
    {
        listPickerModalController.Initialize(numSelection);
        listPickerModalController.Setup(Localize.Text(LocalizeKey.PickerTitle), consumeNum - 1, closeActionWhenModalClosed: Reopen);
        listPickerModalController.Show();
    });

    public IEnumerator OnConsumeButton()
    {
        if (itemOfItemMst is not { } item) yield break;

        using var hold = this.HoldInput("using an item");
        var request = new ItemUseRequest();
        var used = request.Request(item.ItemCd, consumeNum).OnRecoverable(error =>
        {
            if (titles is { } own)
            {
                textModalController.ShowMessageOneButton(
                    ModalSize.Small, Localize.Text(own.ErrorTitleKey), own.ErrorText(error), Localize.Text(own.ErrorButtonKey), onErrorCallback);
            }
            else OnError(error.Message, onErrorCallback);
        });
        yield return used;
        if (!request.IsSucceeded) yield break;

        // The item is spent whatever the bonus check answers: a failed check leaves the bonuses to the next one, and the use ends
        // as after a success, without them.
        status = Status.CompleteConsume;
        yield return ReceiveEventBonuses(item.CategoryCd, new BonusStep());
        var answer = used.Result<ItemUse>();
        onAnsweredCallback?.Invoke(answer);
        CompleteModalInit(answer);
        Show();
    }

    /// <summary>Leads to the screen where an item of this kind is spent.</summary>
    public void StartTransition()
    {
        switch (itemOfItemMst is { } item ? TransitionOf(item.CategoryCd) : null)
        {
            case ItemTransitionType.StoryList:
                StorySceneController.ChangeScene();
                break;
            case ItemTransitionType.GachaTop:
                App.Gacha.GachaTopController.ChangeScene(isAddScene: true, tabIndex: 0, gachaCode: "", specialBackFlg: true, subIndex: 0);
                break;
            case ItemTransitionType.CommuList:
                App.Cards.CommuListSceneController.ChangeScene();
                break;
            case ItemTransitionType.PartyDeck:
                PartyDeckOrganizeEditSceneController.ChangeScene();
                break;
            case null when itemOfItemMst is { } own:
                EventItems.Hub.WayToItemEvent(own.ItemCd)?.Invoke();
                break;
        }
    }

    public void CompleteModalInit(ItemUse answer)
    {
        if (itemOfItemMst is not { } item) return;

        commonModalController.SetupBegin(ButtonLayout.OneP1, Localize.Text(titles?.CompleteTitleKey ?? LocalizeKey.CompleteConsumeTitle));
        var message = Label.Body().Centered().Saying(Localize.Format(LocalizeKey.CompleteConsumeMessage, item.ItemName, consumeNum));
        changeRows = new Column(Space.S);
        var content = commonModalController.SetupViewContent(ModalSize.Middle, new Column(Space.M) { message, changeRows });
        content.Padding = Insets.Symmetric(0, Space.S);
        foreach (var type in EffectsOf(item.CategoryCd, param))
        {
            // The answer leaves out the event's points, which the use raised by the item's effect from those the opener knew.
            var after = type == ItemEffectType.ScenarioEventPoint ? EventPointsBefore + item.ItemEffect * consumeNum : AfterOf(type, answer);
            if (after is not { } known || known < 0) continue;

            // Stamina refills while the dialog stands open: the row starts where the promise did, and a line says what came back
            // on its own beside what the item gave.
            var gain = item.ItemEffect * consumeNum;
            var promised = type is ItemEffectType.StaminaPoint or ItemEffectType.PartyStaminaPoint && userStatus is { } status
                ? BeforeOf(type, status, userEventStatus, NamedEventCd, EventPointsBefore)
                : null;
            if (promised is { } from && known - gain > from)
            {
                SetChangeValue(Localize.Text(StatusName[type]), from, known, useUpDownArrow: true);
                changeRows?.Add(Label.Caption().Centered().Saying(
                    Localize.Format(LocalizeKey.CompleteRefilledMessage, gain, item.ItemName, consumeNum, known - gain - from)));
            }
            else
            {
                SetChangeValue(Localize.Text(StatusName[type]), known - gain, known, useUpDownArrow: true);
            }
        }

        var callbackParam = this.callbackParam;
        commonModalController.SetupPositiveButton(
            ButtonPos.Center, Localize.Text(titles?.CompleteButtonKey ?? LocalizeKey.Ok), () => Close(() => onFinishCallback?.Invoke(callbackParam)));
    }

    /// <summary>The scenario or rookie event that the opener names, whose records the values before a use are read from; empty for none.</summary>
    private string NamedEventCd => (param as ScenarioEventUseItemModalParam)?.EventCd ?? "";

    /// <summary>The points of that event before the use, where the opener knows them.</summary>
    private long? EventPointsBefore => (param as ScenarioEventUseItemModalParam)?.Before;

    private void SetupButtons()
    {
        commonModalController.SetupPositiveButton(ButtonPos.Right, Localize.Text(LocalizeKey.ConsumePositive), positiveButton);
        commonModalController.SetupNegativeButton(ButtonPos.Left, Localize.Text(LocalizeKey.Negative), negativeButton);

        // Where none may be used now, such as a stamina item over the most that items may fill, the use is not offered.
        commonModalController.SetButtonInteractable(ButtonPos.Right, numSelection.Count > 0);
    }

    private void Reopen()
    {
        if (itemOfItemMst is not { } item || itemOfItemList is not { } held || userStatus is not { } status) return;

        ConsumeModalInit(
            item, held, status, userEventStatus, thumbnailTexture, onFinishCallback, onCancelCallback, onErrorCallback, false, param, titles,
            onAnsweredCallback);
        ChangeNum(listPickerModalController.GetInstantiatedContent().Index);
        SetupButtons();
        Show();
    }

    /// <summary>Asks for the bonuses of an event item's use; when that request fails, the use earned none.</summary>
    private IEnumerator ReceiveEventBonuses(string categoryCd, BonusStep step)
    {
        var events = ApiRequestManager.Instance.GetUserClassData<UserEventStatus>();

        // The opener names the event that the item raises; without a name, the item's kind picks one by the player's records.
        yield return EventItems.Hub.ReceiveUseBonuses(categoryCd, NamedEventCd, events, received =>
        {
            if (received.Codes is not { } list)
            {
                step.Failed = true;
            }
            else if (list.Count > 0)
            {
                callbackParam = new ScenarioEventUseItemModalCallbackParam
                {
                    EventBonusCdList = list,
                    UseItemCategoryCd = categoryCd,
                    EventCd = received.EventCd,
                };
            }
        });
    }

    private sealed class BonusStep
    {
        public bool Failed { get; set; }
    }
}
