/*
 * Checks that background fades redraw the screen only a few times and still end exactly where they
 * should. Each test gives the game a small canvas to draw on and counts the frames reported as
 * changed. The picture test first records how each colour looks at rest, then fades from one to
 * the next and compares the centre pixel midway and at the end.
 */
using App.Gacha;
using SkiaSharp;
using Velora.Engine;
using Velora.Playtest;
using Velora.UI;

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
        // The surface is a quarter of the screen each way, so the drawing is scaled to match it.
        window.Canvas.Scale(0.25f);
        game.Display = window.Canvas;
        var textures = Colours.Select(Solid).ToList();
        var background = game.Show(new GachaImageMaxFit().Fill());
        var shaded = textures.ConvertAll(texture => Shown(game, background, texture));
        // Recording the colours left the last one showing; the first fade has to start from the
        // first.
        Shown(game, background, textures[0]);

        // Index runs before Skip, so turn starts at 1 and turn - 1 is the picture being left.
        foreach (var (turn, texture) in textures.Index().Skip(1))
        {
            var drawn = 0;
            void Count(FrameTimes frame) => drawn += frame.HasChanged ? 1 : 0;
            game.FrameEnded += Count;
            background.AlphaAnimationBackground(texture, null, null);
            // Within the fade the centre must match neither picture, which proves that it passes
            // through a blend instead of jumping.
            game.Wait(0.4);
            Assert.NotEqual(shaded[turn - 1], Centre(background));
            Assert.NotEqual(shaded[turn], Centre(background));
            game.Wait(1.6);
            // Removed before the next turn, which subscribes a counter of its own.
            game.FrameEnded -= Count;

            Assert.InRange(drawn, 2, 7);
            Assert.Equal(shaded[turn], Centre(background));
        }
    }

    /// <summary>Fades that begin a frame or two apart, such as the slide's and the picture's behind it, step in the same frames.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0.4f, 0.2f)]
    public void Fades_begun_apart_step_together_and_reach_their_ends(float first, float second)
    {
        using var game = Playthrough.Stage();
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width / 4, Screen.Height / 4));
        window.Canvas.Scale(0.25f);
        game.Display = window.Canvas;
        var (early, late) = (game.Show(new Shape(Palette.Night).Fill()), game.Show(new Shape(Palette.Rose).Fill()));
        game.Settle();
        var drawn = 0;
        game.FrameEnded += frame => drawn += frame.HasChanged ? 1 : 0;

        // The same duration goes to the fade and to its stepping, here and below.
        early.FadeTo(0, first).SetEase(GachaImageMaxFit.InSteps(Ease.Linear, first));
        // One frame passes between the two starts, so their steps coincide only if they are
        // aligned to something other than each fade's own beginning.
        game.Step();
        late.FadeTo(0.5f, second).SetEase(GachaImageMaxFit.InSteps(Ease.OutQuad, second));
        game.Wait(1);

        // The first fade is never the shorter, so it sets the limit at twelve steps a second plus
        // one: 0.5 seconds allows 7 changed frames and 0.4 allows 6.
        Assert.InRange(drawn, 2, (int)MathF.Ceiling(first * 12) + 1);
        Assert.Equal((0f, 0.5f), (early.Alpha, late.Alpha));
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
