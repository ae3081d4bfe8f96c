/*
 * Builds the title's whole layout and its one animation in the constructor, and starts playing as
 * soon as it is made. NovelUiController holds taps back while IsPlaying is true, and calls Dismiss
 * to fade the view out and destroy it.
 */
namespace Velora.StoryDriver;

/// <summary>A chapter's title on a band of night across the picture. It unfolds once and then stays until it is dismissed.</summary>
public sealed class TitleView : Node
{
    private const string AnimationName = "Default";
    private const float UnfoldSeconds = 1.8f;
    private const float DismissSeconds = 0.35f;
    private const float FeatherHeight = 130;

    private static readonly Color BandColor = Palette.Night.WithAlpha(0.86f);

    private readonly Animator animator;

    public TitleView(string mainTitle, string subTitle)
    {
        var emblem = new AtlasImage("lantern", 72);
        // Without a subtitle the main title takes the look that the subtitle would have had, and
        // sub is made but left inactive.
        var main = (subTitle == "" ? Headline() : Heading()).Saying(mainTitle).Centered();
        var rule = new Row(Space.S) { Panel.Divider().Grow(), Panel.Diamond(), Panel.Divider().Grow() }.Wide(440);
        var sub = Headline().Saying(subTitle).Centered();
        var words = new Column(Space.M, Align.Center) { emblem, main, rule, sub.With(text => text.Active = subTitle != "") };
        // Rounded up to an even number, so that half the height is whole too: 301.2 becomes 302.
        var wordsHeight = MathF.Ceiling(words.Measure(Screen.Width - 2 * Space.XL).Y / 2) * 2;
        var band = new Column(justify: Align.Center)
        {
            Feather(BandColor.WithAlpha(0), BandColor),
            new Surface(BandColor, Ground.Dark) { words }.Padded(Space.XL, 0).Tall(wordsHeight),
            Feather(BandColor, BandColor.WithAlpha(0)),
        };

        // The subtitle comes last, starting at 1 and taking 0.8, which fills UnfoldSeconds
        // exactly. A later or longer step needs a longer clip.
        animator = new Animator(new Clip(AnimationName, UnfoldSeconds)
            .Fade(band, 0, 1, 0, 0.6f)
            .Fade(emblem, 0, 1, 0.2f, 0.6f)
            .Track(0.3f, 1, progress => rule.Scale = new Vector2(progress, 1))
            .Fade(main, 0, 1, 0.5f, 0.8f)
            .Move(main, new Vector2(0, -Space.S), Vector2.Zero, 0.5f, 0.8f)
            .Fade(sub, 0, 1, 1, 0.8f)
            .Move(sub, new Vector2(0, Space.S), Vector2.Zero, 1, 0.8f));
        Add(band.Wide(Screen.Width).At(Anchor.Center, y: 100), animator.Play(AnimationName));
    }

    public bool IsPlaying => animator.IsPlaying;

    /// <summary>
    /// The view outlives this call by the length of the fade; the controller drops its reference at
    /// once, so another title may already be added meanwhile.
    /// </summary>
    public void Dismiss() => this.FadeTo(0, DismissSeconds).OnComplete(Destroy);

    private static CommonText Heading() => Label.Title().Toned(Tone.Accent).With(text => text.LetterSpacing = 4);

    private static CommonText Headline() => Label.Display().With(text => (text.FontSize, text.Weight) = (56, FontWeight.SemiBold));

    /// <summary>
    /// The transparent end keeps the band's own colour, so only the opacity changes along the edge.
    /// </summary>
    private static Shape Feather(Color top, Color bottom) => new Shape(top) { GradientTo = bottom }.Tall(FeatherHeight);
}
