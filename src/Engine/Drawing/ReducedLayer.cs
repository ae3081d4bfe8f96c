using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// An off-screen canvas at a fraction of the screen's resolution, for what looks the same drawn small and enlarged: blurs, glows,
/// soft particles. Its memory is kept from frame to frame, since touching fresh memory costs more than the drawing.
/// </summary>
/// <param name="reduction">2 or 4. A quarter is enlarged in two steps, smoothly to half and then by whole pixels, in half the time.</param>
public sealed class ReducedLayer(int reduction) : IDisposable
{
    private readonly Scratch small = new();
    private readonly Scratch half = new();
    private SKRectI area;
    private SKSizeI size;

    /// <summary>The reduced canvas's pixels a pixel of the screen.</summary>
    public float Scale => 1f / reduction;

    /// <summary>The part of the screen that the last <see cref="Begin"/> covered, in the screen's pixels.</summary>
    public SKRectI Area => area;

    /// <summary>
    /// Gives a clear canvas on which to draw as on the given one, within its clip and the bounds (in its space). Null when nothing of
    /// the bounds is in view.
    /// </summary>
    /// <param name="isMoving">
    /// Whether the bounds move from frame to frame, as they follow what is drawn: then the area starts on a grid of whole reduced pixels,
    /// so that what stays put is sampled at the same places in every frame.
    /// </param>
    public SKCanvas? Begin(SKCanvas canvas, SKRect bounds, bool isMoving = false)
    {
        area = SKRectI.Intersect(SKRectI.Ceiling(canvas.TotalMatrix.MapRect(bounds), outwards: true), Renderer.ViewOf(canvas));
        if (area.IsEmpty)
        {
            return null;
        }

        if (isMoving)
        {
            area = new SKRectI(OnGrid(area.Left), OnGrid(area.Top), area.Right, area.Bottom);
        }

        size = new SKSizeI((area.Width + reduction - 1) / reduction, (area.Height + reduction - 1) / reduction);
        var target = small.Canvas(size);
        target.SetMatrix(SKMatrix.CreateScale(1f / reduction, 1f / reduction)
            .PreConcat(SKMatrix.CreateTranslation(-area.Left, -area.Top))
            .PreConcat(canvas.TotalMatrix));
        return target;
    }

    private int OnGrid(int pixel) => pixel - (((pixel % reduction) + reduction) % reduction);

    /// <summary>The part of a <see cref="Picture"/> that holds the drawing.</summary>
    public SKRect Source => SKRect.Create(size.Width, size.Height);

    /// <summary>A clear canvas of the reduced size, for a step such as a blur, whose pixels stand for the same area.</summary>
    public SKCanvas Extra(Scratch scratch) => scratch.Canvas(size);

    /// <summary>The pixels drawn since <see cref="Begin"/>, to change in place; those outside <see cref="Source"/> are clear.</summary>
    public SKPixmap Pixels() => small.Pixels();

    /// <summary>What was drawn since <see cref="Begin"/>, or on an extra canvas, in its <see cref="Source"/>.</summary>
    public SKImage Picture(Scratch? scratch = null) => (scratch ?? small).Snapshot();

    /// <summary>Lays the picture, enlarged, over the area on the given canvas.</summary>
    /// <param name="isSmooth">
    /// For a half: whether the enlargement is smoothed, which over the whole screen takes a quarter of a frame.
    /// </param>
    public void End(SKCanvas canvas, SKPaint paint, Scratch? scratch = null, bool isSmooth = true)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        var whole = SKRect.Create(area.Left, area.Top, size.Width * reduction, size.Height * reduction);
        if (reduction < 4)
        {
            using var picture = Picture(scratch);
            canvas.DrawImage(picture, Source, whole, new SKSamplingOptions(isSmooth ? SKFilterMode.Linear : SKFilterMode.Nearest), paint);
            return;
        }

        var halfSize = new SKSizeI(size.Width * reduction / 2, size.Height * reduction / 2);
        var halfRect = SKRect.Create(halfSize.Width, halfSize.Height);
        var halfCanvas = half.Canvas(halfSize);
        if (!Double(scratch ?? small))
        {
            using var picture = Picture(scratch);
            halfCanvas.DrawImage(picture, Source, halfRect, new SKSamplingOptions(SKFilterMode.Linear));
        }

        using var halfPicture = half.Snapshot();
        canvas.DrawImage(halfPicture, halfRect, whole, new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }

    /// <summary>Smooths the drawing to half the screen's size in our own code, in a fifth of the time the canvas takes.</summary>
    private bool Double(Scratch from)
    {
        using var pixels = from.Pixels();
        using var doubled = half.Pixels();
        if (!Resampler.CanResample(pixels, doubled))
        {
            return false;
        }

        Resampler.Double(pixels, size, doubled);
        return true;
    }

    public void Dispose()
    {
        small.Dispose();
        half.Dispose();
    }

    /// <summary>A surface that grows as needed and is used from its top left: the memory that a reduced drawing keeps.</summary>
    public sealed class Scratch : IDisposable
    {
        private SKSurface? surface;
        private SKSizeI capacity;

        /// <summary>How many surfaces it has made: one, unless it had to grow.</summary>
        public int Surfaces { get; private set; }

        /// <summary>A clear canvas of the size, with nothing outside it.</summary>
        /// <param name="isClearedWhole">Whether the rest of the surface is cleared too, for a step that reads beyond the size.</param>
        public SKCanvas Canvas(SKSizeI size, bool isClearedWhole = true)
        {
            if (surface is null || size.Width > capacity.Width || size.Height > capacity.Height)
            {
                surface?.Dispose();
                // A surface has at least one pixel: a drawing that has shrunk to nothing still gets a canvas, which draws nothing.
                capacity = new SKSizeI(Math.Max(Math.Max(size.Width, capacity.Width), 1), Math.Max(Math.Max(size.Height, capacity.Height), 1));
                surface = SKSurface.Create(
                    new SKImageInfo(capacity.Width, capacity.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
                Surfaces++;
            }

            // The whole surface is cleared, so that a blur near the edge finds nothing of an earlier, larger drawing.
            var canvas = surface.Canvas;
            canvas.RestoreToCount(1);
            if (isClearedWhole)
            {
                canvas.Clear();
            }

            canvas.Save();
            canvas.ClipRect(SKRect.Create(size.Width, size.Height));
            if (!isClearedWhole)
            {
                canvas.Clear();
            }

            return canvas;
        }

        public SKPixmap Pixels() => surface!.PeekPixels();

        /// <summary>Shares the pixels until the next drawing, which does not copy them once the picture is disposed.</summary>
        public SKImage Snapshot() => surface!.Snapshot();

        public void Dispose()
        {
            surface?.Dispose();
            surface = null;
        }
    }
}
