using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velora.Engine;

/// <summary>Makes the bright parts of another node glow.</summary>
public sealed class Bloom(Node subject) : SoftFocus(subject)
{
    // The lightening of the glow's colour, red, green and blue: a warm light.
    private static readonly Vector3 Lift = new(0.22f, 0.18f, 0.14f);
    private static readonly Vector3 Brightness = new(0.35f, 0.5f, 0.15f);
    private const float Gain = 1.25f;

    /// <summary>The brightness from which a pixel glows, from 0 to 1.</summary>
    public float Threshold { get; set => SetLook(ref field, value); } = 1;

    /// <summary>How far below the threshold the glow sets in, as a share of it.</summary>
    public float SoftKnee { get; set => SetLook(ref field, value); }

    /// <summary>
    /// Keeps lightened colours, as opaque as they are bright: laid over the scene these add light without a costly blend mode. Done
    /// here rather than by a colour filter, which takes ten times as long.
    /// </summary>
    // Code on vectors is never compiled ahead of time, and its first, quick compilation runs the first second of a bloom at a tenth of
    // the speed: so it is fully compiled at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Prepare(SKPixmap pixels)
    {
        var floor = Threshold * (1 - SoftKnee / 2);
        var opacity = 1 / Math.Max(1 - floor, 0.01f) * Math.Clamp(1 - Threshold, 0, 1);
        var isBlueFirst = pixels.ColorType == SKColorType.Bgra8888;
        var (lift, weights) = isBlueFirst ? (Swapped(Lift), Swapped(Brightness)) : (Lift, Brightness);
        var all = MemoryMarshal.Cast<byte, int>(pixels.GetPixelSpan());
        var vectors = MemoryMarshal.Cast<int, Vector<int>>(all);
        for (var i = 0; i < vectors.Length; i++)
        {
            vectors[i] = Highlight(vectors[i], lift, weights, floor, opacity);
        }

        for (var i = vectors.Length * Vector<int>.Count; i < all.Length; i++)
        {
            all[i] = Highlight(new Vector<int>(all[i]), lift, weights, floor, opacity)[0];
        }
    }

    private static Vector3 Swapped(Vector3 rgb) => new(rgb.Z, rgb.Y, rgb.X);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<float> Channel(Vector<int> pixels, int shift) =>
        Vector.ConvertToSingle((pixels >>> shift) & new Vector<int>(255)) * (1 / 255f);

    // The scene under a bloom is opaque, so its pixels are taken as they are, and the result is premultiplied.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<int> Highlight(Vector<int> pixels, Vector3 lift, Vector3 weights, float floor, float opacity)
    {
        var (c0, c1, c2) = (Channel(pixels, 0), Channel(pixels, 8), Channel(pixels, 16));
        var brightness = (c0 * weights.X) + (c1 * weights.Y) + (c2 * weights.Z);
        var alpha = Vector.ClampNative((brightness - new Vector<float>(floor)) * opacity, Vector<float>.Zero, Vector<float>.One);
        var scale = alpha * 255;
        return Lifted(c0, lift.X, scale) | Lifted(c1, lift.Y, scale) << 8 | Lifted(c2, lift.Z, scale) << 16
            | Vector.ConvertToInt32Native(scale) << 24;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<int> Lifted(Vector<float> channel, float lift, Vector<float> scale) =>
        Vector.ConvertToInt32Native(
            Vector.ClampNative((channel * Gain) + new Vector<float>(lift), Vector<float>.Zero, Vector<float>.One) * scale);
}
