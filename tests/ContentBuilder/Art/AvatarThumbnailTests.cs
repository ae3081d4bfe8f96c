using SkiaSharp;
using Velora.ContentBuilder.Art;

namespace Velora.ContentBuilder.Tests.Art;

public sealed class AvatarThumbnailTests
{
    /// <summary>
    /// A small piece fills its thumbnail as a large one does, and stays as sharp: drawn at the thumbnail's scale, its edges are a pixel
    /// or two of soft ink, where a few pixels of the figure enlarged would leave a wide blur around it.
    /// </summary>
    [Theory]
    [InlineData("rose_corsage")]
    [InlineData("mav_05_gown")]
    [InlineData("mav_07_tophat")]
    public void A_pieces_thumbnail_is_drawn_sharp_however_small_the_piece_is_on_the_figure(string code)
    {
        var sources = ContentFolder.SampleSources();
        var table = sources.Get("avatar/avatar.yaml").ReadYaml();
        var studio = new Studio(sources);
        var item = table["items"].Items.Select(AvatarItem.Read).Single(row => row.Code == code);
        var painter = new AvatarPainter(studio, new AvatarLooks(sources, studio, table["me"]));

        using var thumbnail = SKBitmap.Decode(painter.Thumbnail(item));

        var (soft, inked) = (0, 0);
        for (var y = 0; y < thumbnail.Height; y++)
        {
            for (var x = 0; x < thumbnail.Width; x++)
            {
                var alpha = thumbnail.GetPixel(x, y).Alpha;
                if (alpha > 8) inked++;
                if (alpha is > 8 and < 247) soft++;
            }
        }

        Assert.True(inked > thumbnail.Width * thumbnail.Height / 8, $"{code} covers only {inked} pixels of its thumbnail.");
        Assert.True(soft * 5 < inked, $"{code}: {soft} of its {inked} inked pixels are soft, a blurred edge.");
    }
}
