/*
 * Builds the settings page as a scrolling column of titled sections, each a two-column grid of
 * card buttons. Entry makes a button for any action, and PageEntry builds on it for buttons that
 * open a web page under the same title. A hidden slot at the end stays empty until ShowMenuLink
 * puts a button in it.
 */
namespace App.Home;

public sealed partial class ConfigHelpSceneController
{
    private const float EntryHeight = Space.Touch;

    private readonly SettingSoundModalController settingSoundDialog = new();
    /// <summary>
    /// Hidden from the start, so the page shows no gap when there is no link to offer.
    /// </summary>
    private readonly Node menuLinkSlot = new Node().Hidden();

    protected override Node Layout() => new Page(Backdrop.Compartment)
    {
        new ScrollView(new Column(Space.M)
        {
            Section(
                "CONFIG_HELP_SECTION_SETTINGS",
                Entry("CONFIG_HELP_MENU_TITLE_SETTING_SOUND", settingSoundDialog.Show, "music"),
                Entry("TAKE_OVER_SETTING_TITLE", TakeOverSettingSceneController.ChangeScene, "swap"),
                Entry("CONFIG_HELP_MENU_TITLE_SUBSCRIPTION", () => OpenInBrowser("GL_SUBSCRIPTION_CONTROL_CENTER_URL"), "crown"),
                Entry("CONFIG_HELP_MENU_TITLE_DELETE_ACCOUNT", OnClickDeleteAccountButton, "door")),
            Section(
                "CONFIG_HELP_SECTION_SUPPORT",
                PageEntry("CONFIG_HELP_MENU_TITLE_HELP", () => UrlOf(UrlConst.Name.HelpUrl), "help"),
                Entry("CONFIG_HELP_MENU_TITLE_CONTACTUS", OnClickContactUsButton, "mail"),
                PageEntry("CONFIG_HELP_MENU_TITLE_MINORITY", () => Const.ContactusMinorityURL, "people"),
                Entry("CONFIG_HELP_MENU_TITLE_OFFICIAL_SITE", () => OpenInBrowser("CONFIG_OFFICIAL_SITE_URL"), "globe")),
            Section("CONFIG_HELP_SECTION_INFORMATION", InformationPages.Select(page => PageEntry(page.Title, page.Url))),
            menuLinkSlot,
        }),
        settingSoundDialog,
    };

    /// <summary>
    /// Takes separate buttons or a whole sequence, which lets the information section pass its
    /// query directly. With two columns, four entries fill two rows and eight fill four.
    /// </summary>
    private static Column Section(string headingKey, params IEnumerable<CommonButton> entries) => new(Space.S)
    {
        Panel.Flanked(Label.Eyebrow(headingKey).Outlined()),
        new Grid(columns: 2, Space.S, EntryHeight).Holding(entries),
    };

    /// <summary>
    /// The url is a function that runs on the tap, not while the page is built, so it uses the
    /// values of that moment.
    /// </summary>
    private static CommonButton PageEntry(string titleKey, Func<string> url, string icon = "") =>
        Entry(titleKey, () => OpenPage(titleKey, url()), icon);

    /// <summary>
    /// An entry with an icon shows it before the text; one with an empty icon name gets an arrow
    /// after the text instead. A null child stands for the picture left out.
    /// </summary>
    private static CommonButton Entry(string key, Action onClick, string icon) => Button.Card(onClick, new Row(Space.S)
    {
        icon == "" ? null : new AtlasImage(icon),
        Label.Strong(key).OneLine().With(text => text.FontSize = 26).Grow(),
        icon == "" ? new AtlasImage("right", 28) : null,
    }).Padded(Space.M, 0);

    private void ShowMenuLink(string title, Action onClick)
    {
        // The title arrives as finished text, so it is set as the value rather than passed as a
        // text key. Every call adds another button.
        menuLinkSlot.Add(Button.Secondary(onClick: onClick, icon: "sparkle").Compact().With(button => button.ButtonText.Value = title));
        menuLinkSlot.Active = true;
    }
}
