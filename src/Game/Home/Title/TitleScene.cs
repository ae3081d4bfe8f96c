namespace App.Home;

/// <summary>Takes a player from the covered screen, through the terms and the start of the session, to the idle title.</summary>
[Scene(SceneConst.Name.TitleScene)]
public sealed partial class TitleScene : FeatureScene
{
    private const float LogoFadeTime = 0.5f;
    private const float StartTweenTime = 1;
    private const double ShowAttentionWaitTime = 2;
    private const double ShowAttentionDelayTime = 0.4;
    private const double AmRoundWaitTime = 1;
    private const string RemoteConfigKey = "rc_titleBG";
    private const string RemoteConfigDefaultValue = "default";

    private bool isSkipTap1;
    private bool isAdsStarted;
    private bool isSessionStarted;

    public enum Status
    {
        None,
        Initialize,
        Start,
        AccessPointCheck,
        ShowAttention1,
        ShowAttention1End,
        NoneAttention,
        EndAttention,
        TermsOfService,
        InitializeAmRound,
        RequestTrackingAuthorization,
        GameStartRequest,
        RemoteConfig,
        PlaySound,
        ShowTitle,

        /// <summary>Idle: only now do the buttons act, from the first frame in which the title shows.</summary>
        Title,
        ReDownloadCheck,
        ReDownloadDelete,
        GameStart,
        End,
    }

    public Status CurrentStatus { get; private set; }

    private static string AppInfo => $"{AndroidVersion.GetAppVersion()}({AndroidVersion.GetBuildNo()})";

    /// <summary>Loads the title afresh. It starts the session again, without the attention screen.</summary>
    public static void ChangeScene() => SceneChange.To(SceneConst.Name.TitleScene);

    /// <summary>
    /// Brings the player back to the title from a screen that the title opened: the session that it started a moment before still
    /// holds, so the title shows at once, unless the player on the device has changed since.
    /// </summary>
    public static void Return() => SceneChange.To(SceneConst.Name.TitleScene, Comeback.Instance);

    protected override IEnumerator Load()
    {
        var kept = TakeKeptSession();
        SceneInitialize(isResumed: kept is not null);
        if (TakeColdStart())
        {
            // What asks the player nothing goes on while the attention screen shows, so that the title can follow it at once.
            var underAttention = Wait.All(StartTask(StartSessionUnasked()), StartTask(HardCodeVoice.LoadTable()));
            yield return AttentionScreen();
            yield return WithClock(underAttention);
        }
        else
        {
            yield return HardCodeVoice.LoadTable();
            if (kept is null) yield return AccessPointCheck();
            else ResumeSession(kept);

            NoneAttention();
            yield return EndAttention();
        }

        yield return TermsOfService();
        if (!isSessionStarted)
        {
            yield return RequestTrackingAuthorization();
            if (CommonUI.IsFullyCovered) CommonUI.ShowLoadingDisplay();
            yield return InitializeAmRound();
            yield return GameStartRequest();
        }

        StartedSession.Current.Keep(userGameStart, reDownloadButton.Active, Host.Clock.UtcNow);
        yield return RemoteConfig();

        // The wait is over: the title is drawn under a bare cover, never behind a clock.
        if (CommonUI.IsFullyCovered) CommonUI.ShowLoadingDisplay(null, ConstCommonUI.LoadingDisplayOption.Disable);
    }

    /// <summary>The clock comes up over the cover only when the title still waits once the attention screen has gone.</summary>
    private IEnumerator WithClock(IWaitable wait)
    {
        if (wait.IsDone) yield break;

        CommonUI.ShowLoadingDisplay();
        yield return wait;
    }

    private IEnumerator AttentionScreen()
    {
        yield return ShowAttention1();
        yield return EndAttention();
    }

    /// <summary>
    /// Under the attention screen: the check of the access point, then the start of the session for a player whom it would ask
    /// nothing (the terms agreed before, the tracking decided); for another player the session waits for its place after the terms.
    /// It leaves the status to the attention screen, which the player sees meanwhile.
    /// </summary>
    private IEnumerator StartSessionUnasked()
    {
        yield return AccessPointCheck(isSeen: false);
        if (TermsOfServiceManager.IsUpdated(TermsOfServiceType.Basic)) yield break;

        StartAds();
        if (AdUtility.GetAppTrackingAuthorizationStatus() == AuthorizationStatus.NotDetermined) yield break;

        yield return InitializeAmRound(isSeen: false);
        yield return GameStartRequest(isSeen: false);
        isSessionStarted = true;
    }

    protected override IEnumerator Reveal()
    {
        PlaySound();

        CurrentStatus = Status.ShowTitle;
        lanterns.IsHeld = false;
        StartMarks.Mark(StartMarks.TitleFading);

        // The buttons act from the first frame in which they show, as the cover begins to lift: a tap on a drawn button is never lost.
        Arrive();
        StartMarks.Mark(StartMarks.TitleTakesTaps);
        BecomeIdle();
        ContactUsIfWanted();
        yield return CommonUI.FadeInTakingTapsAndWait();
        yield return logoCanvasGroup.FadeTo(1, LogoFadeTime).SetEase(Ease.OutSine);
        StartMarks.Mark(StartMarks.TitleShown);
    }

    protected override void OnDestroy()
    {
        CurrentStatus = Status.None;
        StartMarks.Mark(StartMarks.TitleLeft);
        base.OnDestroy();
    }

    /// <summary>Only the first title of a run finds the boot scene in the history, because each one clears it.</summary>
    private static bool TakeColdStart()
    {
        var isColdStart = AppSceneManager.Instance.GetSceneHistory(SceneConst.Name.BootScene) is not null;
        AppSceneManager.Instance.ClearSceneHistory();
        return isColdStart;
    }

    /// <summary>The session kept for a player who comes back to the title; any other entry starts a new one.</summary>
    private UserGameStart? TakeKeptSession()
    {
        var kept = StartedSession.Current;
        if (Argument<Comeback>() is null || CommonUI.IsNoticeOpen)
        {
            kept.Forget();
            return null;
        }

        return kept.Take(UserConfig.GetFrinendSearchCode(), Host.Clock.UtcNow);
    }

    /// <param name="isResumed">The session goes on, and so do the answers that the screens after the title read.</param>
    private void SceneInitialize(bool isResumed)
    {
        CurrentStatus = Status.Initialize;
        appInfoText.Value = AppInfo;
        movieButton.Active = UserConfig.GetOpeningMoviePlayedFlg();
        CommonUI.HideHeaderFooter();
        CommonUI.ClearLeftovers();
        CommonUI.ShowLoadingDisplay(null, ConstCommonUI.LoadingDisplayOption.Disable);
        if (!isResumed) Api.AllRemoveCache();

        // A screen that gives up may come here while its notice is still open, and the answer loads the title anew.
        if (CommonUI.IsNoticeOpen) AbandonEntry();
    }

    /// <summary>A failed check never ends: its notice loads the title again.</summary>
    /// <param name="isSeen">False under the attention screen, which stands uncovered meanwhile.</param>
    private IEnumerator AccessPointCheck(bool isSeen = true)
    {
        if (isSeen)
        {
            CurrentStatus = Status.AccessPointCheck;
            CommonUI.ShowLoadingDisplay();
        }

        yield return Wait.For(done => AccessPointChecker.Check(this, done));
        if (isSeen) CommonUI.HideConnectingDisplay();
    }

    private IEnumerator ShowAttention1()
    {
        CurrentStatus = Status.Start;
        attentionPanel.Active = true;
        StartMarks.Mark(StartMarks.AttentionFading);

        // In place of the launch picture in this very frame: its time is the player's to read, not a fade's.
        CommonUI.HideLoadingDisplay();
        StartMarks.Mark(StartMarks.AttentionShown);

        CurrentStatus = Status.ShowAttention1;
        using (Host.Input.Locks.OpenLayer(attentionPanel))
        {
            var timer = Wait.Seconds(ShowAttentionWaitTime);
            yield return Wait.Until(() => timer.IsDone || isSkipTap1);
        }

        // The pause after it is spent covering it, so that the title can follow the pause at once: nothing is awaited yet, so no clock.
        CurrentStatus = Status.ShowAttention1End;
        yield return CommonUI.FadeOutAndWait((float)ShowAttentionDelayTime, ConstCommonUI.LoadingDisplayOption.Disable);
    }

    private void OnClickAttention1() => isSkipTap1 |= CurrentStatus == Status.ShowAttention1;

    private void NoneAttention()
    {
        CurrentStatus = Status.NoneAttention;
        var sound = CriWareManager.Instance.Sound;
        foreach (var channel in Enum.GetValues<SoundChannelKind>())
        {
            sound.Stop(channel);
        }

        sound.RestoreCueSheet(BuiltInSheet.Se);
        sound.RestoreCueSheet(BuiltInSheet.Bgm);
    }

    private IEnumerator EndAttention()
    {
        CurrentStatus = Status.EndAttention;
        if (!attentionPanel.Active) yield break;

        if (!CommonUI.IsFullyCovered) yield return CommonUI.FadeOutAndWait();
        attentionPanel.Active = false;
        StartMarks.Mark(StartMarks.AttentionEnded);
    }

    private IEnumerator TermsOfService()
    {
        CurrentStatus = Status.TermsOfService;
        yield return AtOnceOrLater(done => TermsOfServiceManager.Instance.CheckService(TermsOfServiceType.Basic, ok: done, skip: done));
    }

    private IEnumerator RequestTrackingAuthorization()
    {
        CurrentStatus = Status.RequestTrackingAuthorization;
        StartAds();
        if (AdUtility.GetAppTrackingAuthorizationStatus() != AuthorizationStatus.NotDetermined) yield break;

        yield return Wait.For(closed => TextModal.ShowMessageOneButton(
            ModalSize.Middle,
            Localize.Text("REQUEST_TRACKING_AUTH_TITLE"),
            Localize.Text("REQUEST_TRACKING_AUTH_TEXT"),
            Localize.Text("REQUEST_TRACKING_AUTH_BUTTON"),
            closed));
        yield return Wait.For(answered => AdUtility.RequestTrackingAuthorization(_ => answered()));
    }

    private void StartAds()
    {
        if (isAdsStarted) return;

        isAdsStarted = true;
        AdUtility.Initialize(WWWClientConf.Instance);
    }

    /// <param name="isSeen">False under the attention screen, whose status then stands.</param>
    private IEnumerator InitializeAmRound(bool isSeen = true)
    {
        if (isSeen) CurrentStatus = Status.InitializeAmRound;
        yield return Wait.Seconds(AmRoundWaitTime);
        yield return AmRoundManager.Instance.StartRequestAmRoundIds();
        if (AmRoundManager.Instance.GetStatusCode() == AmRoundManager.TIME_OUT_FAILED)
        {
            WWWErrorModal.Instance.ShowTimeOut();
            AbandonEntry();
        }
    }

    private IEnumerator RemoteConfig()
    {
        CurrentStatus = Status.RemoteConfig;
        var config = Services.Resolve<IRemoteConfig>();
        var imageName = "";
        yield return AtOnceOrLater(done => config.Fetch(isFetched =>
        {
            imageName = isFetched ? config.GetString(RemoteConfigKey) : "";
            done();
        }));
        if (imageName is not ("" or RemoteConfigDefaultValue))
        {
            yield return SetBgImage(imageName);
        }
    }

    /// <summary>
    /// Starts a step that reports its end through a callback and waits for it, as <see cref="Wait.For"/> does, but a step that ends at
    /// once, as the terms agreed before or a configuration kept on the device, costs no frame: the title follows the attention screen
    /// without a pause.
    /// </summary>
    private static IEnumerator AtOnceOrLater(Action<Action> start)
    {
        var isDone = false;
        start(() => isDone = true);
        if (!isDone) yield return Wait.UntilAnswered(() => isDone);
    }

    private IEnumerator SetBgImage(string imageName)
    {
        const Package kind = Package.NotPackageTextureDownload;
        var packages = PackageDataManager.Instance;
        yield return ResourceDataDownloadManager.Instance.UpdateManifestData(ServerClock.Now);
        yield return packages.LoadPackageCoroutine([kind]);
        yield return packages.FindPackage(kind)?.LoadTexture(ShowUnlessBlank, $"/{imageName}", this);
        yield return packages.UnloadPackageCoroutine([kind]);

        void ShowUnlessBlank(Texture texture)
        {
            if (texture is not { Width: 1, Height: 1 }) bgImage.Texture = texture;
        }
    }

    private void PlaySound()
    {
        CurrentStatus = Status.PlaySound;
        PardoUtil.StartFCM();
        if (Adx2CueInfo.Find(HardCodeVoice.Find(HardCodeVoiceKind.Title_Call)) is { } titleCall)
        {
            Sound.PlayVoice(titleCall.Cue, titleCall.Name, _ => StartBGM());
        }
        else
        {
            StartBGM();
        }

        // In step with the lights, so that both are drawn in the same frames.
        startButtonCanvasGroup.TweenValue(startButtonCanvasGroup.Alpha, 1, StartTweenTime, alpha => startButtonCanvasGroup.Alpha = alpha)
            .SetEase(Ease.OutSine)
            .SetLoops(Tween.Forever, yoyo: true)
            .SetStepFrames(SkyLanterns.DriftFrames);
    }

    private void StartBGM()
    {
        if (!IsDestroyed) Sound.PlayBgm(BgmSoundCd.Title);
    }

    private void BecomeIdle()
    {
        CurrentStatus = Status.Title;
        StartMarks.Mark(StartMarks.TitleReady);
        leaving?.Dispose();
        leaving = null;
    }
}
