using R3;

namespace App.UI;

/// <summary>The bar at the top: the screen's title, back, help and the menu.</summary>
public sealed class HeaderController : Bar
{
    private readonly CommonButton backButton = Button.Icon("back");
    private readonly CommonButton helpButton = Button.Icon("help");
    private readonly CommonButton menuButton = Button.Icon("menu");
    private readonly CommonText mainName = Label.Title().Centered().OneLine();
    private BackKeyHandler? backKey;
    private Node? actionsOwner;

    public HeaderController()
        : base(Space.Header, isAtTop: true)
    {
        backButton.PlaySoundType = CommonButton.SePlayType.Negative;
        (backButton.OnClick, menuButton.OnClick) = (Back, OnClickMenu);
        menuButton.Badge.At(Anchor.TopRight, 2, 2);
        Strip.Add(
            mainName.Spaced(2 * Space.Touch + Space.S, 0),
            new Row { backButton, new Spacer(), helpButton, menuButton }.Padded(Space.S, 0));
    }

    public static HeaderController Instance => CommonUIManager.Instance.Header;

    /// <summary>Takes the place of the default back action for one press.</summary>
    public Action? OnClickBack { private get; set; }

    /// <summary>
    /// With a back button, the back key reaches it wherever the screen sets no action of its own. A screen without one becomes the
    /// root of the history, unless it keeps the history for a way back that it only puts off.
    /// </summary>
    /// <param name="owner">The screen whose actions these are, by default the active scene: they are forgotten when it goes.</param>
    public void SetUpHeaderUI(
        string mainName = "",
        bool backButton = true,
        Action? backButtonCb = null,
        Action? helpCb = null,
        bool menuButton = true,
        Node? owner = null,
        bool keepHistory = false)
    {
        SetActive(true);
        SetTitle(mainName);
        (this.backButton.Active, helpButton.Active, this.menuButton.Active) = (backButton, helpCb is not null, menuButton);
        (OnClickBack, helpButton.OnClick) = (backButtonCb, helpCb);
        HoldActionsFor(owner ?? Host.Scenes.ActiveScene);
        if (backButton)
        {
            if (backKey is not { HasEnded: false }) backKey = Host.Input.BackKeys.Add(this, Back, BackKeyOrder.Bars);
        }
        else
        {
            ForgetBackKey();
            if (!keepHistory) AppSceneManager.Instance.ClearSceneHistoryExceptLast();
        }
    }

    /// <summary>Until the next set-up, the back key no longer reaches the back button, as for a screen that is being replaced.</summary>
    public void ForgetBackKey()
    {
        backKey?.Dispose();
        backKey = null;
    }

    public void SetTitle(string title) => mainName.Value = title;

    public void OnClickMenu() => Services.Resolve<IHomeLinks>().ShowMenu();

    /// <summary>
    /// Goes to the screen before this one in the history, or to the title when there is none: a scene change, whose lock holds input
    /// until that screen has arrived.
    /// </summary>
    public void DefaultBack()
    {
        var scenes = AppSceneManager.Instance;
        if (scenes.GetCurrentSceneHistory()?.SceneName == scenes.LoadSceneName)
        {
            scenes.DeleteLastSceneHistory();
        }

        // The target is recorded again once it has loaded.
        var target = scenes.GetCurrentSceneHistory();
        var name = target?.SceneName ?? SceneConst.Name.TitleScene;
        scenes.DeleteLastSceneHistory();
        Log.Info($"DefaultBack : {name}");
        SceneChange.To(name, target?.Param, covered: () => SetActive(false));
    }

    protected override void OnStart() =>
        UserBadgeManager.Instance.Total.Subscribe(total => menuButton.Badge.Visibility = total > 0).AddTo(this);

    /// <summary>
    /// The header outlives every screen, and a screen's actions would keep it alive, with all its pictures, after it has gone: under a
    /// story read over the story list, the list's help kept the whole list.
    /// </summary>
    private void HoldActionsFor(Node? owner)
    {
        if (owner == actionsOwner)
        {
            return;
        }

        actionsOwner?.Destroying -= ForgetActions;
        actionsOwner = owner;
        actionsOwner?.Destroying += ForgetActions;
    }

    private void ForgetActions()
    {
        (OnClickBack, helpButton.OnClick) = (null, null);
        HoldActionsFor(null);
    }

    private void Back()
    {
        var custom = OnClickBack;
        OnClickBack = null;
        (custom ?? DefaultBack)();
    }
}
