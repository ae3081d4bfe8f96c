namespace App.Packages;

/// <summary>
/// Plays the opening movie full screen. The skip button and the back key ask before they cut it short. Over whatever screen it plays,
/// the movie hears input whatever that screen holds, and holds input itself only until it starts.
/// </summary>
public sealed partial class CriOpMovieController : Node
{
    private const string MovieName = "opening";
    private const int ResidentOrder = 40;

    private BackKeyHandler? backKey;
    private InputLock? starting;
    private bool isOver;

    /// <summary>Runs once, when the movie has ended or was skipped.</summary>
    public Action? EndCallback { get; set; }

    private ICommonUIManager CommonUI => Services.Resolve<ICommonUIManager>();

    public static void ChangeScene(ICommonUIManager cum, Action? endCallback) => cum.FadeOut(() =>
        AppSceneManager.Instance.AdditiveScene(OpeningMovieScene.SceneName, isAddScene: true, new SceneParam(endCallback), ResidentOrder));

    protected override void OnStart()
    {
        EndCallback = (AppSceneManager.Instance.GetArgument() as SceneParam)?.EndCallback ?? EndCallback;
        Own(Host.Input.Locks.OpenLayer(this, isSealed: true));
        starting = Host.Input.Locks.Take("opening movie starting", this);
        backKey = Host.Input.BackKeys.Add(this, SkipModalShow);
        SystemSoundManager.Instance.StopVoice();
        SystemSoundManager.Instance.StopBgm(stopImmediately: true);
        CommonUI.HideHeaderFooter();
        CommonUI.FadeIn(StartMovie);
    }

    protected override void OnUpdate() => screen.Paused = textModal.IsShowing();

    private void StartMovie()
    {
        if (IsDestroyed) return;

        screen.SetShippedFile(MovieName);
        screen.Play(() => After(Wait.UntilAnswered(() => !textModal.IsShowing()), NextScene));
        starting?.Dispose();
    }

    private void SkipModalShow() => CommonUI.FadeIn(() =>
    {
        if (isOver || textModal.IsShowing()) return;

        textModal.ShowMessageTwoButton(
            ModalSize.Small,
            Localize.Text("CONFIRM_MODAL_TITLE"),
            Localize.Text("MOVIE_SKIP_CONFIRM"),
            Localize.Text("YES"),
            Localize.Text("NO"),
            positiveCallback: NextScene);
    });

    private void NextScene()
    {
        if (isOver) return;

        isOver = true;
        skipButton.Active = false;
        screen.Stop();
        UserConfig.SetOpeningMoviePlayedFlg(true);
        backKey?.Dispose();
        EndCallback?.Invoke();
    }

    /// <summary>The argument of the scene "OpeningMovie".</summary>
    public sealed record SceneParam(Action? EndCallback);
}
