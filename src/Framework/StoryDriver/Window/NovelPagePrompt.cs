using SkiaSharp;

namespace Velora.StoryDriver;

/// <summary>The brass arrowhead that bobs while a page waits to be turned.</summary>
public sealed class NovelPagePrompt : Node
{
    private const float Dip = 8;
    private const float BounceSeconds = 1;

    private readonly Drawing arrowhead = new(DrawArrowhead) { Reach = 1 };
    private float phase;

    public NovelPagePrompt() => this.Sized(26, 18).Add(arrowhead);

    protected override void OnEnable() => (phase, arrowhead.Y) = (0, 0);

    private static float PhasePerFrame => Clock.FrameSeconds * MathF.Tau / BounceSeconds;

    /// <summary>The first frame in which the arrowhead moves to another whole unit; those in between would draw nothing.</summary>
    protected override double NextUpdateDue
    {
        get
        {
            for (var frames = 1; frames <= Clock.FramesPerSecond * BounceSeconds; frames++)
            {
                if (HeightAt(phase + (frames - 1) * PhasePerFrame) != arrowhead.Y)
                {
                    return Time.Seconds + frames * (double)Clock.FrameSeconds;
                }
            }

            return 0;
        }
    }

    protected override void OnUpdate()
    {
        // The frames slept through since the last update first, so that it shows what it would have shown had they all run.
        phase = (phase + (Time.DeltaTime - Clock.FrameSeconds) * MathF.Tau / BounceSeconds) % MathF.Tau;
        arrowhead.Y = HeightAt(phase);
        phase = (phase + PhasePerFrame) % MathF.Tau;
    }

    // By two whole units: a frame in which the arrowhead stays where it was draws nothing, and at rest a page then costs a quarter as
    // much as moving it in every frame, while the bob of a small mark looks the same.
    private static float HeightAt(float phase) => 2 * MathF.Round(Dip / 4 * (MathF.Cos(phase) - 1));

    private static void DrawArrowhead(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        using var outline = new SKPathBuilder();
        // Drawn point by point: the span that a list of points makes is code that ahead-of-time code does not hold for points.
        outline.MoveTo(new SKPoint(bounds.Left, bounds.Top));
        outline.LineTo(new SKPoint(bounds.Right, bounds.Top));
        outline.LineTo(new SKPoint(bounds.MidX, bounds.Bottom));
        outline.Close();
        using var path = outline.Detach();
        using var paint = shade.Fill(Palette.Brass);
        canvas.DrawPath(path, paint);
    }
}
