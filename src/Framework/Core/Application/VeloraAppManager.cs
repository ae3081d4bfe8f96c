using Velora.Sound;

namespace Velora.Core;

/// <summary>The application root: installs the framework's services, owns the back key and reports errors.</summary>
public sealed partial class VeloraAppManager : Node
{
    private const double BackKeyPressSeconds = 1;
    private const float MemoryPurgeIntervalSeconds = 0.25f;

    private bool isInitialized;
    private BackKeyHandler? screenBackKey;
    private double lastBackKeyTime = double.NegativeInfinity;
    private float secondsSinceMemoryPurge;

    public static VeloraAppManager Instance => InstallBindings();

    public static bool Isinitialized => GameHost.Current.Container.TryResolve<VeloraAppManager>() is { isInitialized: true };

    private static INativeDialogs Dialogs => GameHost.Current.Container.Resolve<INativeDialogs>();

    /// <summary>The first call creates the root, and so runs the whole start-up before it returns.</summary>
    public static VeloraAppManager InstallBindings() => Singleton.Of<VeloraAppManager>();

    public static void FinishApplication() => GameHost.Current.Quit();

    /// <summary>Collects without stopping the game, so that pictures which nothing shows give their native memory back.</summary>
    public static void SystemGC()
    {
        if (!GameHost.Current.SharesProcess) ProcessMemory.ReleaseInBackground();
    }

    /// <summary>Gives back what a screen's loading left behind, once the screen has come to rest.</summary>
    public static void ReleaseAtRest()
    {
        if (!GameHost.Current.SharesProcess) ProcessMemory.ReleaseAtRest();
    }

    public static void ForceUnloadProcess() => ProcessMemory.Release();

    /// <summary>Gives back what it can, at most once in a quarter of a second.</summary>
    public void ApplicationReceiveMemoryWarning()
    {
        if (secondsSinceMemoryPurge <= MemoryPurgeIntervalSeconds) return;

        Log.Warning("Memory is low: giving back what can be loaded again");
        ForceUnloadProcess();
        secondsSinceMemoryPurge = 0;
    }

    /// <summary>
    /// The active screen's own action, which ends with the screen. It is heard over the common bars' back button and under any node
    /// that answers the key itself, such as a dialog or a story being read (<see cref="BackKeyHandlers"/>); with no handler at all,
    /// the back key offers to finish the application.
    /// </summary>
    public void SetBackKeyEvent(Action? action)
    {
        var owner = (Node?)GameHost.Current.Scenes.ActiveScene ?? this;
        if (screenBackKey is { HasEnded: false } held && held.Owner == owner && action is not null)
        {
            held.Action = action;
            return;
        }

        screenBackKey?.Dispose();
        screenBackKey = action is null ? null : GameHost.Current.Input.BackKeys.Add(owner, action, BackKeyOrder.Screen);
    }

    /// <summary>The action that the active screen set, while its screen lives.</summary>
    public Action? GetBackKeyEvent() => screenBackKey is { HasEnded: false } held ? held.Action : null;

    public void ShowFinishDialog()
    {
        var language = LanguageManager.Instance;
        Dialogs.Ask(
            language.LocalizeText("FINISH_APPLICATION_TITLE"),
            language.LocalizeText("FINISH_APPLICATION_MESSAGE"),
            language.LocalizeText("YES"),
            language.LocalizeText("NO"),
            confirmed =>
            {
                if (confirmed) FinishApplication();
            });
    }

    protected override void OnCreate()
    {
        GameHost.Current.Logger.Filter = LogLevel.Error;
        Repository.InstallBindings();
        WWWClientConf.InstallBindings();
        WWWErrorModal.InstallBindings();
        ManifestManager.InstallBindings();
        LanguageManager.InstallBindings();
        CriWareManager.InstallBindings();
        AppSceneManager.InstallBindings();
        TapEffectManager.InstallBindings();
        ResourceDataDownloadManager.InstallBindings();
        ResourceDataManager.InstallBindings();
        GameHost.Current.MemoryLow += ApplicationReceiveMemoryWarning;
        isInitialized = true;
    }

    protected override void OnDestroy() => GameHost.Current.MemoryLow -= ApplicationReceiveMemoryWarning;

    protected override void OnEnable() => GameHost.Current.Logger.Written += HandleLog;

    protected override void OnDisable() => GameHost.Current.Logger.Written -= HandleLog;

    /// <summary>The back key comes as input, which steps the game; the time since the last purge is counted in whatever step comes.</summary>
    protected override double NextUpdateDue => double.PositiveInfinity;

    protected override void OnUpdate()
    {
        secondsSinceMemoryPurge += Time.DeltaTime;
        if (GameHost.Current.Input.IsBackKeyDown) OnBackKeyPress();
    }

    private static void HandleLog(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || GameHost.Current.Container.TryResolve<ICrashReporter>() is not { } reporter) return;

        reporter.AddBreadcrumb("----------------------------------------");
        reporter.AddBreadcrumb(entry.StackTrace);
        reporter.ReportNonFatal(entry.Message);
    }

    private void OnBackKeyPress()
    {
        // A system dialog lies above the game and takes the key itself.
        if (Dialogs.IsShowing)
        {
            Dialogs.Dismiss();
            return;
        }

        var now = GameHost.Current.Clock.Time;
        if (now - lastBackKeyTime < BackKeyPressSeconds) return;

        lastBackKeyTime = now;
        var host = GameHost.Current;
        host.RunHandler(host.ScreenOf(host.Input.BackKeys.FrontMost?.Owner), AnswerBackKey);
    }

    /// <summary>The key is heard only where input is, as input locks allow; with no handler at all it offers to finish.</summary>
    private void AnswerBackKey()
    {
        var input = GameHost.Current.Input;
        if (!input.BackKeys.Press(input.MayHear) && input.MayHear(GameHost.Current.Scenes.ActiveScene))
        {
            ShowFinishDialog();
        }
    }
}
