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
    private bool screenInput;

    // A screen goes on beneath a forced notice. What it does to the lock meanwhile takes effect only after the notice.
    private bool? noticeInput;

    public CommonUIManager()
    {
        forceNoticeModal = new() { OwnInputLock = isEnabled => SetInput(screenInput, isEnabled) };
        Add(Header, Footer, Menu, loadingDisplay, TextModal, forceNoticeModal, connectingDisplay);
    }

    /// <summary>It exists from the loading of the common scene.</summary>
    public static CommonUIManager Instance => GameHost.Current.Container.Resolve<CommonUIManager>();

    public HeaderController Header { get; } = new();

    public FooterController Footer { get; } = new();

    public MenuModalController Menu { get; } = new();

    /// <summary>For messages that belong to no scene.</summary>
    public TextModalController TextModal { get; } = new();

    public ReactiveProperty<bool>? UserBadgeEventFlg { get; private set; }

    public bool IsInput => noticeInput ?? screenInput;

    /// <summary>The cover is there at all: opaque, or on its way in or out.</summary>
    public bool IsCovered => loadingDisplay.IsCovering;

    public bool IsFullyCovered => loadingDisplay.IsOpaque;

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

    public void FadeIn(Action? callback = null) => loadingDisplay.Close(callback);

    public IEnumerator FadeInAndWait()
    {
        yield return Wait.For(FadeIn);
    }

    public void ShowLoadingDisplay(Action? callback = null, LoadingDisplayOption loadingDisplayOption = LoadingDisplayOption.Default) =>
        loadingDisplay.Show(callback, showLoading: loadingDisplayOption != LoadingDisplayOption.Disable, withoutFade: true);

    public void HideLoadingDisplay(Action? callback = null) => loadingDisplay.Close(callback, withoutFade: true);

    public void InputNG() => SetInput(screen: false, noticeInput);

    public void InputOK() => SetInput(screen: true, noticeInput);

    public void AvailableBackKey() => VeloraAppManager.Instance.AvailableBackKey();

    public void UnavailableBackKey() => VeloraAppManager.Instance.UnavailableBackKey();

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
        InputOK();
        ShowLoadingDisplay(null, LoadingDisplayOption.Disable);
    }

    private void SetInput(bool screen, bool? notice)
    {
        (screenInput, noticeInput) = (screen, notice);
        Host.Input.Enabled = IsInput;
        if (IsInput) AvailableBackKey();
        else UnavailableBackKey();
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
