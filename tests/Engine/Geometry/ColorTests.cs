/*
 * Checks which texts are read as colours, by comparing the parsed colour's hex form, and that the
 * rest fail with white as the result.
 */
namespace Velora.Engine.Tests;

public sealed class ColorTests
{
    /// <summary>
    /// A short form doubles each digit, so F80 becomes FF8800; a fourth digit is alpha.
    /// </summary>
    [Theory]
    [InlineData("#F80", "#FF8800")]
    [InlineData("#F808", "#FF880088")]
    [InlineData("#12345678", "#12345678")]
    [InlineData("#123456", "#123456")]
    [InlineData("orange", "#FFA500")]
    [InlineData("Cyan", "#00FFFF")]
    public void Short_long_and_named_colours_read_alike(string text, string expected)
    {
        Assert.True(Color.TryParse(text, out var color));
        Assert.Equal(expected, color.ToHex());
    }

    [Theory]
    [InlineData("#F8")]
    [InlineData("#GG0000")]
    [InlineData("mauve")]
    [InlineData(null)]
    public void Anything_else_is_refused_and_reads_as_white(string? text)
    {
        Assert.False(Color.TryParse(text, out var color));
        Assert.Equal(Color.White, color);
    }
}
