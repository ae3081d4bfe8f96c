/*
 * Builds the download screen's controls and lays them out, while the scene's coroutines decide
 * when each is shown. The page holds the heading, slides and buttons, but the movie slot and its
 * gauge sit beside it in the root, so ShowMovie can hide the page and leave both on view.
 */
namespace App.Packages;

public sealed partial class DownloadingSceneController
{
    /// <summary>
    /// A fixed height keeps the slides above from shifting when OfferToGoOn swaps the gauge and
    /// movie button for the next button.
    /// </summary>
    private const float ControlsHeight = 216;
    private const float MovieGaugeWidth = 480;

    private readonly Page page = new(Backdrop.Platform, header: false, footer: false);
    private readonly PartnerSlides slides = new();
    private readonly DownloadGauge gauge = new();
    private readonly DownloadGauge movieGauge = new();
    private readonly Node movieSlot = new();
    private readonly CommonButton movieButton;
    private readonly CommonButton nextButton;

    /// <summary>
    /// The buttons are made here because a field initializer cannot refer to instance methods such
    /// as PlayMovie and Leave.
    /// </summary>
    public DownloadingSceneController()
    {
        movieButton = Button.Quiet("DOWNLOAD_MOVIE_BUTTON", PlayMovie, icon: "movie");
        nextButton = Button.Positive("DOWNLOAD_NEXT_BUTTON", Leave);
    }

    protected override Node Layout() => new()
    {
        page.Holding(new Column(Space.M)
        {
            Panel.Flanked(Label.Title("DOWNLOAD_HEADING").Outlined()).Spaced(0, Space.XS),
            slides.Grow(),
            new Column(Space.S, justify: Align.Center)
            {
                gauge,
                movieButton.Aligned(Align.Center),
                nextButton.Spaced(Space.Touch, 0).Hidden(),
            }.Tall(ControlsHeight),
        }),
        movieSlot,

        // Beside the skip button, clear of the movie's captions.
        movieGauge.Wide(MovieGaugeWidth).At(Anchor.TopLeft, Space.Side, -Space.S).Hidden(),
    };
}
