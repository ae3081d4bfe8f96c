using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

/// <summary>
/// Spends the collect event's items on its top page in whole uses: a confirm step with a slider for the uses, the use itself, and a
/// complete step with the uses spent before and after. Counts are chosen in uses and sent in items.
/// </summary>
public sealed class CollectEventUseItemModalController : Node
{
    private const float MiddleHeight = 500;
    private const float LimitLineHeight = 48;

    private readonly CommonModalController modal = [];
    private int heldBefore;
    private readonly TextModalController messageModal = new();
    private CollectSession? session;
    private int consumeNum = 1;
    private int maxUses;
    private Action<CollectItemUse>? onFinish;
    private Action<CollectItemUse>? onAnswered;
    private Action? onRefused;
    private CollectItemUse? answer;
    private CommonButton minus = Button.Round("minus", "");
    private CommonButton plus = Button.Round("plus", "");

    public CollectEventUseItemModalController() => Add(modal, messageModal);

    public bool IsShowing => modal.IsShowing() || messageModal.IsShowing();

    /// <summary>The uses now chosen.</summary>
    public int ConsumeNum => consumeNum;

    /// <summary>The most uses that the slider offers.</summary>
    public int MaxUses => maxUses;

    // The confirm step's close destroys its view, so each opening builds its slider and texts anew and shows them whole.

    /// <summary>The uses chosen, counted as the top page and the complete step count them.</summary>
    public CommonText NumText { get; private set; } = Label.Title().Centered().OneLine();

    /// <summary>The items that the chosen uses take.</summary>
    public CommonText ItemsText { get; private set; } = Label.Caption().Centered().OneLine();

    /// <summary>Why fewer uses are offered than the items held would make, or none at all; empty when nothing holds the player back.</summary>
    public CommonText LimitText { get; private set; } = Label.Caption().Centered();

    public CommonSlider Slider { get; private set; } = new() { MinValue = 1, WholeNumbers = true };

    /// <summary>
    /// The most uses at once: whole uses of the items held, and no more than the event allows in one go. An event that allows none at
    /// once (a most of 0) offers none, as the server takes none.
    /// </summary>
    public static int MostUses(int itemCount, int useUnitCount, int maxUseCount)
    {
        var uses = useUnitCount > 0 ? Math.Max(itemCount, 0) / useUnitCount : 0;
        return Math.Min(uses, Math.Max(maxUseCount, 0));
    }

    /// <summary>
    /// What holds the uses offered below those that the items held make: an event that takes none at once says so, and one whose
    /// most at once is fewer than the uses held names that most. Empty when the items alone set the count.
    /// </summary>
    public static string LimitOf(CollectMst.CollectEvent row, int itemCount)
    {
        var held = MostUses(itemCount, row.UseUnitCount, int.MaxValue);
        return row.MaxUseCount <= 0 ? Localize.Format("COLLECT_EVENT_USE_ITEM_NONE_AT_ONCE", row.CollectItemName)
            : held > row.MaxUseCount ? Localize.Format("COLLECT_EVENT_USE_ITEM_MOST_AT_ONCE", Localize.Format("NUM_COMMA", row.MaxUseCount))
            : "";
    }

    /// <summary>
    /// The question above a count of uses, in the event's own unit: a fund's use is a gift, a vote's a vote, the touch game's a tap and
    /// any other's a plain use.
    /// </summary>
    public static string QuestionOf(PlayEventType type) => Localize.Text(type switch
    {
        PlayEventType.Contribute => "ITEM_BOX_COLLECT_EVENT_SELECT_CHARA_CONFIRM_MODAL_SLIDER_TEXT",
        PlayEventType.Vote => "ITEM_BOX_COLLECT_EVENT_SELECT_CHARA_VOTE_CONFIRM_MODAL_SLIDER_TEXT",
        PlayEventType.Touch => "ITEM_BOX_COLLECT_EVENT_CONFIRM_MODAL_TOUCH_SLIDER_TEXT",
        _ => "ITEM_BOX_COLLECT_EVENT_CONFIRM_MODAL_SLIDER_TEXT",
    });

    /// <summary>
    /// Sets a slider of uses to run from one use to <paramref name="most"/>, starting at one; with no use to offer it stands at 0 and
    /// cannot be moved.
    /// </summary>
    public static void OfferUses(CommonSlider slider, int most)
    {
        slider.MinValue = Math.Min(1, most);
        slider.MaxValue = most;
        slider.SetValueWithoutNotify(slider.MinValue);
        slider.Interactable = most > 0;
    }

    /// <param name="thumbnail">The event item's picture.</param>
    /// <param name="finish">Given the answer once the complete step has closed.</param>
    /// <param name="refused">Runs after the server's message when it refused the use while the event is still open.</param>
    /// <param name="answered">Given the answer the moment it comes, before the complete step shows over the page.</param>
    public void ConsumeModalInit(
        CollectSession shown, ItemMst.Item? item, int itemCount, Texture? thumbnail, Action<CollectItemUse> finish, Action refused,
        Action<CollectItemUse>? answered = null)
    {
        (session, onFinish, onRefused, onAnswered, answer, heldBefore) = (shown, finish, refused, answered, null, itemCount);
        var row = shown.Event;
        maxUses = MostUses(itemCount, row.UseUnitCount, row.MaxUseCount);
        Slider = new CommonSlider { WholeNumbers = true };
        Slider.ValueChanged += _ => OnNumValueChange();
        OfferUses(Slider, maxUses);
        NumText = Label.Title().Centered().OneLine().Named("uses chosen");
        ItemsText = Label.Caption().Centered().OneLine().Named("items taken");
        LimitText = Label.Caption().Centered().Toned(Tone.Accent).Named("why fewer uses").Saying(LimitOf(row, itemCount));
        LimitText.Active = LimitText.Value != "";
        minus = Button.Stepper("minus", () => AddValueChange(-1)).Named("fewer uses");
        plus = Button.Stepper("plus", () => AddValueChange(1)).Named("more uses");
        // With no use to offer, the slider and its count say nothing: the reason stands in their place.
        var offers = maxUses > 0;

        modal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("ITEM_BOX_COLLECT_EVENT_CONFIRM_MODAL_TITLE"));
        var picture = new Picture(PictureFit.Contain) { Texture = thumbnail };
        var description = (item?.Description ?? "") + Localize.Format("ITEM_BOX_COLLECT_EVENT_CONFIRM_ADD_DESCRIPTION", row.UseUnitCount, row.UnitFor(row.UseUnitCount));
        // The reason for fewer uses takes a line of its own below the count, and the dialog grows by it rather than scroll.
        modal.SetupViewContent(MiddleHeight + (LimitText.Active ? LimitLineHeight : 0), new Column(Space.S)
        {
            new Row(Space.S)
            {
                picture.Sized(120),
                new Column(Space.XS)
                {
                    Label.Strong().Saying(item?.ItemName ?? row.CollectItemName),
                    Label.Caption().Saying(Localize.Format("COLLECT_EVENT_USE_ITEM_HELD", Localize.Format("NUM_COMMA", itemCount))).Named("items held"),
                }.Grow(),
            },
            Label.Caption().Saying(description),
            offers ? new Row(Space.S) { minus, Slider.Grow(), plus } : null,
            offers
                ? new Row(Space.S, Align.Center, justify: Align.Center)
                {
                    Label.Caption().OneLine().Saying(QuestionOf(row.EventType)),
                    NumText,
                }
                : null,
            offers ? ItemsText : null,
            LimitText,
        }.Padded(Space.M));
        modal.SetupPositiveButton(ButtonPos.Right, Localize.Text("ITEM_BOX_COLLECT_EVENT_USE_CONSUME"), () => modal.Close(() => StartTask(OnConsumeButton())));
        modal.SetupNegativeButton(ButtonPos.Left, Localize.Text("QUIT"), modal.CloseThen(null));
        modal.SetButtonInteractable(ButtonPos.Right, maxUses > 0);
        OnNumValueChange();
    }

    public void Show() => modal.Show();

    /// <summary>Tells a player who taps the shut use button of an event that takes none of its items at once why nothing opens.</summary>
    public void ShowWhyNone(CollectMst.CollectEvent row) => messageModal.ShowMessageOneButton(
        ModalSize.Small, Localize.Text("ITEM_BOX_COLLECT_EVENT_CONFIRM_MODAL_TITLE"), LimitOf(row, 0), Localize.Text("YES"), null);

    /// <summary>Tells a player who taps the shut way to the items of an ended event that no more can be gathered.</summary>
    public void ShowWhyNoneToGather(CollectMst.CollectEvent row) => messageModal.ShowMessageOneButton(
        ModalSize.Small, Localize.Format("COLLECT_EVENT_MYPAGE_GET_BUTTON", row.CollectItemName),
        Localize.Format("COLLECT_EVENT_GET_ITEM_ENDED", row.CollectItemName), Localize.Text("YES"), null);

    /// <summary>Tells a player who taps the shut change of an ended event that the partner or candidate chosen stays.</summary>
    public void ShowWhyNoChange(CollectMst.CollectEvent row) => messageModal.ShowMessageOneButton(
        ModalSize.Small, Localize.Text("COLLECT_EVENT_MYPAGE_CHANGE"),
        Localize.Text(row.EventType == PlayEventType.Vote ? "COLLECT_EVENT_CHANGE_ENDED_VOTE" : "COLLECT_EVENT_CHANGE_ENDED"),
        Localize.Text("YES"), null);

    /// <summary>
    /// Tells a player who taps the use button while short of a use what a use takes and what is held; once every route of a touch
    /// event is cleared, that nothing is left to clear.
    /// </summary>
    public void ShowWhyShort(CollectSession shown, int itemCount) => messageModal.ShowMessageOneButton(
        ModalSize.Small,
        Localize.Text(shown.Event.EventType switch
        {
            PlayEventType.Vote => "ITEM_BOX_COLLECT_EVENT_SELECT_CHARA_VOTE_CONFIRM_MODAL_TITLE",
            PlayEventType.Touch => "COLLECT_EVENT_USE_ITEM_SHORT_TOUCH_TITLE",
            PlayEventType.Contribute => "ITEM_BOX_COLLECT_EVENT_SELECT_CHARA_CONFIRM_MODAL_TITLE",
            _ => "ITEM_BOX_COLLECT_EVENT_CONFIRM_MODAL_TITLE",
        }),
        ShortOf(shown, itemCount),
        Localize.Text("YES"),
        null);

    /// <summary>
    /// Why the use button is shut while the event is open: every route cleared, or fewer items than a use takes; in a vote a use is a
    /// vote, in the touch game a tap and in a fund a gift, as its button says.
    /// </summary>
    public static string ShortOf(CollectSession shown, int itemCount) =>
        CollectEventManager.IsChosenRouteCleared(shown) && !CollectEventManager.HasRouteToClear(shown)
            ? Localize.Text("COLLECT_EVENT_MYPAGE_ALL_CLEARED_BUTTON_MIDDLE")
            : Localize.Format(
                shown.Event.EventType switch
                {
                    PlayEventType.Vote => "COLLECT_EVENT_USE_ITEM_SHORT_VOTE",
                    PlayEventType.Touch => "COLLECT_EVENT_USE_ITEM_SHORT_TOUCH",
                    PlayEventType.Contribute => "COLLECT_EVENT_USE_ITEM_SHORT_GIFT",
                    _ => "COLLECT_EVENT_USE_ITEM_SHORT",
                },
                Localize.Format("NUM_COMMA", shown.Event.UseUnitCount),
                shown.Event.ItemNameFor(shown.Event.UseUnitCount),
                Localize.Format("NUM_COMMA", itemCount));

    public void AddValueChange(int addNum)
    {
        Slider.SetValueWithoutNotify(Math.Clamp(consumeNum + addNum, Math.Min(1, maxUses), maxUses));
        OnNumValueChange();
    }

    /// <summary>
    /// The slider counts uses, and so does its number; the items that they take stand below it, named; "+" and "-" go grey at the
    /// slider's ends.
    /// </summary>
    public void OnNumValueChange()
    {
        consumeNum = Math.Clamp((int)Slider.Value, Math.Min(1, maxUses), maxUses);
        NumText.Value = Localize.Format("NUM_COMMA", consumeNum);
        ItemsText.Value = session is { Event: var row }
            ? Localize.Format("COLLECT_EVENT_USE_ITEM_TAKES", Localize.Format("NUM_COMMA", consumeNum * row.UseUnitCount), row.ItemNameFor(consumeNum * row.UseUnitCount))
            : "";
        (minus.Interactable, plus.Interactable) = (consumeNum > 1, consumeNum < maxUses);
    }

    private IEnumerator OnConsumeButton()
    {
        if (session is not { } shown || consumeNum < 1) yield break;

        var row = shown.Event;
        var before = row.UseUnitCount > 0 ? shown.Status.TotalCollectCount / row.UseUnitCount : 0;
        var uses = consumeNum;
        using (this.HoldInput("spending the event's items"))
        {
            var use = new CollectItemUseRequest().Request(shown.EventCd, uses * row.UseUnitCount);
            WWWRecoverableError? refusal = null;
            yield return use.OnRecoverable(error => refusal = error);
            if (use.Request.IsSucceeded) answer = use.Result<CollectItemUse>();
            yield return PanelChallengeModelessController.Instance.Launch();
            if (refusal is { } error)
            {
                OnRefused(shown, error, messageModal, onRefused);
                yield break;
            }
        }

        if (answer is not { } used) yield break;

        onAnswered?.Invoke(used);
        CompleteModalInit(uses, before, before + uses, row, used);
    }

    /// <summary>
    /// Out of its period the event's ended notice leads on, to the top page while the ranking runs or home; while it is open the
    /// server's message says why, and the page reads its true counts again.
    /// </summary>
    public static void OnRefused(CollectSession shown, WWWRecoverableError error, TextModalController messageModal, Action? refused)
    {
        if (!shown.IsOpen)
        {
            CollectEventManager.Instance.OnEventEndedError(shown);
            return;
        }

        messageModal.ShowMessageOneButton(
            ModalSize.Small, Localize.Text("ITEM_BOX_CONSUME_ERROR_TITLE"), error.Message, Localize.Text("YES"), refused);
    }

    /// <summary>
    /// The complete step: the uses spent before and after, and what they cost, the items held before and after, as the confirm
    /// step said they would take.
    /// </summary>
    private void CompleteModalInit(int uses, int before, int after, CollectMst.CollectEvent row, CollectItemUse used)
    {
        var itemName = row.CollectItemName;
        modal.SetupBegin(ButtonLayout.None, Localize.Text("COLLECT_EVENT_USE_ITEM_CONFIRM_TITLE"), showCloseButton: true,
            closeAction: () => modal.Close(() => onFinish?.Invoke(used)));
        var change = new UIChangeDataController().Named("uses spent");
        change.Init(Localize.Format("COLLECT_EVENT_USE_ITEM_CONFIRM_NUM", itemName), before, after);
        var held = new UIChangeDataController().Named("items held");
        held.Init(Headings.Capitalised(itemName), heldBefore, Math.Max(heldBefore - (uses * row.UseUnitCount), 0));
        modal.SetupViewContent(ModalSize.Small, new Column(Space.S)
        {
            Label.Body().Centered().Saying(Localize.Format("COLLECT_EVENT_USE_ITEM_CONFIRM_MESSAGE", itemName, uses)),
            change,
            held,
        }.Padded(Space.M));
        modal.Show(isFit: true);
    }
}
