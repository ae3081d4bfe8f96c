/*
 * Shows the transfer id and registers a password for it. Load fetches the reservation, and Reveal
 * offers the bonus modal if there is no password yet. A tap on the register button checks the two
 * entries here, sends them to the server and, if accepted, refreshes the page and shows the finish
 * modal. The reservation field supplies the id to the request, the clipboard and that modal.
 */
using System.Text.RegularExpressions;

namespace App.Home;

/// <summary>Shows the account's transfer id, and registers the password that goes with it.</summary>
[Scene(SceneConst.Name.TakeOverSettingScene)]
public sealed partial class TakeOverSettingSceneController : FeatureScene
{
    /// <summary>
    /// An empty object until Load has finished; ShowReservation replaces it as a whole.
    /// </summary>
    private TakeOverReserve takeOverReserve = new();

    protected override SceneBars Bars => new("TAKE_OVER_SETTING_TITLE");

    protected override string Music => BgmSoundCd.TakeOver;

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureTakeOver];

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.TakeOverSettingScene);

    /// <summary>
    /// Also compared in OnClickPasswordRegistButton, to tell a mismatch from a malformed password.
    /// </summary>
    private const string UnmatchedKey = "TAKE_OVER_SETTING_REGIST_ERROR_MODAL_MESSAGE_UNMATCH";

    /// <summary>The text key of what is wrong with a password, or null. The test is lenient; the server has the last word.</summary>
    public static string? FindPasswordError(string password, string confirmation)
    {
        // Checked before equality, so "ab" with "cd" is reported as malformed, not as a mismatch.
        // The pattern has no anchors: four letters or digits in a row anywhere are enough.
        if (!TakeOverPasswordCheckRegex().IsMatch(password)) return "TAKE_OVER_SETTING_REGIST_ERROR_MODAL_MESSAGE_ILLEGAL";

        return password == confirmation ? null : UnmatchedKey;
    }

    protected override IEnumerator Load()
    {
        yield return Require(new TakeOverReserveRequest().Request());
        ShowReservation();
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        // The bonus is offered after the base reveal, so it appears over a visible page.
        if (!takeOverReserve.PasswordFlg) yield return registBonusModal.LoadAndShow();
    }

    [GeneratedRegex("[A-Za-z0-9]{4,8}")]
    private static partial Regex TakeOverPasswordCheckRegex();

    /// <summary>
    /// Reads the user data that Api holds and sends no request, so it has to run after the request
    /// that brings the data.
    /// </summary>
    private void ShowReservation()
    {
        takeOverReserve = Api.GetUserClassData<TakeOverReserve>();
        takeOverIdPlate.Value = takeOverReserve.TakeOverId;
        (takeOverStatusIcon.SpriteName, takeOverStatusText.Key) = takeOverReserve.PasswordFlg
            ? ("check", "TAKE_OVER_SETTING_PASSWORD_REGIST_MESSAGE")
            : ("warning", "TAKE_OVER_SETTING_PASSWORD_UNREGIST_MESSAGE");
    }

    /// <summary>
    /// Closing the message runs onClosed; the page's own button passes null, as nothing has to
    /// follow.
    /// </summary>
    private void CopyId(Action? onClosed)
    {
        Services.Resolve<IClipboard>().Text = takeOverReserve.TakeOverId;
        ShowMessage("TAKE_OVER_SETTING_ID_COPY_END_MODAL_TITLE", "TAKE_OVER_SETTING_ID_COPY_END_MODAL_MESSAGE", onClosed);
    }

    private void OnClickPasswordRegistButton()
    {
        // Both values are taken before the fields are cleared, since the check and the request
        // need them.
        var (password, confirmation) = (inputPassword.Value, inputPasswordConfirm.Value);
        var error = FindPasswordError(password, confirmation);

        // A confirmation that does not match asks only for the confirmation again: the password itself was fine.
        inputPasswordConfirm.Value = "";
        // A malformed password clears both fields, and so does a valid pair, which is then sent;
        // "abcd" with "abce" keeps the password.
        if (error != UnmatchedKey) inputPassword.Value = "";
        if (error is not null)
        {
            ShowRegistError(error);
            return;
        }

        StartTask(Save(password, confirmation));
    }

    private IEnumerator Save(string password, string confirmation)
    {
        using var hold = this.HoldInput("registering the password");
        var saving = new TakeOverSaveRequest().Request(takeOverReserve.TakeOverId, password, confirmation);
        yield return saving.OnSucceeded(() => OnSaved(saving.Result<TakeOverSave>()));
    }

    /// <summary>
    /// A request that succeeds can still carry a refusal, so the flag decides. On acceptance the
    /// reservation is refreshed first, because the finish modal takes its id from there.
    /// </summary>
    private void OnSaved(TakeOverSave answer)
    {
        if (!answer.Flg)
        {
            ShowRegistError(answer.Message);
            return;
        }

        ShowReservation();
        ShowRegistFinish();
        StartTask(PanelChallengeModelessController.Instance.Launch());
    }

    /// <summary>
    /// Copying closes this modal and shows a message, and closing that message brings the modal
    /// back. The player leaves the loop with the modal's close button.
    /// </summary>
    private void ShowRegistFinish() => registFinishModal.Show(takeOverReserve.TakeOverId, onCopy: () => CopyId(ShowRegistFinish));

    private void ShowRegistError(string messageKey) => ShowMessage("TAKE_OVER_SETTING_REGIST_ERROR_MODAL_TITLE", messageKey);

    private void ShowMessage(string titleKey, string messageKey, Action? onClosed = null) =>
        TextModal.ShowMessage(ModalSize.Small, Localize.Text(titleKey), Localize.Text(messageKey), onClosed);
}
