namespace Velora.StoryDriver;

/// <summary>What the commands of one story share: the reader's modes, the interface, the stage, the sound and the logs.</summary>
public sealed partial class NovelContext(IUiController uiController, StoryStage stage)
{
    /// <summary>A list of choices has opened.</summary>
    public event Action? OnSelectionDialogOpen;

    /// <summary>Spots to touch have appeared.</summary>
    public event Action? OnTouchSelectionDialogOpen;

    public TextSpeed Speed { get; private set; } = TextSpeed.Normal;

    /// <summary>The reader has asked for the pages to turn by themselves.</summary>
    public bool AutoPagingMode { get; set; }

    /// <summary>Set by a movie: the next page wait passes by itself.</summary>
    public bool IsInterruptAutoPagingMode { get; set; }

    /// <summary>The page that was waited on last has its own auto-play time.</summary>
    public bool IsAutoPlayPage { get; set; }

    public SkipMode SkipMode { get; set; }

    public SkipButtonType SkipButtonType { get; set; }

    /// <summary>To be set before the driver's first frame.</summary>
    public UIMode UIMode { get; set; }

    /// <summary>While set, the driver does nothing at all.</summary>
    public bool IsPaused { get; set; }

    public ICommandProvider? CommandProvider { get; private set; }

    public IUiController UiController { get; } = uiController;

    public StoryStage Stage { get; } = stage;

    public ISoundSubSystem SoundSystem { get; init; } = CriWareManager.Instance.Sound;

    public TextLog TextLog { get; } = new();

    public TextIdentityLog TextIdentityLog { get; } = new();

    public BlackBoard BlackBoard { get; } = new();

    public AsyncCommands AsyncCommands { get; } = new();

    public bool IsVoicePlaying => UiController.IsVoicePlaying;

    public bool IsSkipping => SkipMode != SkipMode.Off;

    /// <summary>The story is watched rather than read: there are no reading controls.</summary>
    public bool IsAutoMode => UIMode is UIMode.Movie or UIMode.FullAuto;

    public void SetCommandProvider(ICommandProvider provider) => CommandProvider = provider;

    public void SetTextSpeed(int textSpeedValue) => Speed = NovelTextSpeedExtension.Clamp(textSpeedValue);

    public void CloseSystemDialog() => UiController.CloseSystemDialog();

    internal void RaiseSelectionDialogOpen() => OnSelectionDialogOpen?.Invoke();

    internal void RaiseTouchSelectionDialogOpen() => OnTouchSelectionDialogOpen?.Invoke();
}
