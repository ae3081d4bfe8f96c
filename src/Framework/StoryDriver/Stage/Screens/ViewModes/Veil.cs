using SkiaSharp;

namespace Velora.StoryDriver;

/// <summary>A soft-edged sheet of one colour over the screen. It is painted small and stretched: full-size gradients are slow.</summary>
internal sealed class Veil() : Picture(PictureFit.Stretch)
{
    private const int Reduction = 8;

    /// <summary>
    /// Leaves an ellipse clear, whose radii are given in fractions of the screen; its rim is soft from <paramref name="core"/> on.
    /// </summary>
    public void PaintAround(Color color, Vector2 radii, float core) => Paint(() => SKShader.CreateRadialGradient(
        SKPoint.Empty,
        radius: 1,
        Ramp(color, 0, 1),
        Steps(core, 1),
        SKShaderTileMode.Clamp,
        SKMatrix.CreateScaleTranslation(radii.X, radii.Y, 0.5f, 0.5f)));

    /// <summary>Runs from solid to clear between two places across the screen, given in fractions of its width.</summary>
    public void PaintAcross(Color color, float solidAt, float clearAt) =>
        Paint(() => SKShader.CreateLinearGradient(new(solidAt, 0), new(clearAt, 0), Ramp(color, 1, 0), SKShaderTileMode.Clamp));

    private const int StepCount = 9;

    // Filled by loops rather than queries, which ahead-of-time code holds for no steps of floats or colours, so that the first veil
    // of a story compiles nothing.
    private static float[] Steps(float from, float to)
    {
        var steps = new float[StepCount];
        for (var step = 0; step < steps.Length; step++)
        {
            steps[step] = float.Lerp(from, to, step / (StepCount - 1f));
        }

        return steps;
    }

    private static SKColor[] Ramp(Color color, float from, float to)
    {
        var steps = Steps(from, to);
        var colors = new SKColor[steps.Length];
        for (var step = 0; step < steps.Length; step++)
        {
            colors[step] = color.WithAlpha(color.A * Ease.InOutSine(steps[step])).ToSkia();
        }

        return colors;
    }

    private void Paint(Func<SKShader> createGradient)
    {
        var (width, height) = (Screen.Width / Reduction, Screen.Height / Reduction);
        using var gradient = createGradient();
        using var paint = new SKPaint { Shader = gradient };
        Texture = Texture.Paint(width, height, canvas =>
        {
            canvas.Scale(width, height);
            canvas.DrawPaint(paint);
        });
    }
}
