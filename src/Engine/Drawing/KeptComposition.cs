using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// A node's children put together once, at the screen's resolution, and kept: while the node fades, each frame lays the kept picture
/// down with the node's alpha instead of opening a fresh layer and drawing every child again. It is put together again when its owner's
/// look, the node's place on the screen or what it inherits changes; one that follows moves is laid down where the node has moved to.
/// </summary>
/// <param name="look">Equal from one frame to the next for as long as the children draw the same pixels.</param>
public sealed class KeptComposition(Func<int> look) : IDisposable
{
    /// <summary>A picture that follows moves holds the whole node, in view or not, so only up to this many pixels.</summary>
    private const long LargestFollowedArea = 2L * Screen.Width * Screen.Height;

    private readonly SKPaint paint = new();
    private readonly ReducedLayer.Scratch buffer = new();
    private SKImage? picture;
    private Key key;
    private SKPointI location;

    /// <summary>
    /// Lays the picture down while the node is opaque too: for still parts of a screen in front of something that changes often, which
    /// draws them again with each change.
    /// </summary>
    public bool IsKeptWhileOpaque { get; init; }

    /// <summary>How many times the children have been put together.</summary>
    public int Compositions { get; private set; }

    /// <summary>How many buffers have been made: one, unless the picture grew.</summary>
    public int Buffers => buffer.Surfaces;

    /// <summary>
    /// Keeps the picture while the node only moves, drawn at its place to the pixel: for a node that slides as it fades. The picture
    /// then holds the whole node, in view or not.
    /// </summary>
    public bool FollowsMoves { get; init; }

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
        (var next, location, var drawing) = Place(canvas, bounds, shade);
        if (picture is not null && next.Equals(key))
        {
            return null;
        }

        key = next;
        picture?.Dispose();
        picture = null;
        if (next.Area.IsEmpty)
        {
            return null;
        }

        var target = buffer.Canvas(next.Area.Size);
        target.SetMatrix(SKMatrix.CreateTranslation(-location.X, -location.Y).PreConcat(drawing));
        return target;
    }

    /// <summary>Keeps what was drawn since <see cref="Begin"/>.</summary>
    internal void End()
    {
        picture = buffer.Snapshot();
        Compositions++;
    }

    /// <summary>Lays the kept picture where it was made, or where its node has moved to, at the alpha.</summary>
    internal void Draw(SKCanvas canvas, float alpha)
    {
        if (picture is null)
        {
            return;
        }

        paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        var source = SKRect.Create(key.Area.Width, key.Area.Height);
        canvas.DrawImage(picture, source, source with { Location = location }, SKSamplingOptions.Default, paint);
    }

    /// <summary>What the picture shows, where on the canvas it goes, and how the children are drawn into it.</summary>
    private (Key Key, SKPointI Location, SKMatrix Drawing) Place(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        var matrix = canvas.TotalMatrix;
        if (FollowsMoves)
        {
            // The children are drawn at the node's place to the pixel, so that moving the picture by whole pixels draws them as they are.
            var pixel = new SKPointI((int)MathF.Round(matrix.TransX), (int)MathF.Round(matrix.TransY));
            var unmoved = matrix with { TransX = 0, TransY = 0 };
            var around = SKRectI.Ceiling(unmoved.MapRect(bounds), outwards: true);
            if ((long)around.Width * around.Height <= LargestFollowedArea)
            {
                var drawing = unmoved with { TransX = pixel.X, TransY = pixel.Y };
                return (new Key(look(), unmoved, around, shade), around.Location + pixel, drawing);
            }
        }

        var area = SKRectI.Intersect(SKRectI.Ceiling(matrix.MapRect(bounds), outwards: true), Renderer.ViewOf(canvas));
        return (new Key(look(), matrix, area, shade), area.Location, matrix);
    }

    /// <param name="Area">In pixels of the canvas; of a picture that follows moves, around the node's place.</param>
    private readonly record struct Key(int Look, SKMatrix Matrix, SKRectI Area, Shade Shade);
}
