using R3;
using static Velora.UI.ConstCommonUI;

namespace App.UI;

/// <summary>
/// Drives what lies over every screen: the bars, the cover, the connecting display, the input lock and the forced notices.
/// </summary>
public sealed partial class CommonUIManager : Node, ICommonUIManager
{
    private readonly LoadingDisplayController loadingDisplay = new();
    private readonly ConnectingDisplayController connectingDisplay = new();

    // The arrival locks of the screens in front, which a scene change that leaves them takes over, and the locks of scene changes
    // that have not arrived yet.
    private readonly List<(Node Screen, InputLock Lock)> arrivals = [];
    private readonly List<(string Scene, InputLock Lock)> changes = [];

    public CommonUIManager()
    {
        forceNoticeModal = new();
        Add(Header, Footer, loadingDisplay, TextModal, forceNoticeModal, connectingDisplay);
    }

    /// <summary>It exists from the loading of the common scene.</summary>
    public static CommonUIManager Instance => GameHost.Current.Container.Resolve<CommonUIManager>();

    public HeaderController Header { get; } = new();

    public FooterController Footer { get; } = new();

    /// <summary>For messages that belong to no scene.</summary>
    public TextModalController TextModal { get; } = new();

    public ReactiveProperty<bool>? UserBadgeEventFlg { get; private set; }

    /// <summary>No input lock is held, of whatever owner.</summary>
    public bool IsInput => Host.Input.Enabled;

    /// <summary>The cover is there at all: opaque, or on its way in or out.</summary>
    public bool IsCovered => loadingDisplay.IsCovering;

    public bool IsFullyCovered => loadingDisplay.IsOpaque;

    public bool ShowsLoadingClock => loadingDisplay.ShowsClock;

    public void SetUserBadgeEventFlg(ReactiveProperty<bool> userBadgeEventFlag) => UserBadgeEventFlg = userBadgeEventFlag;

    public void ShowHeaderFooter(Action? callback = null) => ShowHeaderFooter(callback, isFooterBgShow: true, isHeaderBgShow: true);

    public void ShowHeaderFooter(Action? callback, bool isFooterBgShow, bool isHeaderBgShow) =>
        ShowHeader(() => ShowFooter(callback, isFooterBgShow), isHeaderBgShow);

    public void ShowHeader(Action? callback = null) => ShowHeader(callback, isHeaderBgShow: true);

    public void ShowHeader(Action? callback, bool isHeaderBgShow) => ShowBar(Header, isHeaderBgShow, callback);

    public void ShowFooter(Action? callback = null) => ShowFooter(callback, isBgShow: true);

    public void ShowFooter(Action? callback, bool isBgShow) => ShowBar(Footer, isBgShow, callback);

    public void HideHeaderFooter(Action? callback = null) => HideHeader(() => HideFooter(callback));

    public void HideHeader(Action? callback = null) => HideBar(Header, callback);

    public void HideFooter(Action? callback = null) => HideBar(Footer, callback);

    public void FadeOut(Action? callback = null, LoadingDisplayOption loadingDisplayOption = LoadingDisplayOption.Default) =>
        loadingDisplay.Show(callback, showLoading: loadingDisplayOption != LoadingDisplayOption.Disable);

    public IEnumerator FadeOutAndWait(LoadingDisplayOption loadingDisplayOption = LoadingDisplayOption.Default)
    {
        yield return Wait.For(done => FadeOut(done, loadingDisplayOption));
    }

    /// <summary>Covers the screen in the given time rather than the usual, and waits until it is covered.</summary>
    public IEnumerator FadeOutAndWait(float seconds, LoadingDisplayOption loadingDisplayOption = LoadingDisplayOption.Default)
    {
        var showLoading = loadingDisplayOption != LoadingDisplayOption.Disable;
        yield return Wait.For(done => loadingDisplay.Show(done, showLoading, seconds: seconds));
    }

    public void FadeIn(Action? callback = null) => loadingDisplay.Close(callback);

    /// <summary>Uncovers the screen as <see cref="FadeInAndWait"/> does, but the screen takes taps from the first frame of the fade.</summary>
    public IEnumerator FadeInTakingTapsAndWait()
    {
        yield return Wait.For(done => loadingDisplay.Close(done, letsTapsThrough: true));
    }

    public IEnumerator FadeInAndWait()
    {
        yield return Wait.For(FadeIn);
    }

    public void ShowLoadingDisplay(Action? callback = null, LoadingDisplayOption loadingDisplayOption = LoadingDisplayOption.Default) =>
        loadingDisplay.Show(callback, showLoading: loadingDisplayOption != LoadingDisplayOption.Disable, withoutFade: true);

    public void HideLoadingDisplay(Action? callback = null) => loadingDisplay.Close(callback, withoutFade: true);

    /// <summary>
    /// Makes the screen's arrival lock one that a scene change takes over: the screen lets go of it when it arrives, and a change that
    /// leaves the screen before that ends it.
    /// </summary>
    public void HoldArrival(Node screen, InputLock arriving)
    {
        arriving.Outlast();
        arrivals.Add((screen, arriving));
    }

    /// <summary>
    /// A scene that is not a <see cref="FeatureScene"/>, which arrives by itself, lets the player in: the lock that its scene change
    /// left it ends.
    /// </summary>
    public void Arrived(Scene scene) => arrivals.FindAll(held => held.Screen == scene).ForEach(held => held.Lock.Release());

    /// <summary>
    /// Takes over the arrivals of the screens in front: input stays locked until the scene arrives and unlocks it, or the change is
    /// abandoned at the title.
    /// </summary>
    public void BeginSceneChange(string sceneName)
    {
        arrivals.ForEach(held => held.Lock.Release());
        arrivals.Clear();
        changes.Add((sceneName, Host.Input.Locks.Take($"scene change to {sceneName}")));
    }

    public void ShowConnectingDisplay(bool displayBackground = false) => connectingDisplay.Show(displayBackground);

    public void HideConnectingDisplay() => connectingDisplay.Close();

    public void ShowFinishApplicationModal() => VeloraAppManager.Instance.ShowFinishDialog();

    public void GotoTitleScene()
    {
        ResourceDataManager.Instance.ClearData();
        AppSceneManager.Instance.ClearSceneHistory();
        AddTitleScene();
    }

    protected override void OnCreate()
    {
        Host.Container.Bind(this);
        Host.Container.Bind<ICommonUIManager>(this);
        VeloraAppManager.Instance.SetCommonUIManager(this);
        Host.Scenes.SceneLoaded += TakeOverChanges;
        Host.TaskFailed += ShowFailureNotice;
        Host.HandlerFailed += ShowFailureNotice;
        ShowLoadingDisplay(null, LoadingDisplayOption.Disable);
    }

    protected override void OnDestroy()
    {
        Host.Scenes.SceneLoaded -= TakeOverChanges;
        Host.TaskFailed -= ShowFailureNotice;
        Host.HandlerFailed -= ShowFailureNotice;
    }

    // An ended lock still names its owner: forgotten at once, it keeps no screen that has gone alive.
    /// <summary>Only a lock released since the last frame leaves anything to tidy.</summary>
    protected override double NextUpdateDue =>
        arrivals.Exists(held => !held.Lock.IsHeld) || changes.Exists(change => !change.Lock.IsHeld) ? 0 : double.PositiveInfinity;

    protected override void OnUpdate()
    {
        arrivals.RemoveAll(held => !held.Lock.IsHeld);
        changes.RemoveAll(change => !change.Lock.IsHeld);
    }

    /// <summary>A routine threw, and the tasks that waited for it have ended, with the locks they held.</summary>
    private void ShowFailureNotice(TaskHandle failed)
    {
        if (!Host.IsQuitting) ShowStepFailureNotice();
    }

    /// <summary>A tap's handler or a callback threw, and the locks it took are gone.</summary>
    private void ShowFailureNotice(Exception failure)
    {
        if (!Host.IsQuitting) ShowStepFailureNotice();
    }

    /// <summary>A change whose load ends without its scene has failed: its lock goes, and the failure notice leads to the title.</summary>
    public void WatchSceneChange(string sceneName, TaskHandle loading) => After(loading, () =>
    {
        if (!changes.Exists(change => change.Scene == sceneName)) return;

        Log.Warning($"The scene change to {sceneName} did not arrive.");
        changes.FindAll(change => change.Scene == sceneName).ForEach(change => change.Lock.Release());
        ShowFailureNotice();
    });

    /// <summary>
    /// The scene that a change brings holds input from now on, until it has arrived or goes: a screen by the arrival lock that it holds
    /// from its making, any other scene by one that it takes over here.
    /// </summary>
    private void TakeOverChanges(Scene scene)
    {
        foreach (var change in changes.Where(change => change.Scene == scene.Name).ToList())
        {
            changes.Remove(change);
            change.Lock.Release();
            if (scene is not FeatureScene) HoldArrival(scene, Host.Input.Locks.Take($"{scene.Name} arriving", scene));
        }
    }

    /// <summary>The title is where every road that failed ends, so a change that never arrived holds nothing past it.</summary>
    private void AbandonSceneChanges()
    {
        changes.ForEach(change => change.Lock.Release());
        changes.Clear();
    }

    private static void AddTitleScene() => AppSceneManager.Instance.AdditiveScene(SceneConst.Name.TitleScene, isAddScene: false);

    private static void ShowBar(Bar bar, bool showsBackground, Action? callback)
    {
        bar.SetActiveBg(showsBackground);
        bar.SetActive(true);
        callback?.Invoke();
    }

    private static void HideBar(Bar bar, Action? callback)
    {
        bar.SetActive(false);
        callback?.Invoke();
    }
}
