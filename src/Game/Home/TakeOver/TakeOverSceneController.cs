/*
 * Moves an account to this device in two requests. The first looks up the id and password and only
 * names the account; the second, sent when the player agrees in the modal, carries out the
 * transfer. After that the cached data is dropped and the new account's status is fetched, from
 * which the stored name and search code are replaced. Input is held during each request.
 */
namespace App.Home;

/// <summary>Brings an account to this device by its transfer id and password.</summary>
[Scene(SceneConst.Name.TakeOverScene)]
public sealed partial class TakeOverSceneController : FeatureScene
{
    /// <summary>
    /// Both the lookup and the transfer answer with this flag on success; any other value is a
    /// refusal with a message.
    /// </summary>
    private const int Accepted = 1;

    protected override SceneBars Bars => new("TAKE_OVER_TITLE") { HasMenu = false, Footer = null, OnBack = TitleScene.Return };

    protected override string Music => BgmSoundCd.TakeOver;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.TakeOverScene);

    protected override IEnumerator Load()
    {
        ShowFriendSearchCode();
        yield break;
    }

    private void ShowFriendSearchCode() => friendSearchCodeText.Format("TAKE_OVER_THIS_DEVICE", UserConfig.GetFrinendSearchCode());

    private void TakeOverConfirm()
    {
        var (id, password) = (inputTakeOverId.Value, inputPassword.Value);
        // Only empty fields are stopped here, without a request; whether the pair is right is for
        // the server to say.
        if (id == "" || password == "")
        {
            ShowFailure(Localize.Text("TAKE_OVER_CONFIRM_MESSAGE_ILLEGAL"));
            return;
        }

        StartTask(Confirm(id, password));
    }

    private IEnumerator Confirm(string id, string password)
    {
        using var hold = this.HoldInput("looking up the account");
        var confirming = new TakeOverConfirmRequest().Request(id, password);
        yield return confirming.OnSucceeded(() =>
        {
            var answer = confirming.Result<TakeOverConfirm>();
            if (answer.Flg == Accepted)
            {
                // The checked id and password are passed on by the closure, so the transfer uses
                // the pair that was looked up.
                confirmModal.Show(answer.Nickname, () => StartTask(TakeOverExec(id, password)));
            }
            else
            {
                ShowFailure(answer.Message);
            }
        });
    }

    private IEnumerator TakeOverExec(string id, string password)
    {
        using var hold = this.HoldInput("bringing the account over");
        (inputTakeOverId.Value, inputPassword.Value) = ("", "");
        var request = new TakeOverExecRequest();
        var taken = request.Request(id, password);
        yield return taken;
        // Ends before the cache or the stored identity is touched.
        if (!request.IsSucceeded) yield break;

        var answer = taken.Result<TakeOverExec>();
        if (answer.Flg != Accepted)
        {
            // The failure message waits until the modal has closed.
            confirmModal.Close(() => ShowFailure(answer.Message));
            yield break;
        }

        // The cache still describes the former account, so it is cleared before the new status is
        // requested.
        Api.AllRemoveCache();
        LocalNotificationManager.Instance.CancelTutorialEnd();
        yield return new UserStatusRequest().Request().OnSucceeded(AdoptAccount);
    }

    /// <summary>
    /// The search code is stored before the text is refreshed, because ShowFriendSearchCode reads
    /// it back from UserConfig.
    /// </summary>
    private void AdoptAccount()
    {
        var status = Api.GetUserClassData<UserStatus>();
        UserConfig.SetPlayerName(status.Nickname);
        UserConfig.SetFriendSearchCode(status.FriendSearchCode);
        ShowFriendSearchCode();
        confirmModal.Close(() =>
            TextModal.ShowMessage(ModalSize.Small, Localize.Text("TAKE_OVER_TITLE_COMPLETE"), Localize.Text("TAKE_OVER_COMPLETE_MESSAGE")));
    }

    private void ShowFailure(string reason) => TextModal.ShowMessage(
        ModalSize.Small, Localize.Text("TAKE_OVER_TITLE_FAILURE"), $"{reason}\n{Localize.Text("TAKE_OVER_CONFIRM_MESSAGE_RETRY")}");
}
