/*
 * Lets the player type a message in a modal, checks its length, sends it and reports the outcome.
 * Show stores its arguments in letter and opens the modal; OnSendButton puts the typed text into
 * letter, validates it and starts Send. A fault or a refusal closes the modal and opens a notice
 * whose closing runs Reopen, which calls Show with the stored letter. The input lock taken in
 * OnSendButton is passed along by hand, and the callback that opens the next notice disposes it.
 */
namespace App.Social;

/// <summary>Writes one message to a mutual follower. A refused message comes back in the modal as it was typed.</summary>
public sealed class FriendMessageModalController : Node
{
    /// <summary>
    /// Flattens the groups into one entry per code, so "0301" and "0328" lead to the same text. A
    /// code may stand in one group only: ToDictionary throws on a repeated key, and the type could
    /// then not be initialised.
    /// </summary>
    private static readonly Dictionary<string, string> RefusalTexts = new[]
    {
        (Codes: new[] { "0115", "0106", "0321", "0632" }, Key: "FRIEND_MESSAGE_ERROR_MODAL_SEND"),
        (Codes: ["0201", "0202", "0203", "0204", "0205", "0207", "0208"], Key: "FRIEND_MESSAGE_ERROR_MODAL_NGWORD"),
        (Codes: ["0301", "0328"], Key: "FRIEND_MESSAGE_ERROR_MODAL_MUTUAL"),
    }.SelectMany(entry => entry.Codes, (entry, code) => (code, entry.Key)).ToDictionary();

    private readonly CommonModalController commonModal = [];
    private readonly TextModalController textModal = [];
    private Status currentStatus;
    private CommonInputField? inputMessage;
    private Letter letter = new("", "", null, "", "");

    public FriendMessageModalController() => Add(commonModal, textModal);

    /// <summary>What the modal is doing; the send button acts only in <see cref="Status.Input"/>.</summary>
    public enum Status
    {
        None,
        Input,
        Send,
        SendEnd,
        Error,
    }

    /// <summary>The addressee's name and introduction show as they are, never read as mark-up.</summary>
    public void Show(string searchCd, string nickName, Texture? avaterTexture, string profile, string? message)
    {
        // A null message becomes an empty one, so the input field and Reopen have no null to deal
        // with.
        letter = new Letter(searchCd, nickName, avaterTexture, profile, message ?? "");
        commonModal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("FRIEND_LIST_MESSAGE_MODAL_TITLE"));
        commonModal.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"));
        commonModal.SetupPositiveButton(ButtonPos.Right, Localize.Text("FRIEND_LIST_MESSAGE_FINISH_MODAL_OK_BUTTON"), OnSendButton);
        commonModal.SetupViewContent(ModalSize.Middle, Content(letter));
        commonModal.Show(isFit: true);
        currentStatus = Status.Input;
    }

    public void ShowMutualError() => ShowNotice("FRIEND_MESSAGE_ERROR_MODAL_TITLE", "FRIEND_MESSAGE_ERROR_MODAL_MUTUAL");

    private Node Content(Letter shown)
    {
        var input = new CommonInputField("FRIEND_LIST_MESSAGE_PLACEHOLDER") { Value = shown.Message }.Named("message");
        // Subscribed after the starting value is set, so only later changes pass through the
        // handler.
        input.ValueChanged += text => KeepNoBreakSpaces(input, text);
        // Each Show builds a new field; OnSendButton reads the text from the latest.
        inputMessage = input;
        return new Column(Space.S)
        {
            new Row(Space.M, Align.Center)
            {
                Panel.Frame(new Picture(PictureFit.Cover) { Texture = shown.Picture }.Fill()).Sized(120),
                new Column(Space.XS)
                {
                    Label.Strong().OneLine().Literal().Saying(Text.Plain(shown.Nickname)),
                    Label.Caption().Literal().Saying(Text.Plain(shown.Profile)),
                }.Grow(),
            },
            input.Tall(Space.Touch),
        };
    }

    /// <summary>Writing the text back fires the event once more, which then finds nothing to change and stops there.</summary>
    private static void KeepNoBreakSpaces(CommonInputField input, string text)
    {
        var kept = UnicodeUtil.ReplaceSpToNbsp(text);
        if (kept != text) input.Value = kept;
    }

    private void OnSendButton()
    {
        // A second tap finds Send or Error here and does nothing, so one message is not sent
        // twice.
        if (currentStatus != Status.Input) return;

        currentStatus = Status.Send;
        // Not a using, because the lock has to outlast this method until a modal has closed or the
        // request has ended.
        var sending = this.HoldInput("sending a message");
        // Stored before the check, so that Reopen brings back the text just typed and not the one
        // Show was given.
        letter = letter with { Message = inputMessage?.Value ?? "" };
        var fault = FriendMessageValidator.Validate(letter.Message);
        // Three blanks give Short and 51 visible characters give Over; neither reaches the server.
        if (fault != FriendMessageValidator.Fault.None)
        {
            currentStatus = Status.Error;
            var key = fault == FriendMessageValidator.Fault.Short ? "FRIEND_MESSAGE_ERROR_MODAL_SHORT" : "FRIEND_MESSAGE_ERROR_MODAL_STRING_OVER";
            commonModal.Close(() =>
            {
                sending.Dispose();
                ShowNotice("FRIEND_MESSAGE_ERROR_MODAL_TITLE", key, Reopen);
            });
            return;
        }

        StartTask(Send(sending));
    }

    /// <summary>The lock holds until the notice that follows opens; a plain failure leaves the screen to the common notice, locked.</summary>
    private IEnumerator Send(InputLock sending)
    {
        var request = new FriendMessageSendRequest();
        yield return request.Request(letter.SearchCd, letter.Message).OnRecoverable(error =>
        {
            currentStatus = Status.Error;
            // A code without an entry shows the message that came with the error.
            var text = RefusalTexts.TryGetValue(error.Status, out var key) ? Localize.Text(key) : error.Message;
            commonModal.Close(() =>
            {
                sending.Dispose();
                textModal.ShowMessage(ModalSize.Small, Localize.Text("FRIEND_MESSAGE_ERROR_MODAL_TITLE"), text, Reopen, isFit: true);
            });
        });
        // A recoverable refusal fits neither branch, as the handler above has already dealt with
        // it.
        if (request.IsSucceeded)
        {
            commonModal.Close(() =>
            {
                sending.Dispose();
                // The notice is given no Reopen here, so a sent message ends with the modal
                // closed.
                currentStatus = Status.SendEnd;
                ShowNotice("FRIEND_LIST_MESSAGE_FINISH_MODAL_TITLE", "FRIEND_LIST_MESSAGE_FINISH_MODAL_MESSAGE_01");
            });
        }
        else if (!request.IsRecoverable)
        {
            currentStatus = Status.Error;
            CommonUIManager.Instance.FadeOut();
        }
    }

    /// <summary>
    /// Passes through Show, so the modal is built anew and the status returns to Input.
    /// </summary>
    private void Reopen() => Show(letter.SearchCd, letter.Nickname, letter.Picture, letter.Profile, letter.Message);

    private void ShowNotice(string titleKey, string messageKey, Action? onClosed = null) =>
        textModal.ShowMessage(ModalSize.Small, Localize.Text(titleKey), Localize.Text(messageKey), onClosed, isFit: true);

    /// <summary>What the last <see cref="Show"/> was given, with what has been typed since.</summary>
    private sealed record Letter(string SearchCd, string Nickname, Texture? Picture, string Profile, string Message);
}
