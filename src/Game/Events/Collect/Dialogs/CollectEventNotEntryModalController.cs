using System.Globalization;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

/// <summary>
/// After a walk in the mini game, reminds a player who has not entered the open collect event of what they have gathered for it, and
/// offers its top page. Ticking "do not show" keeps it away until the next server day, for every collect event.
/// </summary>
public sealed class CollectEventNotEntryModalController : Node
{
    /// <summary>The server time at which the player last ticked the switch and closed the reminder, as decimal text.</summary>
    public const string TimeKey = "NoDispCollectEventNotEntryModalTime";

    /// <summary>The hour at which a new day begins for the switch.</summary>
    public const int DayChangeTime = 0;

    private readonly CommonModalController modal = [];
    private readonly CommonText messageText = Label.Body().Centered();
    private readonly CommonText totalCountText = Label.Title().Centered().OneLine();
    private readonly CommonText nowCountText = Label.Strong().Centered().OneLine();
    private readonly CommonToggle noDisplayToggle = new("COLLECT_EVENT_NOT_ENTRY_MODAL_NO_DISPLAY_TODAY");
    private readonly CommonButton negativeButton;
    private readonly CommonButton positiveButton;
    private readonly Node modalContent;
    private EventRef? target;
    private Action? cancelCallback;

    public CollectEventNotEntryModalController()
    {
        negativeButton = Button.Secondary("CLOSE", OnClickNegativeButton);
        positiveButton = Button.Positive("COLLECT_EVENT_NOT_ENTRY_MODAL_TO_EVENT", OnClickPositiveButton);
        modalContent = new Column(Space.S)
        {
            messageText,
            Label.Caption().Centered().Saying(Localize.Text("COLLECT_EVENT_NOT_ENTRY_MODAL_TOTAL_LABEL")),
            totalCountText,
            Label.Caption().Centered().Saying(Localize.Text("COLLECT_EVENT_NOT_ENTRY_MODAL_NOW_LABEL")),
            nowCountText,
            noDisplayToggle.Aligned(Align.Center),
            new Row(Space.S) { negativeButton.Grow(), positiveButton.Grow() },
        }.Padded(Space.M);
        Add(modal);
    }

    public bool IsShowing => modal.IsShowing();

    /// <summary>Whether the reminder is kept away now: the switch was ticked on this server day.</summary>
    public static bool IsSilenced(long now) =>
        GameHost.Current.Preferences.HasKey(TimeKey) && !IsChangeDate(now);

    /// <summary>Whether the server day of <paramref name="nowTime"/> differs from that of the time the switch was last ticked.</summary>
    public static bool IsChangeDate(long nowTime) =>
        !long.TryParse(GameHost.Current.Preferences.GetString(TimeKey), CultureInfo.InvariantCulture, out var silencedAt)
        || DateTimeUtil.IsChangeDate(UnixTime.FromUnixTime(nowTime), UnixTime.FromUnixTime(silencedAt), DayChangeTime);

    /// <param name="session">The open event that the player has not entered.</param>
    /// <param name="totalCount">The items gathered for it in all.</param>
    /// <param name="nowCount">The items of this walk.</param>
    /// <param name="onCancel">Runs once the player has closed the reminder without going to the event.</param>
    public void SetupToShow(CollectSession session, int totalCount, int nowCount, Action? onCancel)
    {
        target = session.Ref;
        cancelCallback = onCancel;
        var row = session.Event;
        totalCountText.Value = Localize.Format("COLLECT_EVENT_NOT_ENTRY_MODAL_COUNT", Localize.Format("NUM_COMMA", totalCount), row.UnitFor(totalCount));
        nowCountText.Value = Localize.Format("COLLECT_EVENT_NOT_ENTRY_MODAL_COUNT", Localize.Format("NUM_COMMA", nowCount), row.UnitFor(nowCount));
        messageText.Value = Localize.Format("COLLECT_EVENT_NOT_ENTRY_MODAL_MESSAGE", session.Event.Title);
        noDisplayToggle.IsOn = false;
        var title = session.Event.EventType == PlayEventType.Vote ? "COLLECT_EVENT_NOT_ENTRY_MODAL_VOTE_TITLE" : "COLLECT_EVENT_NOT_ENTRY_MODAL_TITLE";
        // The back key closes the reminder as its negative button does.
        modal.SetupBegin(ButtonLayout.None, Localize.Text(title), closeAction: OnClickNegativeButton);
        modal.SetupViewContent(ModalSize.Middle, modalContent, keepContent: true);
        modal.Show();
    }

    /// <summary>For a routine: shows the reminder and waits until it has closed, whichever way.</summary>
    public IEnumerator ShowAndWait(CollectSession session, int totalCount, int nowCount)
    {
        var closed = false;
        SetupToShow(session, totalCount, nowCount, () => closed = true);
        yield return Wait.UntilAnswered(() => closed || !IsShowing);
    }

    public void OnClickNegativeButton()
    {
        SaveCheck();
        modal.Close(cancelCallback);
    }

    public void OnClickPositiveButton()
    {
        SaveCheck();
        var shown = target;
        modal.Close(() =>
        {
            if (shown is { } open) CollectEventMypageController.ChangeScene(open, isFirstTransition: false);
        });
    }

    /// <summary>With the switch ticked, keeps the reminder away for the rest of the server day; unticked, leaves what was kept.</summary>
    public void SaveCheck()
    {
        if (noDisplayToggle.IsOn) GameHost.Current.Preferences.SetString(TimeKey, ServerClock.Now.ToString(CultureInfo.InvariantCulture));
    }
}
