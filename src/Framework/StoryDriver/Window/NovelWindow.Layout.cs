/*
 * Lays out the message window: a frame with the text, and over it the name plate, voice button and
 * page prompt. These three are siblings of the frame, so each is shown or hidden apart from its
 * fade. The frame starts closed.
 */
namespace Velora.StoryDriver;

public sealed partial class NovelWindow
{
    /// <summary>From the screen's lower edge to the top of the name plate.</summary>
    public const float Reach = Space.M + WindowHeight + NovelNameWindow.PlateHeight / 2;

    private const float WindowHeight = 300;
    /// <summary>
    /// The text area follows from this: 20 ems make it 640 wide, and four lines at 1.62 spacing
    /// take 207.36 of the window's 300.
    /// </summary>
    private const float FontSize = 32;

    private readonly Node body = [];
    private readonly FadingGroup frame = new();

    public NovelWindow()
    {
        this.Tall(WindowHeight).DockBottom(Space.M).Named(LayerNames.TextWindow);
        var pane = Panel.Night().Rounded(Space.CornerLarge);
        var innerLine = new Shape { StrokeColor = Palette.Brass.WithAlpha(0.28f), StrokeWidth = 1.5f }.Rounded(Space.Corner - 2);
        frame.Add(pane, innerLine.Fill(11), TextArea.Tall(TextArea.HeightOf(lines: 4)).At(Anchor.TopLeft, 38, -50));
        body.Add(
            frame,
            NamePlate.At(Anchor.TopLeft, Space.L, NovelNameWindow.PlateHeight / 2),
            VoiceButton.At(Anchor.TopRight, -Space.M, Space.Touch / 2).Hidden(),
            Prompt.At(Anchor.BottomRight, -Space.L, 28).Hidden());
        Add(body, animator = new Animator(Shakes()));
    }

    /// <summary>
    /// Initialised before the constructor body runs, which already places it in the frame.
    /// </summary>
    public NovelTextArea TextArea { get; } = new(FontSize);

    public NovelNameWindow NamePlate { get; } = new();

    public VoiceButton VoiceButton { get; } = new();

    public NovelPagePrompt Prompt { get; } = new();
}
