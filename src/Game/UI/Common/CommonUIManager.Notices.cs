namespace App.UI;

// The forced notices. Each takes its texts from the keys <prefix>_TITLE, <prefix>_MESSAGE and <prefix>_BUTTON.
public sealed partial class CommonUIManager
{
    private const string Maintenance = "FORCE_NOTICE_MAINTENANCE";
    private const string VersionUpdate = "FORCE_NOTICE_VERSION_UPDATE";
    private const string NetworkError = "UNCATCHED_NETWORK_ERR_NOTICE";
    private const string NetworkRetry = "NETWORK_RETRY_NOTICE";
    private const string Failure = "FAILURE_NOTICE";

    // The failure notice that leaves the player on the screen; its texts are the failure's.
    private const string StepFailure = "STEP_FAILURE";
    private const double RetryLimitWaitSeconds = 1;

    private readonly ForceNoticeModalController forceNoticeModal;
    private readonly List<WWWClient> waitingClients = [];
    private readonly List<InputLock> leavingLocks = [];

    // The prefix of the notice that waits for its answer.
    private string? openNotice;
    private LumoWebViewObject? lumoWebview;

    /// <summary>A forced notice waits for its answer.</summary>
    public bool IsNoticeOpen => openNotice is not null;

    /// <summary>A web view that must be hidden before the next notice.</summary>
    public void SetLumoWebview(LumoWebViewObject? webView) => lumoWebview = webView;

    public void ShowResourceUpdateNotice() => ShowNotice("FORCE_NOTICE_RESOURCE_UPDATE", ReturnToTitle);

    public void ShowCanNotReadResourceNotice() => ShowNotice("CANNOT_READ_RESOURCE_ERROR", ReturnToTitle);

    public void ShowEventPeriodErrorModal() => ShowNotice("EVENT_PERIOD_ERROR", ReturnToTitle);

    public void ShowNetworkRetryLimitNotice() =>
        ShowNotice("NETWORK_RETRY_LIMIT_NOTICE", () => After(RetryLimitWaitSeconds, () => FadeOut(AddTitleScene)));

    public void ShowMaintenanceNotice(string? title, string? message) =>
        ShowNotice(
            Maintenance, ReturnToTitle, string.IsNullOrEmpty(title) ? null : title, Localize.Text($"{Maintenance}_MESSAGE") + message);

    public void ShowUncachedNetworkErrorNotice(string errorCode)
    {
        HideWebView();
        if (openNotice != NetworkError)
        {
            ShowNotice(NetworkError, () => FadeOut(AddTitleScene), message: Localize.Format($"{NetworkError}_MESSAGE", errorCode));
        }
    }

    /// <summary>
    /// A step that the player began failed, and its locks have gone. On a screen in view the notice leaves the player where they
    /// were; under the cover, where nothing can go on, it leads to the title. The log holds the failure.
    /// </summary>
    public void ShowStepFailureNotice()
    {
        if (IsCovered)
        {
            ShowFailureNotice();
            return;
        }

        HideWebView();
        if (openNotice is null)
        {
            BeginNotice(StepFailure);
            forceNoticeModal.SetData(
                Localize.Text($"{Failure}_TITLE"), Localize.Text($"{Failure}_STAY_MESSAGE"), Localize.Text("OK"), Stayed);
            forceNoticeModal.Show();
        }
    }

    /// <summary>
    /// A step of the game failed, and nothing may go on as if it had succeeded: the notice leads to the title. The log holds the
    /// failure; a notice that leads there already is enough.
    /// </summary>
    public void ShowFailureNotice()
    {
        HideWebView();
        if (openNotice is not (Failure or NetworkError or Maintenance or VersionUpdate))
        {
            ShowNotice(Failure, () => FadeOut(AddTitleScene));
        }
    }

    public void ShowRefusalNotice(string message)
    {
        HideWebView();
        TextModal.ShowNotice(Localize.Text("REFUSED_TITLE"), message, () =>
        {
            if (IsCovered)
            {
                LockUntilLeft();
                ReturnToTitle();
            }
        });
    }

    /// <summary>Takes away, unanswered, what earlier screens have left above all scenes. A notice that leads to the title stays.</summary>
    public void ClearLeftovers()
    {
        if (openNotice == NetworkRetry)
        {
            forceNoticeModal.Discard();
            Answered(waitingClients.Clear)();
        }

        DialogFrame[] dialogs = [TextModal, .. Host.Persistent.SelfAndDescendants().OfType<DialogFrame>()];
        Array.ForEach(dialogs, dialog => dialog.Discard());
        AbandonSceneChanges();
        leavingLocks.ForEach(held => held.Release());
        leavingLocks.Clear();
        HideConnectingDisplay();
        CommonModelessController.Instance.Clear();
    }

    public void ShowNetworkRetryNotice(WWWClient client)
    {
        HideWebView();
        if (openNotice != NetworkRetry)
        {
            ShowNotice(NetworkRetry, Retry);
        }

        waitingClients.Add(client);
    }

    public void ShowVersionUpdateNotice(string storeUrl, string minimumOsVersion)
    {
        BeginNotice(VersionUpdate);
        forceNoticeModal.SetData(
            Localize.Text($"{VersionUpdate}_TITLE"),
            Localize.Text($"{VersionUpdate}_MESSAGE") + Localize.Format($"{VersionUpdate}_MESSAGE_ANDROID", minimumOsVersion),
            Localize.Text($"{VersionUpdate}_CONTACTUS_BUTTON"),
            Localize.Text($"{VersionUpdate}_BUTTON"),
            Answered(() => FadeOut(OpenContactForm)),
            Answered(() => FadeOut(() => OpenStore(storeUrl))));
        forceNoticeModal.Show();
    }

    private void ShowNotice(string prefix, Action onAnswer, string? title = null, string? message = null)
    {
        BeginNotice(prefix);
        forceNoticeModal.SetData(
            title ?? Localize.Text($"{prefix}_TITLE"),
            message ?? Localize.Text($"{prefix}_MESSAGE"),
            Localize.Text($"{prefix}_BUTTON"),
            Answered(onAnswer));
        forceNoticeModal.Show();
    }

    /// <summary>A notice that replaces the retry notice leads to the title, so the exchanges that waited for it are dropped.</summary>
    private void BeginNotice(string prefix)
    {
        HideWebView();
        forceNoticeModal.FinishClosing();
        waitingClients.Clear();
        openNotice = prefix;
    }

    /// <summary>Only a retry hands input back to the screen, as it was; every other notice leads away from it, locked.</summary>
    private Action Answered(Action onAnswer) => () =>
    {
        if (openNotice != NetworkRetry) LockUntilLeft();
        openNotice = null;
        onAnswer();
    };

    private void Stayed() => openNotice = null;

    /// <summary>
    /// Nothing more is heard from the screen that a notice leads away from: the lock ends with that screen, or at the title, which
    /// clears what is left.
    /// </summary>
    private void LockUntilLeft()
    {
        var screen = Host.Scenes.ActiveScene;
        leavingLocks.Add(Host.Input.Locks.Take($"leaving {screen?.Name ?? "no screen"} after a notice", screen));
    }

    private void HideWebView()
    {
        lumoWebview?.SetVisibility(false);
        lumoWebview = null;
    }

    private void Retry()
    {
        var clients = waitingClients.ToList();
        waitingClients.Clear();
        clients.ForEach(client => client.Request());
    }

    private void ReturnToTitle() => FadeOut(GotoTitleScene);

    private void OpenStore(string storeUrl)
    {
        AddressOpener.Instance.Open(storeUrl);
        GotoTitleScene();
    }

    /// <summary>The exchange that raised the notice will never end, so the client is reset before it sends another.</summary>
    private void OpenContactForm()
    {
        var api = ApiRequestManager.Instance;
        api.Reset();
        StartTask(new UserContactUsRequest().Request(isAppVersionUpCheck: false)
            .OnSucceeded(() => Services.Resolve<IHomeLinks>().OpenContactForm(api.GetUserClassData<UserContactUs>(), LeaveContactForm))
            .OnRecoverable(error => TextModal.ShowNotice(Localize.Text("REFUSED_TITLE"), error.Message, GotoTitleScene)));
    }

    private void LeaveContactForm()
    {
        AppSceneManager.Instance.UnLoadLastScene();
        AppSceneManager.Instance.DeleteLastSceneHistory();
        HideHeader();
        ShowLoadingDisplay(null, ConstCommonUI.LoadingDisplayOption.Disable);
        AppSceneManager.Instance.AdditiveScene(SceneConst.Name.TitleScene);
    }
}
