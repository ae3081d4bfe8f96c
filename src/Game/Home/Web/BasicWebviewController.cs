using System.Globalization;

namespace App.Home;

/// <summary>One web page under the header. It lies over the screen that opened it, which is loaded afresh on the way back.</summary>
[Scene(SceneConst.Name.BasicWebviewScene)]
public sealed class BasicWebviewController : Scene
{
    private const int ResidentOrder = 40;

    private readonly Surface paper = new Surface(Palette.Ivory, Ground.Light).Solid().Padded(new Insets(Top: Space.Header));

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    public static void ChangeScene(SceneParam param, bool saveHistory) =>
        SceneChange.To(SceneConst.Name.BasicWebviewScene, param, saveHistory, ResidentOrder);

    public static void ChangeSceneToContactUS(UserContactUs player, Action? onPressBackButton = null) =>
        OpenForm("CONTACTUS_TITLE", Const.ContactusURL, player, onPressBackButton);

    public static void ChangeSceneToDeleteAccount(UserContactUs player, Action? onPressBackButton = null) =>
        OpenForm("DELETE_ACCOUNT_TITLE", Const.ContactusDeleteAccountURL, player, onPressBackButton);

    protected override Node Layout() => paper;

    protected override void OnStart()
    {
        var param = AppSceneManager.Instance.GetArgument() as SceneParam ?? new SceneParam("", "");
        var page = new WebPage { Script = param.Javascript, UsesGameAgent = param.UseVeloraUserAgent, TakesAnswers = true };
        paper.Add(page);
        page.Load(param.Url);
        HideScreensBehind();
        CommonUI.HideFooter();
        CommonUI.Header.SetUpHeaderUI(param.Title, backButton: true, param.OnPressBackButton, menuButton: false);
        CommonUI.Header.SetActiveBg(true);
        param.PreFadeIn?.Invoke();
        CommonUI.FadeIn(() => CommonUI.Arrived(this));
    }

    protected override void OnDestroy() => CommonUI.HideHeader();

    private static void OpenForm(string titleKey, string addressFormat, UserContactUs player, Action? onPressBackButton)
    {
        var address = string.Format(CultureInfo.InvariantCulture, addressFormat, Uri.EscapeDataString(player.ContactUsIdentity));
        ChangeScene(
            new(Localize.Text(titleKey), address) { OnPressBackButton = onPressBackButton, UseVeloraUserAgent = false }, saveHistory: true);
    }

    /// <summary>
    /// Their dialogs would otherwise be drawn over the page and still answer the back key, so that a dialog's answer changed the
    /// screen while the header's back left the page: two changes at once, each unloading the other's scene.
    /// </summary>
    private void HideScreensBehind()
    {
        foreach (var scene in Host.Scenes.LoadedScenes.Where(scene => scene != this && scene is not CommonScene))
        {
            scene.Active = false;
        }
    }

    /// <summary>The page to show and the header's title over it.</summary>
    public sealed record SceneParam(string Title, string Url)
    {
        public string Javascript { get; init; } = "";

        /// <summary>Takes the place of going back through the history.</summary>
        public Action? OnPressBackButton { get; init; }

        public Action? PreFadeIn { get; init; }

        public bool UseVeloraUserAgent { get; init; } = true;
    }
}
