namespace App.UI;

/// <summary>
/// The base of every screen, with the steps that all of them share: lock input, unload the screen before, load packages,
/// <see cref="Load"/>, then <see cref="Reveal"/>, after which the screen's arrival lock goes. A screen says what it needs by
/// overriding the properties.
/// </summary>
public abstract class FeatureScene : Scene
{
    private readonly ScreenEntry entry;
    private bool isLeftAsItStands;

    /// <summary>The history's entry of the screen that this one was opened over, where this one goes back to it.</summary>
    private AppSceneManager.Argument? opener;

    protected FeatureScene() => entry = new ScreenEntry(this);

    protected static CommonUIManager CommonUI => CommonUIManager.Instance;

    /// <summary>
    /// The screen has arrived, its first answers are drawn, it is not covered, and no lock of its own, nor of its tasks, dialogs or
    /// screens within it, is held: what a player sees as a screen at rest that takes a tap.
    /// </summary>
    public bool IsReady =>
        IsActiveInHierarchy && entry.IsArrived && !CommonUI.IsCovered && !Host.Input.Locks.Held.Any(held => held.IsHeldWithin(this));

    protected static ApiRequestManager Api => ApiRequestManager.Instance;

    protected static SystemSoundManager Sound => SystemSoundManager.Instance;

    /// <summary>The scene's own modal for plain messages.</summary>
    protected TextModalController TextModal => field ??= new TextModalController().With(Add);

    /// <summary>Loaded on entry, and queued for unloading when the scene leaves.</summary>
    protected virtual IReadOnlyList<Package> UsePackageList => [];

    /// <summary>Whether the voices of the packages are registered with the sound system as they load.</summary>
    protected virtual bool RegistersVoices => false;

    /// <summary>Null hides both bars.</summary>
    protected virtual SceneBars? Bars => null;

    /// <summary>
    /// The screens that this one goes back to when it was opened over one of them, as a screen without a back button that a few
    /// places open: the history is kept then, and <see cref="GoBackToOpener"/> leads there.
    /// </summary>
    protected virtual IReadOnlyCollection<string> ReturnsTo => [];

    /// <summary>The music's code; null leaves whatever plays.</summary>
    protected virtual string? Music => null;

    /// <summary>
    /// Leaves the screen that is showing by <paramref name="leave"/>, for a way out that is not the screen's own, as the menu's links
    /// and the tabs are: at once, or, where the screen holds a choice that it would drop, once the player agrees. True when the
    /// screen asked, and <paramref name="leave"/> then runs only on the player's yes.
    /// </summary>
    public static bool LeaveShowing(Action leave)
    {
        if (GameHost.Current.Scenes.ActiveScene is FeatureScene scene && scene.AsksBeforeLeaving(leave)) return true;

        leave();
        return false;
    }

    /// <summary>What the scene was opened with, when it is of this type.</summary>
    protected static T? Argument<T>()
        where T : class => AppSceneManager.Instance.GetArgument() as T;

    protected override void OnStart() => entry.Begin(Prepare, () => isLeftAsItStands ? Uncover() : Reveal());

    protected override void OnDestroy()
    {
        if (!Host.IsQuitting && UsePackageList.Count > 0)
        {
            PackageDataManager.Instance.UnloadPackage(UsePackageList);
        }
    }

    /// <summary>
    /// Loads, while this screen rests, the packages of the screen that usually comes next, so that it spends no time on them under
    /// the cover. They are queued for unloading at once: the next screen's load keeps what it needs and lets the rest go.
    /// </summary>
    protected void PreloadForNext(IReadOnlyList<Package> packages)
    {
        var manager = PackageDataManager.Instance;
        var missing = packages.Where(package => !manager.IsLoadPackage(package) && !UsePackageList.Contains(package)).ToList();
        if (missing.Count == 0) return;

        manager.UnloadPackage(missing);
        manager.LoadPackage(missing, isAutoUnload: false);
    }

    /// <summary>
    /// A screen that holds a choice that leaving would drop asks the player here and returns true, calling <paramref name="leave"/>
    /// only on the player's yes; one with nothing to lose returns false, and the way out goes on at once.
    /// </summary>
    protected virtual bool AsksBeforeLeaving(Action leave) => false;

    /// <summary>Fetches the screen's data and fills its views, under the cover.</summary>
    protected virtual IEnumerator Load()
    {
        yield break;
    }

    /// <summary>Shows the bars, uncovers the screen, lets the player in and starts the music.</summary>
    protected virtual IEnumerator Reveal()
    {
        ShowBars();
        yield return CommonUI.FadeInAndWait();
        Arrive();
        if (Music is { } music)
        {
            Sound.PlayBgm(music);
        }
    }

    protected void ShowBars()
    {
        if (Bars is { } bars)
        {
            bars.Show(this, opener is not null);
        }
        else
        {
            CommonUI.HideHeaderFooter();
        }
    }

    /// <summary>
    /// For <see cref="Load"/>: runs a request that the screen cannot do without. When it fails, the entry ends under the notice that
    /// leads on; a refusal that the caller does not handle shows the server's message and returns to the title.
    /// </summary>
    protected IEnumerator Require(RequestTask task, Action<WWWRecoverableError>? onRefused = null)
    {
        yield return task.OnRecoverable(onRefused ?? (error => ShowRefusal(error, () => CommonUI.FadeOut(CommonUI.GotoTitleScene))));
        if (!task.Request.IsSucceeded)
        {
            AbandonEntry();
        }
    }

    /// <summary>
    /// For <see cref="Load"/>, which then ends: the screen is uncovered and input unlocked, with the bars and the music as the screen
    /// before left them and the views as laid out. For a screen whose load may fail under the request layer's own notice.
    /// </summary>
    protected void LeaveAsItStands() => isLeftAsItStands = true;

    /// <summary>Ends the entry where it stands, covered and locked: for a screen that leads elsewhere instead of showing.</summary>
    protected void AbandonEntry() => entry.Abandon();

    /// <summary>Shows the server's reason for a refusal, which also unlocks input.</summary>
    protected void ShowRefusal(WWWRecoverableError error, Action? onClosed = null) =>
        TextModal.ShowNotice(Localize.Text("REFUSED_TITLE"), error.Message, onClosed);

    /// <summary>
    /// Lets the player in now: for a <see cref="Reveal"/> that goes on after it has uncovered the screen. Its end does the same.
    /// </summary>
    protected void Arrive() => entry.Arrive();

    private IEnumerator Uncover()
    {
        yield return CommonUI.FadeInAndWait();
        Arrive();
    }

    /// <summary>
    /// Goes back to the screen that this one was opened over, where that is one of <see cref="ReturnsTo"/>, as it was left
    /// there; that screen's own way back is then where it came from. False, going nowhere, when the screen was opened from elsewhere
    /// or the history has since been cut, and its own way back holds.
    /// </summary>
    protected bool GoBackToOpener()
    {
        if (opener is not { } entry || !AppSceneManager.Instance.DropFrom(entry)) return false;

        SceneChange.To(entry.SceneName, entry.Param);
        return true;
    }

    /// <summary>The arrival lock holds while the screen loads, whatever its steps unlock for a dialog.</summary>
    private IEnumerator Prepare()
    {
        // Read before anything of the screen's cuts the history.
        opener = AppSceneManager.Instance.GetLastSceneHistory() is { } before && ReturnsTo.Contains(before.SceneName) ? before : null;
        CommonUI.FadeOut();

        // A new screen sets the key for itself.
        VeloraAppManager.Instance.SetBackKeyEvent(null);
        CommonUI.Header.ForgetBackKey();
        yield return AppSceneManager.Instance.UnloadScenesAsyncCoroutine();
        if (UsePackageList.Count > 0)
        {
            yield return PackageDataManager.Instance.LoadPackageCoroutine(UsePackageList, RegistersVoices);
        }

        yield return Load();
    }
}
