using App.Gacha;
using SkiaSharp;
using Velora.Engine;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class GachaTopBackgroundTests
{
    private static readonly SKColor[] Colours = [SKColors.Red, SKColors.Lime, SKColors.Blue];

    /// <summary>The top rests for hours and fades every few seconds, each step drawing the whole screen again.</summary>
    [Fact]
    public void The_picture_behind_fades_in_a_few_steps_by_turns_and_ends_on_the_new_picture_without_drawing_again()
    {
        using var game = Playthrough.Stage();
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width / 4, Screen.Height / 4));
        window.Canvas.Scale(0.25f);
        game.Display = window.Canvas;
        var textures = Colours.Select(Solid).ToList();
        var background = game.Show(new GachaImageMaxFit().Fill());
        var shaded = textures.ConvertAll(texture => Shown(game, background, texture));
        Shown(game, background, textures[0]);

        foreach (var (turn, texture) in textures.Index().Skip(1))
        {
            var drawn = 0;
            void Count(FrameTimes frame) => drawn += frame.HasChanged ? 1 : 0;
            game.FrameEnded += Count;
            background.AlphaAnimationBackground(texture, null, null);
            game.Wait(0.4);
            Assert.NotEqual(shaded[turn - 1], Centre(background));
            Assert.NotEqual(shaded[turn], Centre(background));
            game.Wait(1.6);
            game.FrameEnded -= Count;

            Assert.InRange(drawn, 2, 7);
            Assert.Equal(shaded[turn], Centre(background));
        }
    }

    private static Texture Solid(SKColor colour) => Texture.Paint(8, 8, canvas => canvas.Clear(colour));

    private static SKColor Centre(Node node)
    {
        var picture = Renderer.Snapshot(node);
        using var bitmap = SKBitmap.FromImage(picture.Image);
        return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
    }

    /// <summary>The colour at the centre once the picture is shown at once, under the top's shade.</summary>
    private static SKColor Shown(Playthrough game, GachaImageMaxFit background, Texture texture)
    {
        background.OverlapBackground(texture);
        game.Settle();
        return Centre(background);
    }
}
