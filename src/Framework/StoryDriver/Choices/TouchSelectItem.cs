/*
 * Builds one touch spot from layered shapes and places it at the answer's offset from the centre.
 * The ripple loops from construction on, while the arrow is only a hint that goes away after the
 * start.
 */
namespace Velora.StoryDriver;

/// <summary>One spot of a touch choice: a lantern glint that sends out ripples, pointed at for the first moments.</summary>
public sealed class TouchSelectItem : CommonButton
{
    private const float Side = 132;
    private const float RippleSeconds = 1.6f;

    /// <summary>Two bobs of the arrow.</summary>
    private const float HintSeconds = 2;

    private readonly PointingArrow hint = new();

    public TouchSelectItem(SelectItemValue value, Action onClick)
        : base(ButtonSkin.Bare, onClick)
    {
        var ripple = new Shape(Palette.Lantern.WithAlpha(0.25f)) { StrokeColor = Palette.Lantern, StrokeWidth = 3 }.Rounded();
        var halo = new Shape(Palette.Lantern.WithAlpha(0.3f)).Rounded().Sized(104);
        var glint = Panel.Plate(new AtlasImage("sparkle", 44)).Padded(0).Sized(76);
        // In 1.6 s the ripple grows from 0.6 to 1.3 times its size and fades from 1 to 0, so its
        // jump back to the small size is not seen.
        var ripples = new Clip("Ripple", RippleSeconds, loops: true)
            .Zoom(ripple, 0.6f, 1.3f, 0, RippleSeconds)
            .Fade(ripple, 1, 0, 0, RippleSeconds, Ease.InQuad);

        this.Sized(Side).At(Anchor.Center, value.PositionX, value.PositionY);
        Add(ripple, halo, glint, hint.At(Anchor.Top, y: PointingArrow.Side), new Animator(ripples).Play(ripples.Name));
    }

    protected override void OnStart() => hint.FadeTo(0, 0.3f).SetDelay(HintSeconds).OnComplete(hint.Destroy);
}
