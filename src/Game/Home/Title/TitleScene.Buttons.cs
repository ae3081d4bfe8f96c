using App.Debug;

namespace App.Home;

// Each handler acts only in the status it expects and moves the status first, so a second tap does nothing.
public sealed partial class TitleScene
{
    // Held by the title itself, whoever taps: from a button that leaves it until it has gone, or is idle again after a refusal.
    private InputLock? leaving;

    private void OnStartButton()
    {
        if (!Advance(Status.Title, Status.GameStart)) return;

        var starting = this.HoldInput("starting the game");
        CommonUI.FadeOut(() =>
        {
            // The change locks input for itself from here.
            starting.Dispose();
            GameStartChangeScene();
        });
        LocalNotificationManager.Instance.CancelNoLogin();
    }

    private void GameStartChangeScene()
    {
        CurrentStatus = Status.End;
        Sound.StopVoice();
        DownloadingSceneController.ChangeScene(HeldDraw);
    }

    private void OnClickMovieButton()
    {
        if (Leave()) CriOpMovieController.ChangeScene(CommonUI, Return);
    }

    private void OnClickTakeOverButton()
    {
        if (Leave()) TakeOverSceneController.ChangeScene();
    }

    private void OnClickContactUsButton()
    {
        if (!Leave()) return;

        StartTask(new UserContactUsRequest().Request(isAppVersionUpCheck: true)
            .OnSucceeded(() => BasicWebviewController.ChangeSceneToContactUS(Api.GetUserClassData<UserContactUs>(), Return))
            .OnRecoverable(error => ShowRefusal(error, ReturnFromRefusedContact)));
    }

    private void ReturnFromRefusedContact()
    {
        BecomeIdle();
        if (IsBanned) ShowBanNotice();
    }

    private void OnClickReDownloadButton()
    {
        if (!Advance(Status.Title, Status.ReDownloadCheck)) return;

        TextModal.ShowMessageTwoButton(
            ModalSize.Small,
            Localize.Text("TITLE_RE_DATA_DL"),
            Localize.Text("TITLE_RE_DATA_DL_01"),
            Localize.Text("YES"),
            Localize.Text("NO"),
            positiveCallback: () => StartTask(DeleteDownloads()),
            negativeCallback: BecomeIdle);
    }

    private IEnumerator DeleteDownloads()
    {
        CurrentStatus = Status.ReDownloadDelete;
        using var hold = this.HoldInput("deleting the downloads");
        App.Avatar.AvatarCaptureController.DeleteAll();
        ResponseCacheManager.DeleteCacheAll();

        // The archives are closed first, because some systems do not delete an open file.
        yield return PackageDataManager.Instance.UnloadAllPackageCoroutine();
        ResourceDataManager.Instance.ResetBinderCache();
        ResourceDataDownloadManager.DeleteAllResource();

        TextModal.ShowMessageOneButton(
            ModalSize.Small,
            Localize.Text("TITLE_RE_DATA_DL"),
            Localize.Text("TITLE_RE_DATA_DL_02"),
            Localize.Text("YES"),
            GameStartChangeScene);
    }

    private void OnStartDebugMode()
    {
        if (CurrentStatus == Status.Title) new DebugModeSceneController().With(Add).Init(page);
    }

    /// <summary>False when the title is not idle.</summary>
    private bool Leave()
    {
        if (!Advance(Status.Title, Status.End)) return false;

        leaving = Host.Input.Locks.Take("the title being left", this);
        Sound.StopVoice();
        return true;
    }

    /// <summary>What the title is loaded with when the player comes back to it.</summary>
    private sealed class Comeback
    {
        public static readonly Comeback Instance = new();
    }

    private bool Advance(Status from, Status to)
    {
        if (CurrentStatus != from) return false;

        CurrentStatus = to;
        return true;
    }
}
