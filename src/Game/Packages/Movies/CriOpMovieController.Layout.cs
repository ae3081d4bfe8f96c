/*
 * Builds the node tree once, in the constructor: black backdrop, movie, skip button, then the
 * dialog that SkipModalShow opens from the button.
 */
namespace App.Packages;

public sealed partial class CriOpMovieController
{
    private readonly MovieScreen screen = new();
    private readonly CommonButton skipButton;
    private readonly TextModalController textModal = new();

    public CriOpMovieController()
    {
        skipButton = Button.Quiet("MOVIE_SKIP", SkipModalShow);
        Add(new Shape(Color.Black).Fill().Solid(), screen.Fill(), skipButton.At(Anchor.TopRight, -Space.Side, -Space.Side), textModal);
    }
}
