/*
 * Runs the settings and help scene: it loads what the page needs and opens the pages and forms
 * behind its buttons. Load fetches the banners, which may add one extra link, and then the user
 * status, which tells the sound dialog whose voice to sample. Web addresses come from localized
 * texts completed with the site's base address. The contact and account deletion buttons share one
 * path that asks the server for the player's identity before opening a form.
 */
namespace App.Home;

/// <summary>The settings, and the ways to help, support and the legal pages.</summary>
[Scene(SceneConst.Name.ConfigHelpScene)]
public sealed partial class ConfigHelpSceneController : FeatureScene
{
    /// <summary>
    /// The layout makes one button per row, in this order, so a new page needs only a new row. The
    /// functions delay the lookup until the button is tapped.
    /// </summary>
    private static readonly (string Title, Func<string> Url)[] InformationPages =
    [
        ("CONFIG_HELP_MENU_TITLE_TERMSOFSERVICE", () => TermsOfServiceKey.Load().GetUrlByType(TermsOfServiceType.Basic)),
        ("CONFIG_HELP_MENU_TITLE_PRIVACYPOLICY", () => UrlOf("PRIVACY_POLICY_URL")),
        ("CONFIG_HELP_MENU_TITLE_PAYMENTSERVICESACT", () => UrlOf(UrlConst.Name.PaymentServicesActUrl)),
        ("CONFIG_HELP_MENU_TITLE_NG_COPYRIGHT", () => UrlOf(UrlConst.Name.NgCopyrightUrl)),
        ("CONFIG_HELP_MENU_TITLE_ACCOUNTTRADING", () => UrlOf(UrlConst.Name.AccountTradingUrl)),
        ("CONFIG_HELP_MENU_TITLE_LICENSE", () => UrlOf(UrlConst.Name.LicenseUrl)),
        ("CONFIG_HELP_MENU_TITLE_COPYRIGHT", () => UrlOf(UrlConst.Name.CopyrightUrl)),
        ("CONFIG_HELP_MENU_TITLE_CREDITS", () => UrlOf(UrlConst.Name.CreditsUrl)),
    ];

    protected override SceneBars Bars => new("CONFIG_HELP_TITLE");

    protected override string Music => BgmSoundCd.ConfigHelp;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.ConfigHelpScene);

    protected override IEnumerator Load()
    {
        yield return Require(new BannerListRequest().Request());
        // The banner is chosen by the server's clock, not the device's. When none is returned, the
        // link slot stays hidden.
        if (Api.GetUserClassData<BannerList>().GetZephButton(ServerClock.Now) is { } banner)
        {
            ShowMenuLink(banner.Title, () => ActionRunner.Run(new(banner.Scene.Name, banner.Scene.Param), this));
        }

        yield return Require(new UserStatusRequest().Request());
        // Read only after the status request has finished. Until then the dialog's partner code is
        // empty.
        settingSoundDialog.PartnerCd = Api.GetUserClassData<UserStatus>().CharaCd;
    }

    /// <summary>
    /// The localized text is a format whose first argument is the base address, so key has to name
    /// such a text.
    /// </summary>
    private static string UrlOf(string key) => Localize.Format(key, WWWClientConf.Instance.WebviewSiteUrl);

    private static void OpenInBrowser(string urlKey) => AddressOpener.Instance.Open(UrlOf(urlKey));

    private static void OpenPage(string titleKey, string url) =>
        BasicWebviewController.ChangeScene(new(Localize.Text(titleKey), url), saveHistory: false);

    private void OnClickContactUsButton() => WithContactIdentity(player => BasicWebviewController.ChangeSceneToContactUS(player));

    private void OnClickDeleteAccountButton() => WithContactIdentity(player => BasicWebviewController.ChangeSceneToDeleteAccount(player));

    /// <summary>
    /// The identity is requested anew on each tap, and openForm receives the result.
    /// </summary>
    private void WithContactIdentity(Action<UserContactUs> openForm) => StartTask(AskIdentity(openForm));

    private IEnumerator AskIdentity(Action<UserContactUs> openForm)
    {
        using var hold = this.HoldInput("asking who writes to the support");
        yield return new UserContactUsRequest().Request(isAppVersionUpCheck: true)
            .OnSucceeded(() => openForm(Api.GetUserClassData<UserContactUs>()))
            .OnRecoverable(error => ShowRefusal(error));
    }
}
