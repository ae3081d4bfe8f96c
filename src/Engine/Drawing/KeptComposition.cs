using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// A node's children put together once, at the screen's resolution, and kept: while the node fades, each frame lays the kept picture
/// down with the node's alpha instead of opening a fresh layer and drawing every child again. It is put together again when its owner's
/// look, the node's place on the screen or what it inherits changes.
/// </summary>
/// <param name="look">Equal from one frame to the next for as long as the children draw the same pixels.</param>
public sealed class KeptComposition(Func<int> look) : IDisposable
{
    private readonly SKPaint paint = new();
    private readonly ReducedLayer.Scratch buffer = new();
    private SKImage? picture;
    private Key key;

    /// <summary>How many times the children have been put together.</summary>
    public int Compositions { get; private set; }

    /// <summary>How many buffers have been made: one, unless the picture grew.</summary>
    public int Buffers => buffer.Surfaces;

    public void Dispose()
    {
        Release();
        paint.Dispose();
    }

    /// <summary>Gives the picture and its buffer back until the next fade, which makes them again.</summary>
    public void Release()
    {
        picture?.Dispose();
        picture = null;
        buffer.Dispose();
    }

    /// <summary>
    /// A clear canvas on which to draw the children as on the given one, within the bounds (in its space); null when the kept picture
    /// still holds them, or nothing of the bounds is in view.
    /// </summary>
    internal SKCanvas? Begin(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        var area = SKRectI.Intersect(SKRectI.Ceiling(canvas.TotalMatrix.MapRect(bounds), outwards: true), canvas.DeviceClipBounds);
        var next = new Key(look(), canvas.TotalMatrix, area, shade);
        if (picture is not null && next.Equals(key))
        {
            return null;
        }

        key = next;
        picture?.Dispose();
        picture = null;
        if (area.IsEmpty)
        {
            return null;
        }

        var target = buffer.Canvas(area.Size);
        target.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(canvas.TotalMatrix));
        return target;
    }

    /// <summary>Keeps what was drawn since <see cref="Begin"/>.</summary>
    internal void End()
    {
        picture = buffer.Snapshot();
        Compositions++;
    }

    /// <summary>Lays the kept picture where it was made, at the alpha.</summary>
    internal void Draw(SKCanvas canvas, float alpha)
    {
        if (picture is null)
        {
            return;
        }

        var area = key.Area;
        paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        var source = SKRect.Create(area.Width, area.Height);
        canvas.DrawImage(picture, source, source with { Location = area.Location }, SKSamplingOptions.Default, paint);
    }

    private readonly record struct Key(int Look, SKMatrix Matrix, SKRectI Area, Shade Shade);
}
