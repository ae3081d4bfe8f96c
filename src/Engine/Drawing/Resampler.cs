using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// Smooth scaling and turning of pixels in our own code, for the large drawings that change in every frame, where no kept copy can
/// serve. The canvas takes four to nine times as long to draw a picture turned or enlarged, and those drawings fill the screen.
/// </summary>
/// <remarks>
/// Two channels are worked on at once in each 32-bit word, blue and red in one, green and alpha in the other: each sits in 16 bits,
/// which hold a channel times a weight of up to 256 with room to spare. The result is within one step of the canvas's own.
/// </remarks>
public static class Resampler
{
    private const uint Pair = 0x00FF00FF;
    private const uint HalfStep = 0x00800080;
    private const uint Sixteenth = 0x00080008;

    // The layer that a drawing is resampled into before the canvas lays it down, kept from frame to frame as a reduced layer's is.
    [ThreadStatic]
    private static ReducedLayer.Scratch? layer;

    private static int isCompiled;

    /// <summary>
    /// Has every way of resampling compiled on another thread, once: code on vectors is compiled when it first runs, which would take the
    /// first frame of a zoom, a shake or a glow a few milliseconds longer.
    /// </summary>
    public static void CompileAhead(GameHost host)
    {
        if (Interlocked.Exchange(ref isCompiled, 1) == 0)
        {
            host.RunInBackground(() =>
            {
                var info = new SKImageInfo(32, 32, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
                using SKBitmap source = new(info), target = new(info);
                using SKPixmap from = source.PeekPixels(), to = target.PeekPixels();
                Draw(from, to, SKMatrix.CreateScale(1.5f, 1.5f), to.Rect);
                Draw(from, to, SKMatrix.CreateRotationDegrees(2), to.Rect);
                Double(from, new SKSizeI(16, 16), to);
            });
        }
    }

    /// <summary>
    /// Draws a whole-pixel part of the image over the target as the canvas would with smooth sampling, but resampled here and laid down
    /// unscaled. False, with nothing drawn, where that cannot be done: for other sampling, a part between pixels or pixels that cannot be
    /// read here.
    /// </summary>
    public static bool TryDrawImage(SKCanvas canvas, SKImage image, SKRect source, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        if (sampling is not { Filter: SKFilterMode.Linear, Mipmap: SKMipmapMode.None, UseCubic: false, IsAniso: false }
            || !IsFlat(canvas.TotalMatrix))
        {
            return false;
        }

        var area = SKRectI.Intersect(SKRectI.Ceiling(canvas.TotalMatrix.MapRect(target), outwards: true), canvas.DeviceClipBounds);
        using var from = Readable(image, source, new SKImageInfo(1, 1, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (from is null || area.IsEmpty)
        {
            return from is not null;
        }

        var scratch = layer ??= new ReducedLayer.Scratch();
        scratch.Canvas(area.Size, isClearedWhole: false);
        using (var to = scratch.Pixels())
        {
            var placing = SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(canvas.TotalMatrix);
            Draw(from, to, placing.PreConcat(Placing(source, target)), SKRectI.Create(area.Size));
        }

        using var resampled = scratch.Snapshot();
        var saved = canvas.Save();
        canvas.ResetMatrix();
        var size = SKRect.Create(area.Width, area.Height);
        canvas.DrawImage(resampled, size, size with { Location = area.Location }, SKSamplingOptions.Default, paint);
        canvas.RestoreToCount(saved);
        return true;
    }

    /// <summary>
    /// Draws a whole-pixel part of the image over the target on a canvas that draws into the pixels, smoothly, straight into the pixels:
    /// as if with a plain paint where they are clear. False, with nothing drawn, where the image's pixels cannot be read here.
    /// </summary>
    public static bool TryDrawInto(SKPixmap pixels, SKCanvas canvas, SKImage image, SKRect source, SKRect target)
    {
        using var from = IsFlat(canvas.TotalMatrix) ? Readable(image, source, pixels.Info) : null;
        if (from is not null)
        {
            Draw(from, pixels, canvas.TotalMatrix.PreConcat(Placing(source, target)), canvas.DeviceClipBounds);
        }

        return from is not null;
    }

    /// <summary>The part of the image's pixels, where it is whole pixels that can be drawn here into pixels of the kind.</summary>
    private static SKPixmap? Readable(SKImage image, SKRect source, SKImageInfo target)
    {
        var part = SKRectI.Round(source);
        if (part != source || part.Width < 2 || part.Height < 2 || image.PeekPixels() is not { } pixels)
        {
            return null;
        }

        using (pixels)
        {
            return pixels.ExtractSubset(part) is { } from && CanResample(from.Info, target) ? from : null;
        }
    }

    /// <summary>Whether the matrix only moves, scales and turns, without perspective.</summary>
    private static bool IsFlat(SKMatrix matrix) => matrix is { Persp0: 0, Persp1: 0, Persp2: 1 };

    private static SKMatrix Placing(SKRect source, SKRect target) =>
        SKMatrix.CreateScaleTranslation(target.Width / source.Width, target.Height / source.Height, target.Left, target.Top);

    /// <summary>Whether pixels can be read from the one and written to the other here: 8-bit, alike, premultiplied or opaque.</summary>
    public static bool CanResample(SKPixmap source, SKPixmap target) => CanResample(source.Info, target.Info);

    private static bool CanResample(SKImageInfo source, SKImageInfo target) =>
        source.ColorType == target.ColorType && source.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888
        && source.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque && target.AlphaType == SKAlphaType.Premul;

    /// <summary>
    /// Draws all of the source, smoothly, where the matrix takes it in the target's pixels, over the pixels of the clip whose centres it
    /// covers. Those are replaced, as if the target were clear there; the rest are left as they are. The matrix may scale and turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(SKPixmap source, SKPixmap target, SKMatrix matrix, SKRectI clip)
    {
        if (!IsFlat(matrix) || !matrix.TryInvert(out var inverse) || source.Width < 2 || source.Height < 2)
        {
            return;
        }

        var sourceRect = SKRect.Create(source.Width, source.Height);
        var rows = SKRectI.Intersect(SKRectI.Intersect(clip, SKRectI.Ceiling(matrix.MapRect(sourceRect), outwards: true)), target.Rect);
        if (rows.IsEmpty)
        {
            return;
        }

        var from = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan());
        var reach = new Reach(source, target);
        if (inverse is { SkewX: 0, SkewY: 0 })
        {
            DrawScaled(from, to, reach, inverse, rows);
        }
        else
        {
            DrawTurned(from, to, reach, inverse, rows);
        }
    }

    /// <summary>Enlarges the pixels in the size at the source's top left to twice the size at the target's top left, smoothly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Double(SKPixmap source, SKSizeI size, SKPixmap target)
    {
        var (width, height) = (Math.Min(size.Width, source.Width), Math.Min(size.Height, source.Height));
        if (width <= 0 || height <= 0 || target.Width < 2 * width || target.Height < 2 * height)
        {
            return;
        }

        var from = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan());
        var (fromStride, toStride) = (source.RowBytes / 4, target.RowBytes / 4);
        using var pairs = new Rows(width, 2);
        for (var y = 0; y < 2 * height; y++)
        {
            // Each pixel of the enlargement is three parts the nearer pixel to one part the farther, across and down.
            var near = y / 2;
            var far = Math.Clamp(y % 2 == 0 ? near - 1 : near + 1, 0, height - 1);
            Blend3To1(from.Slice(near * fromStride, width), from.Slice(far * fromStride, width), pairs[0], pairs[1]);
            Widen(pairs[0], pairs[1], to.Slice(y * toStride, 2 * width));
        }
    }

    /// <summary>Three times each of the near pixels and once each of the far ones, as pairs of channels in 16 bits each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Blend3To1(ReadOnlySpan<uint> near, ReadOnlySpan<uint> far, Span<uint> blueRed, Span<uint> greenAlpha)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var mask = new Vector<uint>(Pair);
            var nears = MemoryMarshal.Cast<uint, Vector<uint>>(near);
            var fars = MemoryMarshal.Cast<uint, Vector<uint>>(far);
            var blueReds = MemoryMarshal.Cast<uint, Vector<uint>>(blueRed);
            var greenAlphas = MemoryMarshal.Cast<uint, Vector<uint>>(greenAlpha);
            for (var v = 0; v < nears.Length; v++)
            {
                var (n, f) = (nears[v], fars[v]);
                blueReds[v] = ((n & mask) * 3) + (f & mask);
                greenAlphas[v] = (((n >>> 8) & mask) * 3) + ((f >>> 8) & mask);
            }

            i = nears.Length * Vector<uint>.Count;
        }

        for (; i < near.Length; i++)
        {
            blueRed[i] = ((near[i] & Pair) * 3) + (far[i] & Pair);
            greenAlpha[i] = (((near[i] >>> 8) & Pair) * 3) + ((far[i] >>> 8) & Pair);
        }
    }

    /// <summary>Makes two pixels of each blended one, leaning to its left and right neighbours, and divides by the sixteen parts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Widen(ReadOnlySpan<uint> blueRed, ReadOnlySpan<uint> greenAlpha, Span<uint> row)
    {
        var last = blueRed.Length - 1;
        var x = 0;
        if (Vector.IsHardwareAccelerated && last > Vector<uint>.Count)
        {
            // The inner pixels, a vector at a time: the left and right results are made apart, then laid side by side.
            var pairs = MemoryMarshal.Cast<uint, ulong>(row);
            var lanes = Vector<uint>.Count;
            for (x = 1; x + lanes <= last; x += lanes)
            {
                var (br, ga) = (new Vector<uint>(blueRed[x..]) * 3, new Vector<uint>(greenAlpha[x..]) * 3);
                var leftPixels = Divided(br + new Vector<uint>(blueRed[(x - 1)..]), ga + new Vector<uint>(greenAlpha[(x - 1)..]));
                var rightPixels = Divided(br + new Vector<uint>(blueRed[(x + 1)..]), ga + new Vector<uint>(greenAlpha[(x + 1)..]));
                Vector.Widen(leftPixels, out var leftLow, out var leftHigh);
                Vector.Widen(rightPixels, out var rightLow, out var rightHigh);
                (leftLow | (rightLow << 32)).CopyTo(pairs[x..]);
                (leftHigh | (rightHigh << 32)).CopyTo(pairs[(x + (lanes / 2))..]);
            }

            WidenPixel(blueRed, greenAlpha, row, 0);
        }

        for (; x <= last; x++)
        {
            WidenPixel(blueRed, greenAlpha, row, x);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WidenPixel(ReadOnlySpan<uint> blueRed, ReadOnlySpan<uint> greenAlpha, Span<uint> row, int x)
    {
        var (left, right) = (Math.Max(x - 1, 0), Math.Min(x + 1, blueRed.Length - 1));
        var (br, ga) = (blueRed[x] * 3, greenAlpha[x] * 3);
        row[2 * x] = Divided(br + blueRed[left], ga + greenAlpha[left]);
        row[(2 * x) + 1] = Divided(br + blueRed[right], ga + greenAlpha[right]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Divided(uint blueRed, uint greenAlpha) =>
        (((blueRed + Sixteenth) >>> 4) & Pair) | (((greenAlpha + Sixteenth) << 4) & ~Pair);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Divided(Vector<uint> blueRed, Vector<uint> greenAlpha)
    {
        var (pair, sixteenth) = (new Vector<uint>(Pair), new Vector<uint>(Sixteenth));
        return (((blueRed + sixteenth) >>> 4) & pair) | (((greenAlpha + sixteenth) << 4) & ~pair);
    }

    /// <summary>
    /// Each row of the source that is used is resampled across once, and each row of the target blends two of those. Enlarged, most rows of
    /// the source serve two rows of the target; reduced, rows are skipped.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawScaled(ReadOnlySpan<uint> from, Span<uint> to, Reach reach, SKMatrix inverse, SKRectI rows)
    {
        if (!Covered(inverse.ScaleX, inverse.TransX, reach.Width, rows.Left, rows.Right, out var left, out var right))
        {
            return;
        }

        // Which two pixels of a source row each pixel of the target takes, and the weight of the second, are the same in every row.
        var width = right - left;
        using var columns = new Rows(width, 7);
        Span<uint> before = columns[0], after = columns[1], across = columns[2];
        for (var x = 0; x < width; x++)
        {
            (before[x], across[x]) = Step((inverse.ScaleX * (left + x + 0.5f)) + inverse.TransX, reach.Width);
            after[x] = Math.Min(before[x] + 1, (uint)reach.Width - 1);
        }

        // The two rows resampled last, which the next row of the target most often needs again.
        var (first, second) = (-1, -1);
        Span<uint> firstPixels = columns[5], secondPixels = columns[6];
        for (var y = rows.Top; y < rows.Bottom; y++)
        {
            var v = (inverse.ScaleY * (y + 0.5f)) + inverse.TransY;
            if (!IsInside(v, reach.Height))
            {
                continue;
            }

            var (row, down) = Step(v, reach.Height);
            var (upper, lower) = ((int)row, Math.Min((int)row + 1, reach.Height - 1));
            if (second == upper)
            {
                // Moved on by one row: the lower row becomes the upper one.
                (first, second) = (second, -1);
                var swapped = firstPixels;
                firstPixels = secondPixels;
                secondPixels = swapped;
            }

            if (first != upper)
            {
                Across(from.Slice(upper * reach.FromStride, reach.Width), columns, firstPixels);
                first = upper;
            }

            if (second != lower)
            {
                Across(from.Slice(lower * reach.FromStride, reach.Width), columns, secondPixels);
                second = lower;
            }

            Mix(firstPixels, secondPixels, down, to.Slice((y * reach.ToStride) + left, width));
        }
    }

    /// <summary>Resamples a row of the source across, by the columns and weights in the first three of the rows given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Across(ReadOnlySpan<uint> pixels, Rows columns, Span<uint> resampled)
    {
        Span<uint> before = columns[0], after = columns[1], across = columns[2], beforePixels = columns[3], afterPixels = columns[4];
        for (var x = 0; x < before.Length; x++)
        {
            (beforePixels[x], afterPixels[x]) = (pixels[(int)before[x]], pixels[(int)after[x]]);
        }

        Mix(beforePixels, afterPixels, across, resampled);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawTurned(ReadOnlySpan<uint> from, Span<uint> to, Reach reach, SKMatrix inverse, SKRectI rows)
    {
        using var corners = new Rows(rows.Width, 7);
        for (var y = rows.Top; y < rows.Bottom; y++)
        {
            // Where the row's pixel centres fall inside the source: the part of the row that the turned source covers.
            var centre = y + 0.5f;
            var (u0, v0) = ((inverse.SkewX * centre) + inverse.TransX, (inverse.ScaleY * centre) + inverse.TransY);
            if (!Covered(inverse.ScaleX, u0, reach.Width, rows.Left, rows.Right, out var left, out var right)
                || !Covered(inverse.SkewY, v0, reach.Height, left, right, out left, out right))
            {
                continue;
            }

            // Where each centre falls, in steps of 1/65536 of a pixel, a vector at a time; then its four pixels are fetched one by one,
            // and blended a vector at a time.
            var count = right - left;
            Span<uint> at = corners[0], across = corners[1], down = corners[2];
            var start = left + 0.5f;
            Locate(
                Fixed((inverse.ScaleX * start) + u0 - 0.5f), Fixed((inverse.SkewY * start) + v0 - 0.5f), Fixed(inverse.ScaleX),
                Fixed(inverse.SkewY), reach, at[..count], across[..count], down[..count]);
            Span<uint> topLeft = corners[3], topRight = corners[4], bottomLeft = corners[5], bottomRight = corners[6];
            var below = reach.FromStride;
            for (var i = 0; i < count; i++)
            {
                var pixel = (int)at[i];
                (topLeft[i], topRight[i]) = (from[pixel], from[pixel + 1]);
                (bottomLeft[i], bottomRight[i]) = (from[pixel + below], from[pixel + below + 1]);
            }

            Mix(topLeft[..count], topRight[..count], across[..count], topLeft);
            Mix(bottomLeft[..count], bottomRight[..count], across[..count], bottomLeft);
            Mix(topLeft[..count], bottomLeft[..count], down[..count], to.Slice((y * reach.ToStride) + left, count));
        }
    }

    /// <summary>
    /// The pixel before each position, in steps of 1/65536 of a pixel from the first, and the weights of those after it and below it.
    /// Positions stop short of the last column and row, so that the pixels after and below are always there: at the edge they take
    /// 255/256 of the weight, within a step of the edge itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Locate(int u, int v, int du, int dv, Reach reach, Span<uint> at, Span<uint> across, Span<uint> down)
    {
        var (lastU, lastV) = (((reach.Width - 1) << 16) - 1, ((reach.Height - 1) << 16) - 1);
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var lanes = Vector<int>.Count;
            var (us, vs) = (new Vector<int>(u) + (Vector<int>.Indices * du), new Vector<int>(v) + (Vector<int>.Indices * dv));
            var (dus, dvs) = (new Vector<int>(du * lanes), new Vector<int>(dv * lanes));
            var (stride, lowest, byte255) = (new Vector<int>(reach.FromStride), Vector<int>.Zero, new Vector<int>(255));
            var (highestU, highestV) = (new Vector<int>(lastU), new Vector<int>(lastV));
            for (; i + lanes <= at.Length; i += lanes, us += dus, vs += dvs)
            {
                var (cu, cv) = (Vector.Min(Vector.Max(us, lowest), highestU), Vector.Min(Vector.Max(vs, lowest), highestV));
                Vector.AsVectorUInt32(((cv >> 16) * stride) + (cu >> 16)).CopyTo(at[i..]);
                Vector.AsVectorUInt32((cu >> 8) & byte255).CopyTo(across[i..]);
                Vector.AsVectorUInt32((cv >> 8) & byte255).CopyTo(down[i..]);
            }

            (u, v) = (u + (i * du), v + (i * dv));
        }

        for (; i < at.Length; i++, u += du, v += dv)
        {
            var (cu, cv) = (Math.Min(Math.Max(u, 0), lastU), Math.Min(Math.Max(v, 0), lastV));
            at[i] = (uint)(((cv >> 16) * reach.FromStride) + (cu >> 16));
            (across[i], down[i]) = ((uint)(cu >> 8) & 255, (uint)(cv >> 8) & 255);
        }
    }

    /// <summary>The pixels from left to right whose centres, at a times the centre plus b, fall between 0 and the length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Covered(float a, float b, int length, int left, int right, out int first, out int end)
    {
        (first, end) = (left, right);
        if (a == 0)
        {
            return b >= 0 && b < length && left < right;
        }

        var (enter, leave) = ((0 - b) / a, (length - b) / a);
        (enter, leave) = a > 0 ? (enter, leave) : (leave, enter);
        first = Math.Max(left, (int)MathF.Ceiling(enter - 0.5f));
        end = Math.Min(right, (int)MathF.Ceiling(leave - 0.5f));

        // A centre that sums to just outside at either end is left out, rather than read from beyond the edge.
        while (first < end && !IsInside((a * (first + 0.5f)) + b, length))
        {
            first++;
        }

        while (end > first && !IsInside((a * (end - 0.5f)) + b, length))
        {
            end--;
        }

        return first < end;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsInside(float position, int length) => position >= 0 && position < length;

    /// <summary>In 1/65536 of a pixel.</summary>
    private static int Fixed(float pixels) => (int)MathF.Round(pixels * 65536);

    /// <summary>The pixel before a position in the source, between pixel centres, and the weight of the one after it, out of 256.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (uint Index, uint Weight) Step(float position, int length)
    {
        var between = Math.Clamp(position - 0.5f, 0, length - 1);
        var index = (uint)between;
        return (index, (uint)((between - index) * 256));
    }

    /// <summary>Each first pixel, with the weight, out of 256, of the second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Mix(ReadOnlySpan<uint> first, ReadOnlySpan<uint> second, ReadOnlySpan<uint> weights, Span<uint> mixed)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var firsts = MemoryMarshal.Cast<uint, Vector<uint>>(first);
            var seconds = MemoryMarshal.Cast<uint, Vector<uint>>(second);
            var takes = MemoryMarshal.Cast<uint, Vector<uint>>(weights);
            var results = MemoryMarshal.Cast<uint, Vector<uint>>(mixed);
            for (var v = 0; v < firsts.Length; v++)
            {
                results[v] = Mix(firsts[v], seconds[v], takes[v]);
            }

            i = firsts.Length * Vector<uint>.Count;
        }

        for (; i < first.Length; i++)
        {
            mixed[i] = Mix(first[i], second[i], weights[i]);
        }
    }

    /// <inheritdoc cref="Mix(ReadOnlySpan{uint}, ReadOnlySpan{uint}, ReadOnlySpan{uint}, Span{uint})"/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Mix(ReadOnlySpan<uint> first, ReadOnlySpan<uint> second, uint weight, Span<uint> mixed)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var firsts = MemoryMarshal.Cast<uint, Vector<uint>>(first);
            var seconds = MemoryMarshal.Cast<uint, Vector<uint>>(second);
            var results = MemoryMarshal.Cast<uint, Vector<uint>>(mixed);
            var takes = new Vector<uint>(weight);
            for (var v = 0; v < firsts.Length; v++)
            {
                results[v] = Mix(firsts[v], seconds[v], takes);
            }

            i = firsts.Length * Vector<uint>.Count;
        }

        for (; i < first.Length; i++)
        {
            mixed[i] = Mix(first[i], second[i], weight);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mix(uint first, uint second, uint take)
    {
        var keep = 256 - take;
        var blueRed = (((first & Pair) * keep) + ((second & Pair) * take) + HalfStep) >>> 8;
        var greenAlpha = (((first >>> 8) & Pair) * keep) + (((second >>> 8) & Pair) * take) + HalfStep;
        return (blueRed & Pair) | (greenAlpha & ~Pair);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Mix(Vector<uint> first, Vector<uint> second, Vector<uint> take)
    {
        var (pair, halfStep) = (new Vector<uint>(Pair), new Vector<uint>(HalfStep));
        var keep = new Vector<uint>(256) - take;
        var blueRed = (((first & pair) * keep) + ((second & pair) * take) + halfStep) >>> 8;
        var greenAlpha = (((first >>> 8) & pair) * keep) + (((second >>> 8) & pair) * take) + halfStep;
        return (blueRed & pair) | (greenAlpha & ~pair);
    }

    /// <summary>Rows of numbers for one drawing, lent from a shared pool so that no frame allocates them.</summary>
    private readonly struct Rows : IDisposable
    {
        private readonly uint[] numbers;
        private readonly int length;

        public Rows(int length, int count) => (numbers, this.length) = (ArrayPool<uint>.Shared.Rent(length * count), length);

        public Span<uint> this[int row] => numbers.AsSpan(row * length, length);

        public void Dispose() => ArrayPool<uint>.Shared.Return(numbers);
    }

    private readonly record struct Reach(int Width, int Height, int FromStride, int ToStride)
    {
        public Reach(SKPixmap source, SKPixmap target)
            : this(source.Width, source.Height, source.RowBytes / 4, target.RowBytes / 4)
        {
        }
    }
}
