/*
 * Stages the shared interface pieces one at a time, without walking through the game to reach
 * them. Stops pairs a name with an action, and the Stop helper lays a corridor page and the bars
 * underneath before running that action. Notices and modals are asked of the common UI manager
 * directly, while the theme and icon stops show pages built by the methods at the end. Nothing
 * here depends on a stop that ran earlier.
 */
using App.UI;
using Velora.Http;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>The theme, the bars, the cover, the modal sizes and the forced notices.</summary>
public sealed class CommonUIItinerary : Itinerary
{
    /// <summary>
    /// Shared by the modal of each size, the button modal and the theme page, so that the same
    /// words can be compared across them.
    /// </summary>
    private const string Message = "The dining car opens at seven. Passengers are reminded that the armchair in the library bites.";

    /// <summary>
    /// The common scene is listed here because the stops only borrow its name as a prefix, as in
    /// "CommonScene.theme" if that were the constant's value.
    /// </summary>
    public override IEnumerable<string> UnseenScenes => [SceneConst.Name.CommonScene];

    /// <summary>
    /// The modal stops come from the ModalSize enum, so a size added there gains its own stop,
    /// named after it, with no change here.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        Stop("theme", game => game.Show(ThemeSampler())),
        Stop("icons", game => game.Show(IconSheet())),
        Stop("cover", CoverAndConnect) with { IsFleeting = true },
        .. Enum.GetValues<ModalSize>().Select(size => Stop($"modal-{size}", _ => UI.TextModal.ShowMessage(size, "Notice", Message))),
        Stop("modal-buttons", _ => ShowEveryButtonRow(UI.TextModal)),
        Stop("notice-resources", _ => UI.ShowResourceUpdateNotice()),
        Stop("notice-maintenance", _ => UI.ShowMaintenanceNotice(null, "We expect to be back by six.")),
        Stop("notice-version", _ => UI.ShowVersionUpdateNotice("https://example.org", "12")),
        Stop("notice-error", _ => UI.ShowUncachedNetworkErrorNotice("-500")),
        Stop("notice-retry", _ => UI.ShowNetworkRetryNotice(new WWWClient("", "", _ => { }, _ => { }))),
        Stop("notice-retry-limit", _ => UI.ShowNetworkRetryLimitNotice()),
        Stop("notice-unreadable", _ => UI.ShowCanNotReadResourceNotice()),
        Stop("notice-event-ended", _ => UI.ShowEventPeriodErrorModal()),
        Stop("notice-failure", _ => UI.ShowFailureNotice()),
        Stop("notice-no-browser", _ => BrowserNotice.Show(new Uri("https://example.org/timetable"))),
    ];

    /// <summary>
    /// Looked up at each use, so a stop's action gets the manager that is current when it runs, not
    /// the one from when the list was built.
    /// </summary>
    private static CommonUIManager UI => CommonUIManager.Instance;

    private static TourStop Stop(string what, Action<Playthrough> show) => TourStop.Staged($"{SceneConst.Name.CommonScene}.{what}", game =>
    {
        game.Show(new Page(Backdrop.Corridor));
        new SceneBars("TITLE_WORLDVIEW_TOP") { Footer = FooterController.SelectType.MyPage, OnHelp = () => { } }.Show();
        // Runs last, so that a notice or cover finds the page and bars already in place.
        show(game);
    }) with
    { ShowsNotice = true };

    /// <summary>
    /// The pause gives the fade and the connecting display time to appear before the stop ends.
    /// Neither is taken away again here.
    /// </summary>
    private static void CoverAndConnect(Playthrough game)
    {
        UI.FadeOut();
        UI.ShowConnectingDisplay();
        game.Wait(1.2);
    }

    /// <summary>
    /// Fills four button positions and both text areas of one layout. The layout is chosen first
    /// because the later calls refer to its positions, and Show comes once all of them are filled.
    /// </summary>
    private static void ShowEveryButtonRow(TextModalController modal)
    {
        modal.SetupBegin(ButtonLayout.TextOneP1TwoN1P1TextOneP2, "Read the next episode?");
        modal.SetupViewContent(ModalSize.Small, Message);
        modal.SetupTextInLine0ButtonArea("Free tickets come back every day.");
        modal.SetupPositiveButton(ButtonPos.Line0Center, "Watch an advert");
        modal.SetupNegativeButton(ButtonPos.Left, "Not now");
        modal.SetupPositiveIconButton(ButtonPos.Right, CommonModalController.SpriteIcon.Dia, "Read", "for 20 gems");
        modal.SetupTextInButtonArea("You have no story tickets.");
        modal.SetupPositiveIconButton(ButtonPos.Center, CommonModalController.SpriteIcon.Ticket, null, "Use a ticket");
        // Matches the text above it: with no tickets left, the ticket button is shown but cannot
        // be pressed.
        modal.SetButtonInteractable(ButtonPos.Center, false);
        modal.Show();
    }

    /// <summary>
    /// Takes at most 126 names, which fill 14 rows of 9; later names are left out. With 100 names
    /// there would be 11 full rows and one icon in a twelfth.
    /// </summary>
    private static Page IconSheet() => new(Backdrop.Corridor)
    {
        Panel.Night(new Grid(columns: 9, Space.S) { SpriteAtlas.Instance.Names.Take(126).Select(name => new AtlasImage(name)) }),
    };

    private static Page ThemeSampler() => new(Backdrop.Dining)
    {
        new Column(Space.M)
        {
            // The gauge's 0.6 is 3 divided by 5, to agree with the caption. Both are fixed values,
            // so change them together.
            Panel.Card(new Column(Space.XS)
            {
                Label.Eyebrow().Saying("CHAPTER 2"),
                Label.Title().Saying("The Glass Viaduct"),
                Label.Caption().Saying("Episode 3 of 5"),
                new Gauge { FillAmount = 0.6f },
                Panel.Well(new Row(Space.S)
                {
                    new AtlasImage("ticket"), Label.Body().Saying("Story tickets").Grow(), Label.Strong().Saying("4").Toned(Tone.Highlight),
                }).Spaced(new Insets(Top: Space.S)),
            }),
            Panel.Night(Label.Body().Saying(Message)),
            new Row(Space.S)
            {
                Panel.Plate(Label.Strong().Saying("Anselm")),
                Panel.Tag(Label.Small().Saying("New")),
                Panel.Chip(Label.Small().Saying("1,250")),
            },
            new Row(Space.S)
            {
                Button.Tab("FOOTER_CARD").Grow().With(tab => tab.IsSelected = true), Button.Tab("FOOTER_SHOP").Grow(), Button.Quiet("NEXT"),
            },
            new Row(Space.L)
            {
                Button.Round("gift", "FOOTER_SHOP").With(button => button.Badge.SetText(3)), Button.Round("mail"), new PointingArrow(),
            },
            new Row(Space.M) { Button.Negative("CANCEL").Grow(), Button.Positive("OK").Grow() },
        },
    };
}
