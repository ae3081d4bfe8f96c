/*
 * Dresses the base slider in theme parts, and repaints the knob and dims the whole control as its
 * state changes.
 */
namespace Velora.UI;

/// <summary>The theme's slider: a rose bar with an ivory knob.</summary>
public sealed class CommonSlider : Slider
{
    private readonly Shape knob;

    public CommonSlider()
        : this(new Shape(Color.White) { StrokeWidth = 3, ShadowColor = Palette.Shadow, ShadowDepth = 3 }.Sized(48).Rounded())
    {
    }

    /// <summary>
    /// Takes the knob as a parameter so that the base and the field that OnStateChanged paints
    /// share one instance.
    /// </summary>
    private CommonSlider(Shape knob)
        : base(new Gauge(12), new Shape(Palette.Rose) { GradientTo = Palette.RoseDeep }.Rounded(), knob)
    {
        this.knob = knob;
        this.Tall(Space.Touch).AtLeast(width: 200);
        // Must follow the knob's assignment, as it writes to it.
        OnStateChanged();
    }

    protected override void OnStateChanged()
    {
        knob.StrokeColor = IsHovered && Interactable ? Palette.RoseDeep : Palette.Brass;
        knob.Color = IsPressed ? Palette.RoseLight : Color.White;
        (Grey, Alpha) = Interactable ? (false, 1) : (true, 0.55f);
    }
}
