namespace Velora.StoryDriver;

/// <summary>
/// Works out the stage's rectangle, fitted to the width or the height of a screen whose shape may not be the reference's.
/// </summary>
public sealed class ScalingLayer : StageLayer
{
    public const float AspectRatioError = 0.05f;

    // On a squat screen the stage sinks by this share of its height, which keeps faces in view.
    private const float OblongDrop = 0.2f;

    private readonly Vector2 referenceResolution;
    private readonly float screenAspect;
    private readonly bool matchWidthOnOblong;
    private bool matchesWidth;
    private Rect rect;

    public ScalingLayer(Vector2 referenceResolution, Vector2 screenSize, bool matchWidthOnOblong = true)
        : base(nameof(ScalingLayer))
    {
        this.referenceResolution = referenceResolution;
        this.matchWidthOnOblong = matchWidthOnOblong;
        screenAspect = screenSize.X / screenSize.Y;
        Optimize(force: true);
    }

    public override Rect Rect => rect;

    private Vector2 WidthFit => referenceResolution with { Y = referenceResolution.X / screenAspect };

    private Vector2 HeightFit => referenceResolution with { X = referenceResolution.Y * screenAspect };

    public bool GetIsOblong() => WidthFit.Y / referenceResolution.Y < 1 - AspectRatioError;

    public Vector2 GetScreenSize() => matchWidthOnOblong ? WidthFit : HeightFit;

    public void Optimize(bool force)
    {
        if (force || !matchesWidth)
        {
            var size = GetScreenSize();
            matchesWidth = matchWidthOnOblong;
            rect = Rect.Around(new Vector2(0, GetIsOblong() ? -OblongDrop * size.Y : 0), size);
        }
    }

    public void Expand(bool force)
    {
        if (force || matchesWidth)
        {
            matchesWidth = false;
            rect = Rect.Around(Vector2.Zero, HeightFit);
        }
    }

    public override void Show()
    {
    }

    public override void Hide()
    {
    }
}
