/*
 * Paints, once for an emitter, the small square texture that it then scales, turns and fades for
 * each particle. The colour is painted in here, so the emitter draws the texture with white and
 * varies only the alpha. Streaks have no case, as the emitter draws them as lines.
 */
using SkiaSharp;

namespace Velora.Engine;

/// <summary>The look of a particle.</summary>
public enum ParticleShape
{
    /// <summary>A bright dot in a halo.</summary>
    Glow,

    /// <summary>A cloud without an edge.</summary>
    Puff,

    /// <summary>A thin line along the particle's way.</summary>
    Streak,
    Petal,
    Star,
}

/// <summary>Paints the picture of a particle.</summary>
internal static class ParticleSprite
{
    private const int Side = 64;
    private const float Radius = Side / 2f;
    /// <summary>
    /// Both paths lie around the origin, y down, and must stay within Radius: the star's points
    /// reach 31 of 32 pixels.
    /// </summary>
    private const string PetalPath = "M0 26C-24 10-20-22-6-26L0-19 6-26C20-22 24 10 0 26Z";
    private const string StarPath = "M0-31Q3-3 31 0Q3 3 0 31Q-3 3-31 0Q-3-3 0-31Z";

    public static Texture Paint(ParticleShape shape, Color color) => Texture.Paint(Side, Side, canvas =>
    {
        canvas.Translate(Radius, Radius);
        switch (shape)
        {
            case ParticleShape.Glow:
                DrawHalo(canvas, color, [1, 0.95f, 0.35f, 0.1f, 0]);
                break;
            case ParticleShape.Puff:
                DrawHalo(canvas, color, [1, 0.85f, 0.5f, 0.15f, 0]);
                break;
            case ParticleShape.Star:
                // Clear from three quarters of the radius, 24 pixels, so the star's points stand
                // out beyond the halo.
                DrawHalo(canvas, color, [0.9f, 0.4f, 0.1f, 0, 0]);
                DrawPath(canvas, color, StarPath);
                break;
            case ParticleShape.Petal:
                DrawPath(canvas, color, PetalPath);
                break;
        }
    });

    private static void DrawHalo(SKCanvas canvas, Color color, float[] opacities)
    {
        SKColor[] rings = [.. opacities.Select(opacity => color.WithAlpha(opacity).ToSkia())];
        // Without positions the rings are spaced evenly, five of them 8 pixels apart. The last
        // must be clear, since clamping carries it into the corners.
        using var gradient = SKShader.CreateRadialGradient(SKPoint.Empty, Radius, rings, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = gradient };
        canvas.DrawPaint(paint);
    }

    private static void DrawPath(SKCanvas canvas, Color color, string data)
    {
        using var path = SKPath.ParseSvgPathData(data);
        using var paint = Shade.None.Fill(color);
        canvas.DrawPath(path, paint);
    }
}
