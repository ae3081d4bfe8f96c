/*
 * Measures from captured pictures how dark the screen stays while the present box's first-use
 * guide passes from its talk to its question. The test reads the footer's light dimmed, in
 * transition and bare, all within one playthrough, because the limit is worked out from its own
 * dim and bare readings. FooterLight turns each picture into one number.
 */
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class GuideJourneys
{
    [Fact]
    public void A_guide_keeps_the_screen_dim_from_its_first_dialog_to_the_next()
    {
        using var game = Playthrough.Start("presents").PlayTo(PresentBoxScene);
        game.WaitForText("More than 100").Tap("OK").WaitForText("Parcels for you").Settle();
        var dim = FooterLight(game);

        game.Tap("Next");
        var lightest = 0f;
        // At most 45 steps of a thirtieth of a second, so 1.5 seconds. The brightest reading is
        // kept, so one bright frame is enough to fail.
        for (var frame = 0; frame < 45 && !game.Texts.Any(text => text.Contains("know more", StringComparison.Ordinal)); frame++)
        {
            lightest = Math.Max(lightest, FooterLight(game.Wait(1 / 30.0)));
        }

        game.WaitForText("know more").Settle().Tap("Skip").WaitForTextToGo("know more");
        var bare = FooterLight(game.Settle());
        // With dim 30 and bare 90 the limit is 30 + 60 / 3 = 50.
        Assert.True(lightest < dim + ((bare - dim) / 3), $"Between the talk and its question the footer lit up to {lightest} (dim {dim}, bare {bare}).");
    }

    /// <summary>The mean light of the footer's band, which no dialog's body reaches but every shade covers.</summary>
    private static float FooterLight(Playthrough game)
    {
        using var picture = game.Capture();
        var (sum, count) = (0f, 0);
        for (var y = Screen.Height - 120; y < Screen.Height; y += 4)
        {
            for (var x = 0; x < Screen.Width; x += 4)
            {
                var pixel = picture.GetPixel(x, y);
                (sum, count) = (sum + ((pixel.Red + pixel.Green + pixel.Blue) / 3f), count + 1);
            }
        }

        return sum / count;
    }
}
