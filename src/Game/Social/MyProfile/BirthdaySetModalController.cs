/*
 * Leads the player from choosing a month and a day, through a confirmation, to saving them as a
 * four-digit text. Show opens the first view, and each picker closes it, offers a list and calls
 * Show again with the new value, so month and dayIndex carry the choice between views. Confirming
 * reuses the same commonModal, which is why each next view is set up only in the callback of the
 * previous one's closing. CurrentStatus decides which button may act, and input locks cover the
 * closings around the confirmation and the save.
 */
using System.Globalization;

namespace App.Social;

/// <summary>Sets the player's birthday, month and day, through two pickers, a confirmation and the save.</summary>
public sealed class BirthdaySetModalController : Node
{
    /// <summary>
    /// Pads to two digits, so 5 becomes "05" and a birthday has four digits.
    /// </summary>
    public const string DateFormat = "00";

    /// <summary>The days of each month, February in a leap year.</summary>
    public static readonly IReadOnlyList<int> DayCountTbl = [31, 29, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31];

    private readonly CommonModalController commonModal = [];
    private readonly ListPickerModalController listPickerModal = new(columns: 4);
    private int month;
    /// <summary>
    /// Counts from 0, as the picker does, while month counts from 1; -1 means no day chosen.
    /// Whatever leaves this class or is shown adds 1 again.
    /// </summary>
    private int dayIndex = -1;
    /// <summary>
    /// Kept beyond the save, because the closing of the last view hands it to finishCloseAction.
    /// </summary>
    private string sendBirthday = "";
    private Action<string>? finishCloseAction;

    public BirthdaySetModalController() => Add(commonModal, listPickerModal);

    /// <summary>Where the setting stands; each button acts only in its own.</summary>
    public enum Status
    {
        None,
        Input,
        Select,
        Confirm,
        Send,
        SendEnd,
        Error,
    }

    public Status CurrentStatus { get; private set; }

    /// <summary>Gets the saved birthday, four digits month first, once the closing view has closed.</summary>
    public void SetFinishCloseAction(Action<string> action) => finishCloseAction = action;

    /// <summary>The day the month allows at most: a 31st becomes the 29th when the month becomes February.</summary>
    public static int DayWithin(int month, int day) => month is >= 1 and <= 12 ? Math.Min(day, DayCountTbl[month - 1]) : day;

    /// <summary>Four digits, month first: 5 January is "0105".</summary>
    public static string ToBirthday(int month, int day) =>
        month.ToString(DateFormat, CultureInfo.InvariantCulture) + day.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>0 stands for not chosen yet.</summary>
    public void Show(int monthValue, int day)
    {
        (month, dayIndex) = (monthValue, day - 1);
        // The modal is set up from scratch each time, since a changed month or day shows only
        // through newly built pickers.
        commonModal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("MY_PROFILE_BIRTHDAY_SET_MODAL_TITLE"));
        commonModal.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"));
        commonModal.SetupPositiveButton(ButtonPos.Right, Localize.Text("CONFIRM"), OnConfirmButton);
        commonModal.SetupViewContent(ModalSize.Middle, new Row(Space.M, justify: Align.Center)
        {
            Picker("MY_PROFILE_BIRTHDAY_MONTH", month, OnMonthButton).Named("month"),
            Picker("MY_PROFILE_BIRTHDAY_DAY", day, OnDayButton).Named("day"),
        });
        // Confirming stays off until both are chosen, so a month of 0 or a dayIndex of -1 does not
        // reach the save.
        commonModal.SetButtonInteractable(ButtonPos.Right, month > 0 && day > 0);
        commonModal.Show(isFit: true);
        CurrentStatus = Status.Input;
    }

    private static CommonButton Picker(string captionKey, int value, Action onClick) => Button.Card(onClick, new Column(Space.XS, Align.Center)
    {
        Label.Caption(captionKey).OneLine(),
        Label.Display().OneLine().Saying(value > 0 ? value.ToString(CultureInfo.InvariantCulture) : ""),
    }).Sized(220, 160);

    private void OnMonthButton()
    {
        if (CurrentStatus != Status.Input) return;

        CurrentStatus = Status.Select;
        // With no month chosen, month - 1 is -1 and the list starts at its first entry. Choosing
        // index 1 gives February: a dayIndex of 30 goes in as 31 and comes back as 29, while an
        // unchosen day goes in as 0 and stays 0.
        commonModal.Close(() => Pick("MY_PROFILE_BIRTHDAY_SET_MONTH_SELECT_MODAL_TITLE", 12, Math.Max(month - 1, 0), index =>
            Show(index + 1, DayWithin(index + 1, dayIndex + 1))));
    }

    private void OnDayButton()
    {
        if (CurrentStatus != Status.Input) return;

        CurrentStatus = Status.Select;
        // With no month chosen yet all 31 days are offered; DayWithin trims the day when a month
        // is picked later.
        var days = month is >= 1 and <= 12 ? DayCountTbl[month - 1] : DayCountTbl.Max();
        commonModal.Close(() => Pick("MY_PROFILE_BIRTHDAY_SET_DAY_SELECT_MODAL_TITLE", days, Math.Max(dayIndex, 0), index => Show(month, index + 1)));
    }

    private void Pick(string titleKey, int count, int first, Action<int> chosen)
    {
        // A count of 29 lists "1" to "29", so index 28 is the 29th and callers add 1 to the index.
        listPickerModal.Initialize([.. Enumerable.Range(1, count).Select(value => value.ToString(CultureInfo.InvariantCulture))]);
        // The choice is read once the list has closed, and the next view opens only then.
        listPickerModal.Setup(
            Localize.Text(titleKey), first, closeActionWhenModalClosed: () => chosen(listPickerModal.GetInstantiatedContent().Index));
        listPickerModal.Show();
    }

    private void OnConfirmButton()
    {
        if (CurrentStatus != Status.Input) return;

        // The status stays Input while the modal closes, so this lock is what keeps further taps
        // out until the confirmation is set up.
        var closing = this.HoldInput("confirming the birthday");
        commonModal.Close(() =>
        {
            closing.Dispose();
            CurrentStatus = Status.Confirm;
            commonModal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("MY_PROFILE_BIRTHDAY_SET_CONFIRM_MODAL_TITLE"));
            commonModal.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), OnCancelButton);
            commonModal.SetupPositiveButton(ButtonPos.Right, Localize.Text("YES"), OnSaveButton);
            commonModal.SetupViewContent(ModalSize.Middle, DateText("MY_PROFILE_BIRTHDAY_SET_CONFIRM_MODAL_MESSAGE_03"));
            commonModal.Show(isFit: true);
        });
    }

    private Node DateText(string formatKey) => Label.Title().Centered().Saying(Localize.Format(
        formatKey, month.ToString(DateFormat, CultureInfo.InvariantCulture), (dayIndex + 1).ToString(DateFormat, CultureInfo.InvariantCulture)));

    private void OnCancelButton()
    {
        if (CurrentStatus != Status.Confirm) return;

        var closing = this.HoldInput("going back to the birthday");
        commonModal.Close(() =>
        {
            closing.Dispose();
            // Goes back with the values chosen so far, which are still held in month and dayIndex.
            Show(month, dayIndex + 1);
        });
    }

    private void OnSaveButton()
    {
        if (CurrentStatus != Status.Confirm) return;

        // Set before the request starts, so a second tap on the button finds Send and returns.
        CurrentStatus = Status.Send;
        var saving = this.HoldInput("saving the birthday");
        // Month 2 with dayIndex 28 gives "0229".
        sendBirthday = ToBirthday(month, dayIndex + 1);
        StartTask(Save());

        // The lock holds until the dialog that follows opens; a plain failure leaves the screen to the common notice, locked.
        IEnumerator Save()
        {
            var request = new UserSaveBirthdayRequest();
            // The finished view reuses the modal, so it waits for the confirmation to close and
            // for the lock to be released.
            yield return request.Request(sendBirthday).OnSucceeded(() => commonModal.Close(() =>
            {
                saving.Dispose();
                ShowComplete();
            })).OnError(() =>
            {
                CurrentStatus = Status.Error;
                CommonUIManager.Instance.FadeOut();
            });
            if (request.IsRecoverable) saving.Dispose();
        }
    }

    private void ShowComplete()
    {
        CurrentStatus = Status.SendEnd;
        // This view has only a close button, and the owner is told of the new birthday after it
        // closes, not when the save succeeds.
        commonModal.SetupBegin(ButtonLayout.None, Localize.Text("MY_PROFILE_BIRTHDAY_SET_FINISH_MODAL_TITLE"), showCloseButton: true,
            closeEndAction: () => finishCloseAction?.Invoke(sendBirthday));
        commonModal.SetupViewContent(ModalSize.Middle, DateText("MY_PROFILE_BIRTHDAY_DATE"));
        commonModal.Show(isFit: true);
    }
}
