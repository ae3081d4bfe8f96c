/*
 * Decodes small ETC2 and PVRTC blocks given as hex, compares chosen pixels as four RGBA bytes
 * each, and checks that data too short for the size gives null.
 */
namespace Velora.Engine.Tests;

public sealed class CompressedTextureTests
{
    [Theory]
    [InlineData("two colours", "F0 00 0F 00 0000 0000", Etc2.Alpha.None, "FF0202FF", "0202FFFF")]
    [InlineData("a colour and a difference", "87 00 00 22 8000 0001", Etc2.Alpha.None, "951111FF", "790000FF")]
    [InlineData("one and three paints", "F9 23 45 67 0000 8000", Etc2.Alpha.None, "DD2233FF", "546576FF")]
    [InlineData("a plane", "00 00 04 7F 0000 0000", Etc2.Alpha.None, "000000FF", "BF0000FF")]
    [InlineData("a clear pixel", "80 00 00 00 8000 0000", Etc2.Alpha.OneBit, "840000FF", "00000000")]
    [InlineData("full alpha", "80 20 000000000007 F0 00 0F 00 0000 0000", Etc2.Alpha.EightBits, "FF02027A", "0202FF9C")]
    public void An_etc2_block_gives_its_corners(string layout, string block, Etc2.Alpha alpha, string first, string last)
    {
        var pixels = Etc2.Decode(Convert.FromHexString(block.Replace(" ", "", StringComparison.Ordinal)), 4, 4, alpha)!;

        // The layout stands on both sides only so that a failure names its case.
        Assert.Equal((layout, first, last), (layout, Convert.ToHexString(pixels[..4]), Convert.ToHexString(pixels[^4..])));
    }

    [Fact]
    public void Pvrtc_blocks_run_downwards_first_and_blend_between_their_centres()
    {
        const string Red = "0000000000FC0000", Blue = "FFFFFFFF00FC1F80";
        var pixels = Pvrtc.Decode(Convert.FromHexString(Red + Red + "000000001E800000" + Blue), 8, 8, hasAlpha: true)!;

        // The second block is red and turns up at (2, 6), below the first, which shows the
        // downward order. Block centres lie at 2 and 6, so x = 4 is an even mix of red and blue.
        Assert.Equal(["FF0000FF", "800080FF", "FF0000FF", "0000FFFF"], new[] { At(2, 2), At(4, 2), At(2, 6), At(6, 6) });

        string At(int x, int y) => Convert.ToHexString(pixels, ((y * 8) + x) * 4, 4);
    }

    [Fact]
    public void Data_that_is_too_short_gives_no_picture()
    {
        // Five pixels across need two blocks of 8 bytes; the PVRTC picture needs 32 bytes and gets
        // 31.
        Assert.Null(Etc2.Decode(new byte[8], 5, 4, Etc2.Alpha.None));
        Assert.Null(Pvrtc.Decode(new byte[31], 8, 8, hasAlpha: false));
    }
}
