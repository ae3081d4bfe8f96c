using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// Draws a picture, and keeps a large one that keeps its size on the screen as a copy at the screen's own resolution. Copying that
/// takes a tenth of the time that scaling it again does, so a picture that only moves, such as a figure that slides in, is copied to
/// whole pixels.
/// </summary>
internal sealed class RestingCopy : IDisposable
{
    private const int SmallestArea = 100_000;
    private const int DrawsBeforeCopying = 3;

    // A picture that zooms changes its size in every frame, and so never gets this far: nothing is copied in vain. Only a picture's
    // first showing, which is seldom a zoom's, is copied at once.
    private const int DrawsBeforeCopyingElsewhere = 2;

    /// <summary>A copy of more pixels than this holds only what is in view, and serves only where it was made.</summary>
    private const int LargestArea = 2 * Screen.Width * Screen.Height;

    // One for the screen and one for a smaller drawing of the same node, such as a soft focus makes in every frame.
    private readonly Entry[] entries = [new(), new()];
    private long draws;

    /// <summary>Whether a copy is being made on another thread.</summary>
    public bool IsCopying => entries[0].IsCopying || entries[1].IsCopying;

    /// <param name="owner">The node that draws the picture, which is drawn again once the copy is there.</param>
    /// <param name="content">Equal from one call to the next for as long as the image has the same pixels.</param>
    /// <param name="isImmutable">The image's pixels never change, so it can be copied on another thread while the game goes on.</param>
    public void Draw(
        Node owner,
        SKCanvas canvas,
        object content,
        SKImage image,
        SKRect source,
        SKRect target,
        SKSamplingOptions sampling,
        SKPaint paint,
        bool isImmutable)
    {
        var matrix = canvas.TotalMatrix;
        var place = matrix.MapRect(target);
        var isUpright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        var covered = place.Width * place.Height;
        if (!isUpright || covered < SmallestArea)
        {
            DrawChanging(canvas, image, source, target, sampling, paint, covered);
            return;
        }

        if (Quantized(place.Size) == Quantized(source.Size))
        {
            DrawUnscaled(canvas, image, source, SKRectI.Round(place), paint);
            return;
        }

        var isWhole = covered <= LargestArea;
        var area = isWhole ? SKRectI.Round(place) : SKRectI.Intersect(SKRectI.Round(place), Renderer.ViewOf(canvas));
        var key = new Key(content, source, Quantized(place.Size), isWhole ? default : area);
        draws++;
        var entry = Find(key);
        // Scaling takes most of a frame, so the copy of unchanging pixels is made elsewhere. A moving picture is on show while it moves, so
        // it is shown as soon as the copy is there; one at rest looks the same either way, and waits for the next frame.
        var isMoving = entry.LastArea is { } last && last != area;
        entry.LastArea = area;
        var host = isImmutable ? GameHost.CurrentOrNull : null;
        var isFirstShowing = draws == 1;
        if (++entry.Draws < (host is null ? DrawsBeforeCopying : isFirstShowing ? 1 : DrawsBeforeCopyingElsewhere) && entry.Copy is null)
        {
            DrawChanging(canvas, image, source, target, sampling, paint, covered);
            return;
        }

        if (entry.Copy is null && !entry.IsCopying && IsDue(entry, owner, host))
        {
            entry.Make(owner, image.Info.WithSize(area.Size), copy => Scale(copy, image, source, place, area, sampling), host, isMoving);
        }

        if (entry.Copy is not { } copy)
        {
            DrawChanging(canvas, image, source, target, sampling, paint, covered);
            return;
        }

        DrawUnscaled(canvas, copy, SKRect.Create(copy.Width, copy.Height), area, paint);
    }

    /// <summary>
    /// Starts the copy for a first showing at this place on the screen, before it, so that the showing need not scale the picture in its
    /// frame. Whole copies serve wherever they are drawn, so only the size must come true; a picture shown at another size is drawn as
    /// if nothing had been prepared.
    /// </summary>
    /// <param name="place">Where the target will be, in the screen's pixels.</param>
    /// <param name="isInPlace">The place is where the picture will be shown, so one too large to copy whole is copied as far as the
    /// screen shows it.</param>
    public void Prepare(
        Node owner, object content, SKImage image, SKRect source, SKRect place, SKSamplingOptions sampling, bool isInPlace = false)
    {
        var covered = place.Width * place.Height;
        var isWhole = covered <= LargestArea;
        if (GameHost.CurrentOrNull is not { } host || covered < SmallestArea || (!isWhole && !isInPlace)
            || Quantized(place.Size) == Quantized(source.Size))
        {
            return;
        }

        var area = isWhole ? SKRectI.Round(place) : SKRectI.Intersect(SKRectI.Round(place), SKRectI.Create(Screen.Width, Screen.Height));
        var entry = Find(new Key(content, source, Quantized(place.Size), isWhole ? default : area));
        if (entry.Copy is null && !entry.IsCopying && !area.IsEmpty)
        {
            entry.Make(
                owner, image.Info.WithSize(area.Size), copy => Scale(copy, image, source, place, area, sampling), host, isShownAtOnce: false);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries)
        {
            entry.Forget(default);
        }
    }

    /// <summary>Without a copy, as while it zooms or turns: a large drawing is resampled in our own code, several times faster.</summary>
    private static void DrawChanging(
        SKCanvas canvas, SKImage image, SKRect source, SKRect target, SKSamplingOptions sampling, SKPaint paint, float covered)
    {
        if (covered < SmallestArea || !Resampler.TryDrawImage(canvas, image, source, target, sampling, paint))
        {
            canvas.DrawImage(image, source, target, sampling, paint);
        }
    }

    /// <summary>
    /// Half a pixel off at most, which cannot be seen, and ten times faster than smoothing the picture to its exact place.
    /// </summary>
    private static void DrawUnscaled(SKCanvas canvas, SKImage image, SKRect source, SKRectI area, SKPaint paint)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, source, SKRect.Create(area.Left, area.Top, source.Width, source.Height), SKSamplingOptions.Default, paint);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// A copy made here, in the drawing, serves at once, and the part of the screen that is being drawn may hold only some of the picture,
    /// whose rest would stay as it was drawn without the copy: so it is made in the next frame, which draws all of the picture again.
    /// </summary>
    private static bool IsDue(Entry entry, Node owner, GameHost? copiesElsewhere)
    {
        if (copiesElsewhere is not null || GameHost.CurrentOrNull is not { } host || !owner.IsActiveInHierarchy)
        {
            return true;
        }

        if (entry.DueInFrame is not { } frame)
        {
            entry.DueInFrame = host.Clock.FrameCount + 1;
            host.NeedsRedraw = true;
            host.Damage.Mark(owner);
            return false;
        }

        return host.Clock.FrameCount >= frame;
    }

    /// <summary>Sizes a hundredth of a pixel apart are the same: they come from the same scale by other sums.</summary>
    private static SKSize Quantized(SKSize size) => new(MathF.Round(size.Width * 100), MathF.Round(size.Height * 100));

    private static void Scale(SKBitmap copy, SKImage image, SKRect source, SKRect place, SKRectI area, SKSamplingOptions sampling)
    {
        using var canvas = new SKCanvas(copy);
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawImage(image, source, place, sampling);
    }

    private Entry Find(Key key)
    {
        // Without a filter or an ordering, which would allocate in every frame.
        var entry = entries[0].LastUse <= entries[1].LastUse ? entries[0] : entries[1];
        foreach (var candidate in entries)
        {
            if (candidate.Key.Equals(key))
            {
                entry = candidate;
            }
        }

        if (!entry.Key.Equals(key))
        {
            entry.Forget(key);
        }

        entry.LastUse = draws;
        return entry;
    }

    /// <param name="Area">Empty for a copy of the whole picture, which can be drawn anywhere.</param>
    private readonly record struct Key(object? Content, SKRect Source, SKSize Size, SKRectI Area);

    private sealed class Entry
    {
        private Job<bool>? copying;

        public Key Key { get; private set; }

        public int Draws { get; set; }

        public long LastUse { get; set; }

        /// <summary>Where the picture was drawn last, in the screen's pixels.</summary>
        public SKRectI? LastArea { get; set; }

        /// <summary>The frame from which a copy made in the drawing may serve.</summary>
        public long? DueInFrame { get; set; }

        public SKImage? Copy { get; private set; }

        public bool IsCopying => copying is not null;

        /// <summary>
        /// Scaling a large picture takes longer than the rest of a frame, so where a host can, it does so on another thread.
        /// </summary>
        /// <remarks>
        /// The memory is taken on the game's thread, where it is given back too: memory that other threads take stays with them, and the
        /// process grows with every copy. The copy is half a pixel off at most, so all of the owner is drawn from it in the drawing that
        /// next shows the owner, not only a changed part.
        /// </remarks>
        public void Make(Node owner, SKImageInfo info, Action<SKBitmap> scale, GameHost? host, bool isShownAtOnce)
        {
            var copy = new SKBitmap(info);
            if (host is null)
            {
                scale(copy);
                Copy = Adopt(copy);
                return;
            }

            var job = copying = host.RunInBackground(() => scale(copy));
            job.Then(done =>
            {
                if (copying == done && done.Error is null)
                {
                    (Copy, copying) = (Adopt(copy), null);
                    host.NeedsRedraw |= isShownAtOnce;
                    if (owner.IsActiveInHierarchy)
                    {
                        host.Damage.Mark(owner);
                    }
                }
                else
                {
                    copy.Dispose();
                }
            });
        }

        private static SKImage Adopt(SKBitmap copy)
        {
            copy.SetImmutable();
            using (copy)
            {
                return SKImage.FromBitmap(copy);
            }
        }

        public void Forget(Key next)
        {
            Copy?.Dispose();
            (Copy, copying, Key, Draws, LastArea, DueInFrame) = (null, null, next, 0, null, null);
        }
    }
}
