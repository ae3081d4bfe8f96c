/*
 * Decodes the same file repeatedly to check that textures share one image while name, size limit
 * and lifetime stay their own.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velora.Engine.Tests;

public sealed class SharedDecodingTests
{
    [Fact]
    public void A_file_decoded_again_shares_its_pixels_but_not_its_texture_nor_its_limit_and_nothing_keeps_that_texture_alive()
    {
        Texture.SharesDecodedFiles = true;
        var file = Square(SKColors.Crimson, side: 40);

        var first = Texture.Decode(file)!;
        var again = Texture.Decode(file)!;
        first.Name = "first";

        Assert.NotSame(first, again);
        Assert.Same(first.Image, again.Image);
        Assert.Equal("", again.Name);
        Assert.NotSame(first.Image, Texture.Decode(Square(SKColors.Navy, side: 40))!.Image);
        Assert.Equal(again.GetPixel(20, 20), Texture.Decode(Square(SKColors.Crimson, side: 40))!.GetPixel(20, 20));
        // The limit holds even though the pixels of this 40-wide file are already decoded and
        // shared.
        Assert.Null(Texture.Decode(file, sideLimit: 39));

        var decoded = DecodedOnly(file);
        GC.Collect();
        // The second collection takes what the first left waiting for finalizers.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(decoded.IsAlive);
        GC.KeepAlive(first);
    }

    private static byte[] Square(SKColor color, int side) => Texture.Paint(side, side, canvas => canvas.Clear(color)).EncodePng();

    /// <summary>
    /// Kept out of line so that no reference to the texture lingers in the test's own stack frame,
    /// which would keep it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DecodedOnly(byte[] file) => new(Texture.Decode(file));
}
