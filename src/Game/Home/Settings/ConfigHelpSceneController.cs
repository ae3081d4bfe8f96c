namespace App.Home;

/// <summary>The settings, and the ways to help, support and the legal pages.</summary>
[Scene(SceneConst.Name.ConfigHelpScene)]
public sealed partial class ConfigHelpSceneController : FeatureScene
{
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
        if (Api.GetUserClassData<BannerList>().GetZephButton(Api.Timestamp) is { } banner)
        {
            ShowMenuLink(banner.Title, () => Upcoming.Notice("the action of the menu-link banner"));
        }

        yield return Require(new UserStatusRequest().Request());
        settingSoundDialog.PartnerCd = Api.GetUserClassData<UserStatus>().CharaCd;
    }

    private static string UrlOf(string key) => Localize.Format(key, WWWClientConf.Instance.WebviewSiteUrl);

    private static void OpenInBrowser(string urlKey) => AddressOpener.Instance.Open(UrlOf(urlKey));

    private static void OpenPage(string titleKey, string url) => Upcoming.Notice($"the web-view scene, for {titleKey} at {url}");

    private void OnClickContactUsButton() => WithContactIdentity(_ => Upcoming.Notice("the contact form in the web-view scene"));

    private void OnClickDeleteAccountButton() => WithContactIdentity(_ => Upcoming.Notice("the deletion form in the web-view scene"));

    private void WithContactIdentity(Action<UserContactUs> openForm)
    {
        CommonUI.InputNG();
        StartTask(new UserContactUsRequest().Request(isAppVersionUpCheck: true)
            .OnSucceeded(() => openForm(Api.GetUserClassData<UserContactUs>()))
            .OnRecoverable(error => ShowRefusal(error)));
    }
}
