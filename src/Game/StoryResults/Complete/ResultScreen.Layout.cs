using App.Story;

namespace App.StoryResults;

public abstract partial class ResultScreen
{
    private const float FigureScale = 0.86f;
    private const float FootShadeHeight = 560;

    private readonly CharacterViewController partnerView = [];

    protected ResultScreen()
    {
        NextButton = Button.Positive(onClick: OnClickNext).Named("next");
        partnerView.Sized(0).At(Anchor.Center, 0, 205).Scale = new(FigureScale);
        var footShade = new Shape(Palette.Night.WithAlpha(0)) { GradientTo = Palette.Night }.Tall(FootShadeHeight);
        var sheet = Panel.Night(Sheet).Padded(Space.L, Space.M);
        sheet.Color = Palette.Night.WithAlpha(0.94f);
        Add(new Page(Backdrop.Compartment, header: false)
        {
            new Node { partnerView }.Clipped().Fill(),
            footShade.DockBottom(new Insets(Bottom: Space.Footer)),
            new Shape(Palette.Night).Tall(Space.Footer).DockBottom(),
            // The slide-in notes come down below the header, never over the chapter it names.
            new Column(Space.M) { Header.KeepsNoticesClear(), new Spacer(), sheet, new Row(Space.M) { OtherButton.Grow(), NextButton.Grow() } },
        });
    }

    protected StoryCompleteHeader Header { get; } = [];

    /// <summary>Holds what the screen has to tell; it is as tall as its content.</summary>
    protected Column Sheet { get; } = new(Space.S);

    protected CommonButton NextButton { get; }

    protected CommonButton OtherButton { get; } = Button.Secondary().Hidden();
}
