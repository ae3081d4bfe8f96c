namespace Velora.StoryDriver;

/// <summary>
/// The reading interface: the message window, the mode buttons, titles and choices. It takes the taps that no control does.
/// </summary>
public sealed partial class NovelUiController : Node, IUiController, IPointerHandler
{
    /// <summary>A voice that has not begun by then never will, and must not hold a page that waits for its end.</summary>
    private const float VoiceStartTimeoutSeconds = 1;

    private readonly StoryDriver driver;
    private readonly NovelWindow window;
    private SystemDialogBase? currentSystemDialog;
    private TitleView? titleView;
    private TaskHandle? voiceMonitor;

    public bool IsModal => currentSystemDialog is { IsDestroyed: false } || driver.IsShowingDialog;

    public bool AreUserInterfacesHidden => !controls.IsOpen;

    public bool IsVoicePlaying => voiceMonitor is { IsDone: false };

    private NovelContext Context => driver.Context;

    /// <summary>A tap first ends whichever mode the reader has chosen; only without one does it reach the story.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsModal)
        {
            return;
        }

        if (AreUserInterfacesHidden)
        {
            ShowUserInterfaces();
        }
        else if (Context.AutoPagingMode || Context.IsSkipping)
        {
            SetPaging(isAuto: false, SkipMode.Off);
        }
        else
        {
            driver.OnPointerClick();
        }
    }

    public void OpenMessageWindow(bool open)
    {
        window.IsVisible = open;
        if (!open)
        {
            HideVoiceIcon();
        }
    }

    public void OpenNameWindow(bool open)
    {
        window.NamePlate.IsOpen = open;
        if (!open)
        {
            HideVoiceIcon();
        }
    }

    public void OpenPagePrompt(bool open) => window.Prompt.Active = open;

    public bool IsPagePromptOpen => window.Prompt.Active;

    public void SetNameText(string nameText) => window.NamePlate.SpeakerName = nameText;

    public void SetMessageText(string message, NovelLetter[] novelLetters) => window.TextArea.SetText(message, novelLetters);

    public void ClearMessageText() => window.TextArea.Clear();

    public void ClearRubyText() => window.TextArea.ClearRubyText();

    public void ShowUserInterfaces() => controls.IsOpen = true;

    public void HideUserInterfaces(bool isAutoPlayStop)
    {
        controls.IsOpen = false;
        if (isAutoPlayStop && Context.AutoPagingMode)
        {
            // Skipping stays on: it goes on with the interface.
            SetPaging(isAuto: false, Context.SkipMode);
        }
    }

    /// <summary>Shows a dialog of the story over the page, which takes no taps to turn it until the dialog has gone.</summary>
    public void Modalize(SystemDialogBase modal)
    {
        CloseSystemDialog();
        Add(currentSystemDialog = modal);
        UpdateHearing();
        modal.Destroying += () =>
        {
            if (currentSystemDialog == modal) currentSystemDialog = null;
            UpdateHearing();
        };
    }

    // A title plays out whatever the taps, so the page hears none until it has.
    protected override double NextUpdateDue => IsTitleVisible() ? 0 : double.PositiveInfinity;

    protected override void OnLateUpdate() => UpdateHearing();

    /// <summary>The page takes taps only while one can turn it: not under its own dialog, nor while a title plays.</summary>
    private void UpdateHearing() => IsHitTarget = currentSystemDialog is not { IsDestroyed: false } && !IsTitleVisible();

    public void CloseSystemDialog() => currentSystemDialog?.Close();

    public void SetBackgroundColor(string color)
    {
        if (Color.TryParse($"#{color.TrimStart('#')}", out var clear))
        {
            Context.Stage.ClearColor = clear.WithAlpha(1);
        }
    }

    public void ShowVoiceIcon(string soundName)
    {
        voiceMonitor?.Stop();
        voiceMonitor = StartTask(WatchVoice(soundName));
    }

    public void HideVoiceIcon()
    {
        voiceMonitor?.Stop();
        window.VoiceButton.Active = false;
    }

    public void SetReplayVoiceCb(Action replayVoiceCb) => window.VoiceButton.OnClick = replayVoiceCb;

    public void ShowTitleText(string kind, string mainTitle, string subTitle)
    {
        if (titleView is not null)
        {
            return;
        }

        titleView = TitleInfoList.Create(kind, mainTitle, subTitle);
        titles.Add(titleView);
        UpdateHearing();
    }

    public void HideTitleText()
    {
        titleView?.Dismiss();
        titleView = null;
    }

    public bool IsTitleVisible() => titleView is { IsPlaying: true };

    /// <summary>
    /// Skip runs through the pages in every reading, and a tap stops it; only a movie, which has no pages, asks before it is left.
    /// </summary>
    protected override void OnStart()
    {
        autoModeButton.Active = hideWindowButton.Active = settingButton.Active = !Context.IsAutoMode;
        skipButton.Active = Context.UIMode is UIMode.Movie;
        fastForwardSkipButton.Active = !skipButton.Active && !Context.IsAutoMode;
    }

    private void OnTogglePagingMode() => SetPaging(!Context.AutoPagingMode, SkipMode.Off);

    private void OnToggleSkipMode() => SetPaging(isAuto: false, Context.IsSkipping ? SkipMode.Off : SkipMode.Skip);

    private void SetPaging(bool isAuto, SkipMode skipMode)
    {
        (Context.AutoPagingMode, Context.SkipMode) = (isAuto, skipMode);
        autoModeButton.SelectButton(isAuto);
        fastForwardSkipButton.SelectButton(Context.IsSkipping);
        AppSceneManager.Instance.SetNeverSleepMode(isAuto);
    }

    private IEnumerator WatchVoice(string soundName)
    {
        (window.VoiceButton.Active, window.VoiceButton.IsSpeaking) = (!Context.IsAutoMode, true);

        // A voice that is being decoded already counts as sounding; if it cannot be decoded, it has ended, and waiting for it to begin
        // would only hold the page for the time-out.
        if (!IsSounding())
        {
            var timeout = Wait.Seconds(VoiceStartTimeoutSeconds);
            yield return Wait.Until(() => IsSounding() || timeout.IsDone);
        }

        yield return Wait.While(IsSounding);
        window.VoiceButton.IsSpeaking = false;

        bool IsSounding() => Context.SoundSystem.IsPlaying(SoundChannelKind.Voice, soundName);
    }
}
