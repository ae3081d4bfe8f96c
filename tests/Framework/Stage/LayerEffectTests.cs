/*
 * Runs layer effects frame by frame on a stage with a white background and one central figure, and
 * checks the path they take as well as the state they leave. Most tests hand an effect to Trace,
 * which starts it, then updates it, notes an observed value and steps the game until it is no
 * longer busy. Tests that need two effects at once, or a flush, drive Start, Update and Flush
 * themselves. Effects on the screen layer are observed through the figure, since the master acts
 * on the pictures below it.
 */
using Velora.Engine;
using Velora.StoryDriver;
using static Velora.Playtest.Staging;
using static Velora.StoryDriver.TranslateShakeEffect;

namespace Velora.Framework.Tests;

public sealed class LayerEffectTests : StageTest
{
    /// <summary>
    /// Durations given in multiples of this make the number of traced steps predictable, because
    /// Trace advances the game one frame per update.
    /// </summary>
    private const float Frame = Clock.FrameSeconds;

    public LayerEffectTests() => Direct([.. Background("bg_white"), .. Figure(Center, "1_1_1")]);

    [Fact]
    public void Rocking_swings_evenly_in_degrees_and_ends_upright()
    {
        var angles = Trace(new RotateShakeEffect(LayerNames.Screen, 2, 1, 2 * Frame), () => Character.Rotation);

        // Each quarter of the swing takes two frames, so one full swing of 2 degrees is eight
        // steps of one degree, the last of them upright.
        Assert.Equal([1, 2, 1, 0, -1, -2, -1, 0], angles);
    }

    [Theory]
    [InlineData(ShakeType.Linear, 10, "-+ +- ++ --")]
    [InlineData(ShakeType.Linear, 0, "0+ 0- 0+ 0-")]
    [InlineData(ShakeType.Circle, 10, "-+ ++ +- --")]
    public void A_shake_visits_its_corners_dies_away_and_returns(ShakeType type, float width, string corners)
    {
        var places = Trace(new TranslateShakeEffect(LayerNames.Bg, width, 10, 0.5f, 0, type), Layer(LayerNames.Bg).GetPosition);

        // Math.Sign gives -1, 0 or 1, so adding 1 picks the matching character. A width of 0 thus
        // reads as 0 in the first place of each pair.
        static char SignOf(float offset) => "-0+"[Math.Sign(offset) + 1];
        Assert.Equal(corners, string.Join(' ', places.Take(4).Select(place => $"{SignOf(place.X)}{SignOf(place.Y)}")));
        Assert.True(places[8].Length() < places[0].Length());
        Assert.Equal(Vector3.Zero, places[^1]);
    }

    /// <summary>
    /// Both effects write the same layer's position, so the shake must add its offset and take it
    /// away again without overwriting the pan's progress. The shake runs ten frames longer, so its
    /// return to rest is also tested after the pan is over.
    /// </summary>
    [Fact]
    public void A_shake_during_a_pan_leaves_the_layer_where_the_pan_took_it()
    {
        var target = ImagePosition.NormalizedPosition(new(0.2f, 0, 0));
        var pan = new MoveEffect(LayerNames.Bg, target, 10 * Frame);
        var shake = new TranslateShakeEffect(LayerNames.Bg, 20, 20, 20 * Frame, 0, ShakeType.Circle);
        pan.Start(Context);
        for (shake.Start(Context); pan.IsBusy || shake.IsBusy; Game.Step())
        {
            shake.Update(Context);
            pan.Update(Context);
        }

        var panned = Layer(LayerNames.Bg).GetPosition();
        // Flushing a fresh move to the same target gives the exact resting place to compare with.
        // The check against zero proves that the pan moved the layer at all.
        var again = new MoveEffect(LayerNames.Bg, target, 1);
        again.Start(Context);
        again.Flush(Context);
        Assert.NotEqual(Vector3.Zero, panned);
        Assert.Equal(Layer(LayerNames.Bg).GetPosition(), panned);
    }

    [Fact]
    public void A_jump_comes_back_and_a_slide_keeps_its_depth()
    {
        // The semicircle curve maps 0 to 0, 0.5 to 1 and 1 to 0 again, so the target is only the
        // top of the jump and the layer ends where it began.
        var jump = new MoveEffect(Center, ImagePosition.NormalizedPosition(new(0, 0.1f, 0)), 0.4f, new EaseSemiCircle());
        var places = Trace(jump, Layer(Center).GetPosition);
        Assert.True(places.Max(place => place.Y) > 50);
        Assert.Equal(new Vector3(0, 0, 5), places[^1]);

        var slide = new MoveEffect(Center, ImagePosition.RightOfOutside, 1);
        slide.Start(Context);
        slide.Flush(Context);
        // Half the screen plus half the picture puts the figure just past the right edge. The
        // depth of 5 is the figure's own and must outlast the move.
        Assert.Equal(new Vector3((Screen.Width + Character.Rect.Width) / 2, 0, 5), Layer(Center).GetPosition());
    }

    [Fact]
    public void Zooms_follow_on_from_each_other_and_move_the_masters_pictures()
    {
        // A NaN field leaves that part of the camera as the zoom before left it, so the second
        // zoom keeps the X of 60 and changes only the scale.
        IZoom[] zooms = [new Zoom { ZoomStartX = 60 }, new Zoom { ZoomTargetScale = 2 }];

        var cameras = Trace(new ZoomEffect(LayerNames.Screen, zooms), () => (Character.X, Character.Scale.X));

        // Moving the camera to 60 shifts the picture to -60. The second zoom lasts two frames,
        // hence 1.5 and then 2; Distinct folds the repeated frames of the first.
        Assert.Equal([(-60, 1), (-60, 1.5f), (-60, 2)], cameras.Distinct());
        Assert.Equal(Vector3.Zero, Context.LayerManager.MasterLayer.GetPosition());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Fading_out_destroys_the_picture_and_only_a_flush_resets_the_colour(bool isFlushed, float opacityLeft)
    {
        // The figure is held here because the layer gives it up when the fade ends. With length 0
        // the update completes the fade and opacity stays 0; with length 1 the flush has to end
        // it, which puts opacity back to 1.
        var (character, fade) = (Character, new FadeEffect(Center, 1, 0, isFlushed ? 1 : 0));
        fade.Start(Context);
        fade.Update(Context);
        fade.Flush(Context);

        Assert.True(character.IsDestroyed);
        Assert.Equal(opacityLeft, Layer(Center).Property.Opacity);
    }

    [Fact]
    public void The_masters_colour_reaches_characters_at_once_and_backgrounds_at_their_next_change()
    {
        Direct(Start(new ChangeColorEffect(LayerNames.Screen, ColorProperty.Negative, 0)));
        Assert.Equal(ColorTransform.Negative, Character.Face.Colors);
        Assert.InRange(Backdrop(), 240, 255);

        // Setting the opacity to 1 serves only as a change that makes the background take up the
        // master's negative, turning white to black.
        Layer(LayerNames.Bg).SetOpacity(1);
        Assert.InRange(Backdrop(), 0, 15);

        // With conversion off the figure drops the negative, yet still follows its layer's
        // brightness.
        Character.EnableColorConversion(false);
        Layer(Center).SetBrightness(0.5f);
        Assert.Equal(ColorTransform.Identity.Dimmed(0.5f), Character.Face.Colors);
    }

    [Fact]
    public void An_outline_survives_the_next_page_and_is_not_restarted_by_its_own_flag()
    {
        var green = new Color(0, 1, 0);
        Trace(new OutlineColorEffect(Center, 3, green.WithAlpha(0), green, 0.1f, 8), () => 0);
        // The figure is laid out anew and the same effect is started with a length of one second.
        // Had it restarted, the colour would be back at its transparent start instead of full
        // green.
        Direct([.. Figure(Center, "1_1_1", distance: 2), Start(new OutlineColorEffect(Center, 3, green.WithAlpha(0), green, 1, 8))]);
        Assert.Equal(green, Layer(Center).Property.OutlineColor);
        Game.Step();
        Assert.Single(NamesOf<Outline>());

        Trace(new OutlineColorEffect(Center, 8, green, green.WithAlpha(0), 0.1f, 8), () => 0);
        Assert.Empty(NamesOf<Outline>());
    }

    [Fact]
    public void A_figure_that_comes_nearer_keeps_its_outline_until_the_new_one_is_traced()
    {
        var green = new Color(0, 1, 0);
        Trace(new OutlineColorEffect(Center, 3, green.WithAlpha(0), green, 0.1f, 8), () => 0);
        var far = Game.Find<Outline>();

        Character.SetCharacterDistance(3);
        Character.SetUpRect();
        Assert.Same(far, Game.Find<Outline>());

        // The new outline is enlarged before it shows, and the old one shows until then.
        for (var frame = 0; !far.IsDestroyed; frame++)
        {
            Assert.True(frame < 5, "The new outline never shows.");
            // Checking this each frame rules out a gap in which neither outline can be seen.
            Assert.True(far.IsShown);
            Game.Step();
        }

        var near = Assert.Single(Context.Stage.SelfAndDescendants().OfType<Outline>(), outline => outline.IsShown);
        Assert.True(near.Height > far.Height);
    }

    /// <summary>
    /// Each digit is the strength after one step in quarters, so 4 is full strength and 0 is none.
    /// A length just under twelve frames makes the twelfth step the last, and the final 0 shows
    /// that nothing remains.
    /// </summary>
    [Theory]
    [InlineData(FlashEffect.FlagType.One, "123444443210")]
    [InlineData(FlashEffect.FlagType.Two, "244420244420")]
    [InlineData(FlashEffect.FlagType.FadeOut, "444444332110")]
    public void A_flash_has_its_shape_and_leaves_nothing(FlashEffect.FlagType flag, string shape)
    {
        var fader = Context.LayerManager.GetLayer<ScreenFader>(LayerNames.Intermidaite)!;

        var strengths = Trace(new FlashEffect(fader.Name, flag, 11.99f * Frame), () => fader.SaturationRatio);

        Assert.Equal(shape, string.Concat(strengths.Select(strength => MathF.Round(strength * 4))));
    }

    [Fact]
    public void An_awaited_clip_plays_as_often_as_asked_and_an_unknown_one_ends_at_once()
    {
        // The count is of frames for both plays together. An empty trace below means the effect
        // was not busy after Start, so it cannot hold the story.
        Assert.InRange(Trace(new AnimatorEffect(LayerNames.TextWindow, "Rot", 2, false, true), () => 0).Count, 30, 36);
        Assert.Empty(Trace(new AnimatorEffect(LayerNames.TextWindow, "Unknown", 1, false, true), () => 0));
        Assert.Empty(Trace(new MoveEffect(LayerNames.Filter, ImagePosition.Center, 1), () => 0));
    }

    private int Backdrop()
    {
        using var screen = Game.Capture();
        // The pixel lies near the left edge, away from the central figure, so its red value tells
        // the background's brightness.
        return screen.GetPixel(10, 300).Red;
    }

    private sealed record Zoom : IZoom
    {
        public float ZoomStartX { get; init; } = float.NaN;
        public float ZoomStartY => float.NaN;
        public float ZoomStartScale => float.NaN;
        public float ZoomTargetX => float.NaN;
        public float ZoomTargetY => float.NaN;
        public float ZoomTargetScale { get; init; } = float.NaN;
        public float ZoomDuration => 2 * Frame;
        public int ZoomEffect => 0;
    }
}
