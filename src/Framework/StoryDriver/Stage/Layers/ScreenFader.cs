namespace Velora.StoryDriver;

/// <summary>A plane of one colour over the whole stage; the saturation ratio is its opacity.</summary>
public sealed class ScreenFader : OverlayLayer
{
    private readonly Shape plane = new();

    public ScreenFader(string name)
        : base(name) => Add(plane);

    public Color SaturationColor { get; set; }

    public float SaturationRatio
    {
        get => plane.Color.A;
        set => plane.Color = SaturationColor.WithAlpha(value);
    }

    public override Rect Rect => default;

    public override void SetSaturation(Color saturation, float ratio)
    {
        SaturationColor = saturation;
        SaturationRatio = ratio;
    }

    public override void UnsetSaturation() => SaturationRatio = 0;
}
