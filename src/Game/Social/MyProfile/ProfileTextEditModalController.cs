/*
 * Runs the editing of one profile text as a chain of views: input, confirmation, sending and
 * closing view. Show() starts the chain, and a refusal or a cancelled confirmation returns to it
 * with the text kept in a field. One modal serves the three main views, so each step closes it and
 * sets up the next view in the close callback. CurrentStatus decides which button may act, and an
 * input lock covers the gaps while the modal closes or the save runs.
 */
namespace App.Social;

/// <summary>
/// Edits one text of the player's profile: the nickname or the self-introduction, which differ only by the rules of
/// <see cref="ProfileText"/>. An input, a check, a confirmation, the save and a closing view; what is refused comes back as a caution.
/// </summary>
public sealed class ProfileTextEditModalController : Node
{
    private readonly ProfileText rules;
    /// <summary>
    /// Reused for input, confirmation and closing view; refusals appear in textModal instead.
    /// </summary>
    private readonly CommonModalController commonModal = [];
    private readonly TextModalController textModal = [];
    /// <summary>
    /// The field of the latest opening, replaced each time InputContent() runs; null before the
    /// first.
    /// </summary>
    private CommonInputField? input;
    /// <summary>
    /// Carries the text between views: it is what gets checked, confirmed, saved and handed to the
    /// finish action.
    /// </summary>
    private string text = "";
    private string? errorMessage;
    /// <summary>
    /// Called only when the closing view closes, so an edit that is given up or refused does not
    /// reach it.
    /// </summary>
    private Action<string>? finishCloseAction;

    public ProfileTextEditModalController(ProfileText rules)
    {
        this.rules = rules;
        Add(commonModal, textModal);
    }

    /// <summary>Where the edit stands; each button acts only in its own.</summary>
    public enum Status
    {
        None,
        Input,
        Confirm,
        Send,
        SendEnd,
        Error,
    }

    public Status CurrentStatus { get; private set; }

    /// <summary>Gets the saved text once the closing view has closed.</summary>
    public void SetFinishCloseAction(Action<string> action) => finishCloseAction = action;

    /// <summary>
    /// Entered from outside with the stored text, and from within after a refusal or a cancel. A
    /// null caution hides the caution line.
    /// </summary>
    public void Show(string value, string? caution)
    {
        (text, errorMessage) = (value, caution);
        commonModal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(rules.TitleKey));
        commonModal.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"));
        commonModal.SetupPositiveButton(ButtonPos.Right, Localize.Text("CONFIRM"), OnConfirmButton);
        commonModal.SetupViewContent(rules.Size, InputContent());
        commonModal.Show(isFit: rules.IsFitted);
        CurrentStatus = Status.Input;
    }

    private Node InputContent()
    {
        // The value is set before any handler is attached, so the opening text raises no change in
        // the handlers below.
        var field = input = new CommonInputField(rules.PlaceholderKey, isMultiline: rules.IsMultiline) { Value = text }.Named("profile text");
        if (rules.KeepsNoBreakSpaces) field.ValueChanged += value => KeepNoBreakSpaces(field, value);
        var caution = Label.Caption().Toned(Tone.Accent).Saying(errorMessage ?? "");
        caution.Active = errorMessage is not null;
        // With a default, the field shares its row with the button. Otherwise it stands alone, one
        // touch height tall, or three when multiline.
        Node row = rules.HasDefault
            ? new Row(Space.S, Align.Center) { field.Grow(), DefaultButton(field) }
            : field.Tall(rules.IsMultiline ? 3 * Space.Touch : Space.Touch);
        return new Column(Space.S) { row, Label.Caption(rules.RuleKey), caution };
    }

    /// <summary>Writing the text back fires the event once more, which then finds nothing to change.</summary>
    private static void KeepNoBreakSpaces(CommonInputField field, string value)
    {
        var kept = UnicodeUtil.ReplaceSpToNbsp(value);
        if (kept != value) field.Value = kept;
    }

    /// <summary>Puts the default name back; greyed while the field already holds it, when it would change nothing.</summary>
    private CommonButton DefaultButton(CommonInputField field)
    {
        var button = Button.Secondary("MY_PROFILE_NICKNAME_DEFAULT", OnDefaultButton).Compact();
        // Set once by hand, because the handler on the next line hears only later changes.
        button.Interactable = field.Value != PlayerNameRule.DefaultName;
        field.ValueChanged += value => button.Interactable = value != PlayerNameRule.DefaultName;
        return button;
    }

    private void OnDefaultButton()
    {
        // Writing the value fires ValueChanged, which in turn greys the button.
        if (CurrentStatus == Status.Input && input is not null) input.Value = PlayerNameRule.DefaultName;
    }

    private void OnConfirmButton()
    {
        if (CurrentStatus != Status.Input) return;

        // The status stays Input until the modal has closed, so it is this lock that keeps a
        // second press out meanwhile.
        var closing = this.HoldInput("checking the text");
        text = input?.Value ?? "";
        commonModal.Close(() =>
        {
            // Released before the next view opens, whose buttons need input.
            closing.Dispose();
            CheckThenConfirm();
        });
    }

    private void CheckThenConfirm()
    {
        if (rules.FindCaution(text) is { } caution)
        {
            // Only some cautions empty the text. An introduction of width 81, over the limit of
            // 80, comes back as typed with its caution.
            if (caution.ClearsText) text = "";
            ShowErrorModal(Localize.Text(caution.Key));
            return;
        }

        CurrentStatus = Status.Confirm;
        commonModal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(rules.ConfirmTitleKey));
        commonModal.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), OnCancelButton);
        commonModal.SetupPositiveButton(ButtonPos.Right, Localize.Text("YES"), OnSaveButton);
        commonModal.SetupViewContent(ModalSize.Middle, Shown());
        commonModal.Show(isFit: true);
    }

    private Node Shown() => Panel.Well(Label.Body().Literal().Centered().Saying(text)).Padded(Space.M);

    private void OnCancelButton()
    {
        if (CurrentStatus != Status.Confirm) return;

        var closing = this.HoldInput("going back to the text");
        commonModal.Close(() =>
        {
            closing.Dispose();
            Show(text, errorMessage);
        });
    }

    private void OnSaveButton()
    {
        if (CurrentStatus != Status.Confirm) return;

        // Set before the coroutine starts, so a second press on YES fails the check above.
        CurrentStatus = Status.Send;
        // The lock passes to Save(), which releases it on success and on a recoverable error.
        StartTask(Save(this.HoldInput("saving the text")));
    }

    /// <summary>The lock holds until the dialog that follows opens; a plain failure leaves the screen to the common notice, locked.</summary>
    private IEnumerator Save(InputLock saving)
    {
        var task = rules.Save(text);
        // A recoverable error is dealt with entirely in this callback, and neither branch below
        // then applies.
        yield return task.OnRecoverable(error =>
        {
            CurrentStatus = Status.Error;
            commonModal.Close(() =>
            {
                saving.Dispose();
                ShowErrorModal(error.Message);
            });
        });
        if (task.Request.IsSucceeded)
        {
            // Runs before the closing view: a nickname is also written to the local settings here,
            // while an introduction needs nothing more.
            rules.OnSaved(text);
            commonModal.Close(() =>
            {
                saving.Dispose();
                ShowComplete();
            });
        }
        else if (!task.Request.IsRecoverable)
        {
            CurrentStatus = Status.Error;
            CommonUIManager.Instance.FadeOut();
        }
    }

    /// <summary>
    /// Serves both the local check and the server's refusal. Closing the message reopens the input
    /// with the same words as its caution.
    /// </summary>
    private void ShowErrorModal(string message)
    {
        CurrentStatus = Status.Error;
        errorMessage = message;
        textModal.ShowMessage(ModalSize.Small, Localize.Text(rules.ErrorTitleKey), message, () => Show(text, errorMessage), isFit: true);
    }

    /// <summary>
    /// Has no buttons but the close button; the finish action gets the text after the view has
    /// closed, and may be unset.
    /// </summary>
    private void ShowComplete()
    {
        CurrentStatus = Status.SendEnd;
        commonModal.SetupBegin(ButtonLayout.None, Localize.Text(rules.FinishTitleKey), showCloseButton: true,
            closeEndAction: () => finishCloseAction?.Invoke(text));
        commonModal.SetupViewContent(ModalSize.Middle, Shown());
        commonModal.Show(isFit: true);
    }
}
