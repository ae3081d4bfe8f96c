/*
 * Checks that ThumbnailLoader judges a downloaded picture by its size before showing it. A
 * loopback site serves a PNG, the loader fetches it as a task on the host, and the test steps
 * frames until the callback delivers a texture.
 */
using Velora.Engine;
using Velora.Engine.Tests;
using Velora.Resources;

namespace Velora.Framework.Tests;

public sealed class ThumbnailLoaderTests : CoreTest
{
    /// <summary>Another player's thumbnail is refused by its header when it claims more than a thumbnail has, and the placeholder shows.</summary>
    [Theory]
    [InlineData(16384, 16384, false)]
    [InlineData(2048, 2048, false)]
    [InlineData(375, 667, true)]
    public void A_thumbnail_larger_than_any_that_a_player_sends_shows_its_placeholder(int width, int height, bool isShown)
    {
        using var site = new LoopbackSite();
        site.Files["/thumbnail.png"] = PictureBomb.Png(width, height);
        var placeholder = Texture.Blank();
        var loader = new ThumbnailLoader(placeholder);
        Host.Root.Add(loader);
        Texture? shown = null;
        loader.StartTask(loader.DownloadAndTextureApply($"{site.Origin}/thumbnail.png", texture => shown = texture, placeholder));

        // Stops at the first answer, or after 100 frames. A refused picture must still call back,
        // with the placeholder; no call at all fails the null check below.
        for (var frame = 0; frame < 100 && shown is null; frame++)
        {
            Step();
        }

        Assert.NotNull(shown);
        Assert.Equal(isShown, shown != placeholder);
    }
}
