using SkiaSharp;

namespace App.Home;

/// <summary>Small lights that rise from the valley and fade among the stars.</summary>
public sealed class SkyLanterns : Node
{
    private const int Count = 12;
    private const int GlowPixels = 64;
    private const float ShortestFlightSeconds = 26;
    private const float Sway = 18;

    // Stepping by these spreads the lights evenly without a pattern that the eye finds.
    private const float AcrossStep = 0.618f;
    private const float DepthStep = 0.414f;
    private const float PhaseStep = 0.277f;

    private readonly Picture[] lights;
    private float seconds;

    public SkyLanterns()
    {
        var glow = Texture.Paint(GlowPixels, GlowPixels, PaintGlow);
        lights = [.. Enumerable.Range(0, Count).Select(index => new Picture { Texture = glow }.Sized(56 - 30 * DepthOf(index)))];
        Add(lights.Select(light => light.At(Anchor.BottomLeft)));
    }

    /// <summary>Slow movement looks the same at a sixth of the frames, and a title screen may be left open for hours.</summary>
    public const int DriftFrames = 6;

    private static bool IsDriftFrame => Time.FrameCount % DriftFrames == 0;

    /// <summary>Holds the lights where they are, as the title does while it asks something of the player before it shows.</summary>
    public bool IsHeld { get; set; }

    /// <summary>The next frame that moves the lights; those in between only count the time. Behind a cover or a dialog they wait.</summary>
    protected override double NextUpdateDue => !IsHeld && IsInSight
        ? Time.Seconds + (DriftFrames - Time.FrameCount % DriftFrames) * (double)Clock.FrameSeconds
        : double.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (IsHeld) return;

        seconds += Time.DeltaTime;
        if (!IsDriftFrame) return;

        foreach (var (index, light) in lights.Index())
        {
            var progress = (index * PhaseStep + seconds / (ShortestFlightSeconds * (1 + DepthOf(index)))) % 1;
            light.X = index * AcrossStep % 1 * Screen.Width + Sway * MathF.Sin(seconds / 2 + index);
            light.Y = float.Lerp(0.3f, 1, progress) * Screen.Height;
            light.Alpha = MathF.Sin(progress * MathF.PI);
        }
    }

    /// <summary>0 is near, and so large and quick; 1 is far.</summary>
    private static float DepthOf(int index) => index * DepthStep % 1;

    private static void PaintGlow(SKCanvas canvas)
    {
        const float radius = GlowPixels / 2f;
        Color[] colors = [Palette.Ivory, Palette.Lantern, Palette.Brass.WithAlpha(0.35f), Palette.Brass.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(radius, radius), radius, [.. colors.Select(color => color.ToSkia())], [0, 0.16f, 0.3f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }
}
