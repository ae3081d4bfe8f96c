using SkiaSharp;

namespace Velora.Engine;

/// <summary>A glowing silhouette, slightly larger than a node as it looks now. Put behind that node, it shows as an outline.</summary>
public sealed class Outline : RecoloredPicture
{
    private const int Reduction = 4;

    // Makes a blurred edge solid up to about the blur's radius, from where it fades.
    private const float EdgeGain = 4;

    private Colored? colored;

    /// <param name="traced">From <see cref="Trace"/>.</param>
    public Outline(Texture traced, float thickness)
        : base(traced)
    {
        Thickness = thickness;
        this.Sized(Texture.Width * Reduction, Texture.Height * Reduction);
    }

    public float Thickness { get; }

    /// <summary>Without its opacity, which fades the node.</summary>
    private Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>
    /// Takes the node's silhouette now, small, and spreads it on another thread: blurring a large figure takes longer than a frame.
    /// </summary>
    public static Job<Texture> Trace(Node subject, float thickness)
    {
        var radius = thickness / Reduction;
        var margin = (int)MathF.Ceiling(radius * 3);
        var shape = Renderer.Snapshot(subject, 1f / Reduction);
        return subject.Host.RunInBackground(() => Texture.Paint(shape.Width + 2 * margin, shape.Height + 2 * margin, canvas =>
        {
            using var blur = SKImageFilter.CreateBlur(radius, radius);
            using var gain = SKColorFilter.CreateColorMatrix([0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, EdgeGain, 0]);
            using var swell = SKImageFilter.CreateColorFilter(gain, blur);
            using var paint = new SKPaint { ImageFilter = swell };
            canvas.DrawImage(shape.Image, margin, margin, SKSamplingOptions.Default, paint);
        }));
    }

    public void SetColor(Color color) => (Color, Alpha) = (color.WithAlpha(1), color.A);

    /// <summary>Whether the enlarged copy that <see cref="PrepareToShow"/> started is still being made.</summary>
    public bool IsPreparing => IsPreparingCopy;

    /// <summary>
    /// Colours the outline and starts enlarging it, on another thread, to the size and place that it has now: its first showing would
    /// otherwise enlarge it fourfold in its frame.
    /// </summary>
    public void PrepareToShow(Color color)
    {
        SetColor(color);
        var texture = InColor();
        PrepareCopy(SKRect.Create(texture.Width, texture.Height), Matrix3x2.Identity, texture, isInPlace: true);
    }

    /// <summary>
    /// A fading outline keeps its colour and changes only its opacity, so the silhouette is coloured once, into a texture of its own that
    /// can be enlarged on another thread.
    /// </summary>
    protected override void DrawImage(SKCanvas canvas, SKImage image, SKRect bounds, SKPaint paint)
    {
        var texture = InColor();
        DrawPart(canvas, texture.Image, SKRect.Create(texture.Width, texture.Height), bounds, paint, texture);
    }

    /// <summary>
    /// Colours are told apart as they are drawn, eight bits a channel: a tween from a colour to itself wavers in the last bits of its
    /// floats, which would colour the silhouette and enlarge it again in every frame.
    /// </summary>
    private Texture InColor()
    {
        var shown = Color.ToSkia();
        if (colored?.Color != shown)
        {
            using var target = new SKBitmap(Texture.Image.Info);
            ColorTransform.Flat(Color).Apply(Texture, target);
            colored = new Colored(shown, new Texture(SKImage.FromBitmap(target)));
        }

        return colored.Texture;
    }

    /// <summary>A class, not a tuple, whose code ahead-of-time compiling does not hold and the first outline would compile.</summary>
    private sealed record Colored(SKColor Color, Texture Texture);
}
