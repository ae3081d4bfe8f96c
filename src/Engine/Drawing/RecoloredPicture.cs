using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// Stretches a texture over the node in changed colours. The changed copy is made when the colours first leave the texture's own, kept
/// while they change, and given back when they return: a figure or a background in its own colours, which most are, holds its pixels once.
/// </summary>
public class RecoloredPicture(Texture texture) : Node
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly RestingCopy restingCopy = new();
    // In arrays, not lists or queries: ahead-of-time code holds none over these rectangles, and the first recoloured picture of a
    // story would compile them in its frame.
    private SKRectI[] recolored = new SKRectI[4];
    private int recoloredCount;
    private ReducedLayer? turned;
    private SKPixmap? turnedPixels;
    private Job<SKBitmap>? reservation;
    private SKBitmap? copy;
    private ColorTransform? copyColors;

    public Texture Texture { get; } = texture;

    /// <summary>Whether the node holds, or is taking, memory for a changed copy of its texture.</summary>
    internal bool HoldsCopy => copy is not null || reservation is not null;

    public ColorTransform Colors
    {
        get;
        set
        {
            SetLook(ref field, value);
            if (value == ColorTransform.Identity)
            {
                ForgetCopy();
            }
            else
            {
                Reserve();
            }
        }
    } = ColorTransform.Identity;

    protected override void OnCreate()
    {
        Resampler.CompileAhead(Host);
        if (Colors != ColorTransform.Identity)
        {
            Reserve();
        }
    }

    protected override void OnDestroy()
    {
        restingCopy.Dispose();
        turned?.Dispose();
        ForgetCopy();
    }

    protected internal sealed override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        using var recolored = Colors == ColorTransform.Identity ? null : Recolor();
        using var paint = shade.ForImage(Color.White);
        if (IsTurned(canvas))
        {
            DrawTurned(canvas, recolored ?? Texture.Image, bounds, paint);
        }
        else
        {
            DrawImage(canvas, recolored ?? Texture.Image, bounds, paint);
        }
    }

    /// <summary>The parts of the texture that are drawn, in pixels from its top left: only these are recoloured.</summary>
    protected virtual SKRect[] AreasInUse => [SKRect.Create(Texture.Width, Texture.Height)];

    protected virtual void DrawImage(SKCanvas canvas, SKImage image, SKRect bounds, SKPaint paint) =>
        DrawPart(canvas, image, SKRect.Create(image.Width, image.Height), bounds, paint);

    /// <summary>For the one large draw of a frame, which costs little while it stays the same.</summary>
    /// <param name="texture">Where the image is not this node's own, changed or not: the texture that it is the image of.</param>
    protected void DrawPart(SKCanvas canvas, SKImage image, SKRect source, SKRect bounds, SKPaint paint, Texture? texture = null)
    {
        if (turnedPixels is not { } pixels || paint.ColorF.Alpha < 1 || paint.ColorFilter is not null
            || !Resampler.TryDrawInto(pixels, canvas, image, source, bounds))
        {
            var isImmutable = texture is not null || image == Texture.Image;
            restingCopy.Draw(this, canvas, texture ?? (object)Colors, image, source, bounds, SamplingFor(canvas), paint, isImmutable);
        }
    }

    /// <summary>Smooth, also on a turned canvas: turning is only ever drawn at half the size, where smoothing costs a quarter.</summary>
    protected static SKSamplingOptions SamplingFor(SKCanvas canvas) => Smooth;

    /// <summary>Whether a copy of the picture, such as <see cref="PrepareCopy"/> starts, is being made on another thread.</summary>
    protected bool IsPreparingCopy => restingCopy.IsCopying;

    /// <summary>
    /// Starts, on another thread, the copy that a large part of the texture will be drawn from once the node's tree is put under a node
    /// with the given transform to the screen, so that the frame that first shows the picture does not scale it.
    /// </summary>
    /// <param name="source">The part that <see cref="DrawImage"/> draws over the node, in pixels from the texture's top left.</param>
    /// <param name="texture">What <see cref="DrawImage"/> draws where that is not this node's own texture.</param>
    /// <param name="isInPlace">The node is where it will be shown, so a picture too large to copy whole can be copied as far as it is
    /// in view.</param>
    protected void PrepareCopy(SKRect source, Matrix3x2 underTop, Texture? texture = null, bool isInPlace = false)
    {
        if ((texture is not null || Colors == ColorTransform.Identity) && Renderer.PlaceOnScreen(this, underTop) is { } place)
        {
            restingCopy.Prepare(this, texture ?? (object)Colors, texture?.Image ?? Texture.Image, source, place, Smooth, isInPlace);
        }
    }

    private static bool IsTurned(SKCanvas canvas) => canvas.TotalMatrix.SkewX != 0;

    /// <summary>Turning is the slowest way to draw, so it is done at half the size; in a shake that passes for motion blur.</summary>
    /// <remarks>
    /// What is drawn with the plain paint is resampled straight into the cleared layer's pixels, several times faster than the canvas
    /// turns it.
    /// </remarks>
    private void DrawTurned(SKCanvas canvas, SKImage image, SKRect bounds, SKPaint paint)
    {
        turned ??= new ReducedLayer(2);
        if (turned.Begin(canvas, bounds) is { } small)
        {
            using var plain = new SKPaint();
            using (turnedPixels = turned.Pixels())
            {
                DrawImage(small, image, bounds, plain);
            }

            turnedPixels = null;
            turned.End(canvas, paint, isSmooth: false);
        }
    }

    /// <summary>
    /// The first touch of fresh memory costs ten times what the recolouring does, so the copy is taken on another thread as soon as the
    /// colours change; a drawing that comes before it is there takes its own.
    /// </summary>
    private void Reserve()
    {
        if (copy is null && reservation is null && GameHost.CurrentOrNull is { } host)
        {
            reservation = host.RunInBackground(Allocate);
        }
    }

    private void ForgetCopy()
    {
        copy?.Dispose();
        copy = null;
        copyColors = null;
        recoloredCount = 0;
        DropReservation();
    }

    private SKBitmap TakeCopy()
    {
        if (reservation is { Result: { } reserved })
        {
            reservation = null;
            return reserved;
        }

        DropReservation();
        return Allocate();
    }

    private void DropReservation()
    {
        reservation?.Then(job => job.Result?.Dispose());
        reservation = null;
    }

    private SKBitmap Allocate()
    {
        var bitmap = new SKBitmap(Texture.Image.Info);
        bitmap.Erase(SKColors.Black);
        return bitmap;
    }

    private bool IsRecolored(SKRectI area)
    {
        for (var i = 0; i < recoloredCount; i++)
        {
            if (recolored[i].Contains(area))
            {
                return true;
            }
        }

        return false;
    }

    private SKImage Recolor()
    {
        copy ??= TakeCopy();
        if (copyColors != Colors)
        {
            recoloredCount = 0;
            copyColors = Colors;
        }

        foreach (var inUse in AreasInUse)
        {
            var area = SKRectI.Ceiling(inUse, outwards: true);
            if (!IsRecolored(area))
            {
                Colors.Apply(Texture, copy, area);
                recolored = recoloredCount < recolored.Length ? recolored : [.. recolored, .. recolored];
                recolored[recoloredCount++] = area;
            }
        }

        using var pixels = copy.PeekPixels();
        return SKImage.FromPixels(pixels);
    }
}
