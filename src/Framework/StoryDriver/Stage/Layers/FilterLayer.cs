/*
 * Draws its effect with a single veil shape, whose visibility and colour are controlled
 * separately. Brightness and saturation switch the veil on or off and choose the filter type, and
 * Paint turns type and colour into what the veil shows. There is one veil, so the latest filter
 * replaces the one before.
 */
namespace Velora.StoryDriver;

/// <summary>Darkens the whole scene, or veils it in a bright haze.</summary>
public sealed class FilterLayer : OverlayLayer
{
    public const int NoFilter = 0;
    public const int DarknessFilter = 1;
    public const int BloomFilter = 2;

    private const float HazeOpacity = 0.4f;

    private readonly Shape veil = new() { Visible = false };

    public FilterLayer()
        : base(LayerNames.Filter) => Add(veil);

    public int FilterType { get; private set; }

    public override void Show() => veil.Visible = true;

    public override void Hide() => veil.Visible = false;

    public override void ResetColor()
    {
        base.ResetColor();
        Paint(NoFilter, Color.Clear);
    }

    public override void SetOpacity(float opacity)
    {
        base.SetOpacity(opacity);
        Paint(FilterType, Color.Black.WithAlpha(opacity));
    }

    public override void SetBrightness(float brightness)
    {
        // At 1 or more the veil is only hidden: FilterType, its colour and Property keep their
        // last values, so a later Show brings the old filter back.
        veil.Visible = brightness < 1;
        if (veil.Visible)
        {
            Property.Brightness = brightness;
            Paint(DarknessFilter, Color.Black.WithAlpha(brightness));
        }
    }

    public override void SetSaturation(Color saturation, float ratio)
    {
        // The ratio only switches the veil; the strength of the haze comes from the colour's own
        // alpha.
        veil.Visible = ratio != 0;
        if (veil.Visible)
        {
            Property.SaturationColor = saturation;
            Paint(BloomFilter, saturation);
        }
    }

    public override void UnsetSaturation() => Hide();

    private void Paint(int filterType, Color color)
    {
        FilterType = filterType;
        veil.Color = filterType switch
        {
            DarknessFilter => color,
            BloomFilter => color.WithAlpha(color.A * HazeOpacity),
            _ => Color.Clear,
        };
    }
}
