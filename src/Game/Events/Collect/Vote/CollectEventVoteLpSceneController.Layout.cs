/*
 * Builds the vote page's controls and arranges them in one scrolling column. The constructor ties
 * each report button to OpenReport with its report type, and Layout places them. Fill then writes
 * the period text and, through LoadPictures, puts textures into the pictures already placed here.
 * Until Fill has set the session and the entry action, the report, bonus and entry buttons do
 * nothing when pressed.
 */
namespace App.Events;

public sealed partial class CollectEventVoteLpSceneController
{
    private readonly Picture topImage = new(PictureFit.Cover);
    private readonly CommonText periodText = Label.Strong().Centered().OneLine();
    private readonly Picture commitmentImage = new();
    private readonly Picture interimImage = new();
    private readonly Picture lastImage = new();
    private readonly CommonButton commitmentButton;
    /// <summary>
    /// LoadPictures lets this and lastButton take presses only if their reports were out when the
    /// page was filled; commitmentButton is left as it is.
    /// </summary>
    private readonly CommonButton interimButton;
    private readonly CommonButton lastButton;
    private readonly BasicWebViewModalController helpModal = new();

    /// <summary>
    /// The buttons are made here because their actions call OpenReport, an instance method that a
    /// field initialiser cannot use.
    /// </summary>
    public CollectEventVoteLpSceneController()
    {
        commitmentButton = Button.Bare(() => OpenReport(CollectEventVoteLpTotalSceneController.SceneType.Commitment), commitmentImage.Fill())
            .Named("commitment");
        interimButton = Button.Bare(() => OpenReport(CollectEventVoteLpTotalSceneController.SceneType.Interim), interimImage.Fill())
            .Named("interim report");
        lastButton = Button.Bare(() => OpenReport(CollectEventVoteLpTotalSceneController.SceneType.Last), lastImage.Fill())
            .Named("final report");
    }

    public string PeriodText => periodText.Value;

    /// <summary>
    /// The help modal stands beside the scroll view, not in its column, so it does not scroll with
    /// the page.
    /// </summary>
    protected override Node Layout() => new Page(Backdrop.Dining)
    {
        // The landing picture carries the event's title, so the page shows no logo of its own under it.
        new ScrollView(new Column(Space.M, Align.Center)
        {
            topImage.Sized(686, 760).Rounded(Space.Corner).Clipped(),
            Panel.Plate(periodText).Padded(Space.L, Space.S),
            Button.Positive("COLLECT_EVENT_VOTE_LP_ENTRY_BUTTON", OnEntryButton).Named("to the vote").Wide(520),
            new Row(Space.M, justify: Align.Center) { commitmentButton.Sized(210, 120), interimButton.Sized(210, 120), lastButton.Sized(210, 120) },
            Button.Secondary("COLLECT_EVENT_VOTE_LP_BONUS_LIST_BUTTON", OnBonusListButton, icon: "gift").Named("bonuses").Wide(520),
        }.Padded(Space.Side, Space.M)),
        helpModal,
    };
}
