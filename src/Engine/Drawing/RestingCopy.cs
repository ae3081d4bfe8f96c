using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// Draws a picture, and keeps a large one that stays in its place at the screen's own resolution: copying that takes a tenth of the
/// time that scaling it again does.
/// </summary>
internal sealed class RestingCopy : IDisposable
{
    private const int SmallestArea = 100_000;
    private const int DrawsBeforeCopying = 3;

    private (object Content, SKRect Source, SKRect Place, SKRectI Area) last;
    private int draws;
    private SKImage? copy;

    /// <param name="content">Equal from one call to the next for as long as the image has the same pixels.</param>
    public void Draw(SKCanvas canvas, object content, SKImage image, SKRect source, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var place = matrix.MapRect(target);
        var area = SKRectI.Intersect(SKRectI.Round(place), canvas.DeviceClipBounds);
        if (!last.Equals((content, source, place, area)))
        {
            Dispose();
            (last, draws) = ((content, source, place, area), 0);
        }

        var isUpright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        var isPixelForPixel = place.Size == source.Size && place == SKRectI.Round(place);
        if (!isUpright || isPixelForPixel || area.Width * area.Height < SmallestArea || ++draws < DrawsBeforeCopying)
        {
            canvas.DrawImage(image, source, target, sampling, paint);
            return;
        }

        copy ??= Scale(image, sampling);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        canvas.DrawImage(copy, area.Left, area.Top, SKSamplingOptions.Default, paint);
    }

    public void Dispose()
    {
        copy?.Dispose();
        copy = null;
    }

    private SKImage Scale(SKImage image, SKSamplingOptions sampling)
    {
        using var surface = SKSurface.Create(image.Info.WithSize(last.Area.Size));
        surface.Canvas.Translate(-last.Area.Left, -last.Area.Top);
        surface.Canvas.DrawImage(image, last.Source, last.Place, sampling);
        return surface.Snapshot();
    }
}
