using App.Shop;

namespace App.Events;

/// <summary>
/// The use of a collect event's fever items from its top page, without leaving it: the list of the fever items usable now, the
/// shared use modal for the one chosen, and once a use or a refused use is over, the player's items and status fetched again
/// before the page is told. A list closed without a use tells the page nothing. A second opening while one runs is ignored.
/// </summary>
public sealed class CollectEventItemBoxItemUseController : Node
{
    /// <summary>The list's words, and its rule: a fever item waits for a main story under way.</summary>
    public static readonly EventItemUseLook Look = new(
        "COLLECT_EVENT_ITEM_USE_MODAL_TITLE",
        "COLLECT_EVENT_CONFIRM_USE_ITEM_MODAL_NO_ITEM_MESSAGE",
        "COLLECT_EVENT_ITEM_USE_BUTTON",
        "COLLECT_EVENT_CONFIRM_USE_ITEM_MODAL_ATTENTION_FEVER",
        "SCENARIO_EVENT_CONFIRM_USE_ITEM_MODAL_ATTENTION_NOT_ENTERED",
        StoryAttentionKey: "ITEM_BOX_ATTENTION_COLLECT_EVENT_STORY_NOT_IN_PROGRESS",
        ModalTitles: new(
            "COLLECT_EVENT_ITEM_USE_MODAL_TITLE", "COLLECT_EVENT_ITEM_USE_COMPLETE_MODAL_TITLE", "YES",
            "STAMINA_RECOVER_CONSUME_ERROR_TITLE", "STAMINA_RECOVER_STAMINA_MAX_ERROR_MESSAGE", ErrorButtonKey: "YES"));

    private readonly ScenarioEventItemUseController list = new(Look);
    private Action<UseItemModalCallbackParamBase?>? endAction;
    private bool isFever;

    public CollectEventItemBoxItemUseController() => Add(list);

    public enum Status
    {
        Idle,
        Run,
    }

    public Status CurrentStatus { get; private set; }

    /// <summary>The list that the last opening showed.</summary>
    public IReadOnlyList<ScenarioEventItemUseController.Usable> Rows => list.Rows;

    /// <param name="isFever">Whether a fever runs: no fever item can be used then.</param>
    /// <param name="endAction">Runs after a use or a refused use, once the items and status have been fetched again.</param>
    public void Initialize(bool isFever, Action<UseItemModalCallbackParamBase?> endAction) =>
        (this.isFever, this.endAction, CurrentStatus) = (isFever, endAction, Status.Idle);

    public void SetFever(bool isFever) => this.isFever = isFever;

    public void OpenItemUse(EventSession page)
    {
        if (CurrentStatus == Status.Run) return;

        CurrentStatus = Status.Run;
        list.Open(page, isFever, param => StartTask(RecoverStatus(param)), CancelStatus);
    }

    private IEnumerator RecoverStatus(UseItemModalCallbackParamBase? param)
    {
        using (this.HoldInput("fetching the items again after a use"))
        {
            yield return new EventItemUseRequest().Request();
            endAction?.Invoke(param);
        }

        CurrentStatus = Status.Idle;
    }

    private void CancelStatus() => CurrentStatus = Status.Idle;
}
