/*
 * Builds the switch as a knob on a track, after an optional label, and derives its whole look from
 * the toggle's state in OnStateChanged.
 */
namespace Velora.UI;

/// <summary>The theme's on/off switch, with an optional label before it. The whole row answers a tap.</summary>
public sealed class CommonToggle : Toggle
{
    /// <summary>
    /// Half the free width is (96 - 44) / 2 = 26, so a travel of 20 leaves a gap of 6, equal to the
    /// (56 - 44) / 2 above and below.
    /// </summary>
    private const float KnobTravel = 20;

    private readonly Shape track = new Shape().Sized(96, 56).Rounded();
    private readonly Shape knob = new Shape(Color.White) { ShadowColor = Palette.Shadow, ShadowDepth = 2 }.Sized(44).Rounded();

    public CommonToggle(string labelKey = "")
    {
        // Where no sound manager is registered, the tap stays silent instead of failing.
        Clicked += () => Host.Container.TryResolve<ISoundManager>()?.PlayButtonSE(isPositive: true);
        this.AtLeast(Space.Touch, Space.Touch).Add(new Row(Space.S, justify: Align.End)
        {
            labelKey == "" ? null : Label.Body(labelKey).Grow(),
            track.Holding(knob),
        });
        OnStateChanged();
    }

    protected override void OnStateChanged()
    {
        knob.X = IsOn ? KnobTravel : -KnobTravel;
        knob.Color = IsPressed ? Palette.RoseLight : Color.White;
        track.Color = IsOn ? Palette.RoseDeep : Color.Lerp(Palette.InkMuted, Palette.Mist, 0.5f);
        track.StrokeColor = IsHovered && Interactable ? Palette.Brass : Color.Clear;
        Alpha = Interactable ? 1 : 0.55f;
    }
}
