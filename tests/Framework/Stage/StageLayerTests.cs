/*
 * Checks how layers are found, coloured, scrolled and given pictures. The lookup test builds its
 * own LayerManager, while the others use the stage prepared by the base class. Image commands are
 * either run to their end through Direct or started by hand, so that a test can see whether they
 * are still busy.
 */
using Velora.Engine;
using Velora.StoryDriver;
using static Velora.Playtest.Staging;

namespace Velora.Framework.Tests;

public sealed class StageLayerTests : StageTest
{
    private const string Bg = LayerNames.Bg;

    [Fact]
    public void A_layer_is_found_by_its_name_first_among_the_stages_own_then_among_the_image_layers()
    {
        var scaling = new ScalingLayer(Screen.Size, Screen.Size);
        // An image layer named like the effect layer is made on purpose, to create a clash of
        // names.
        var layers = new LayerManager(scaling, new Node(), [new ImageLayerInfo(LayerNames.Effect), new ImageLayerInfo(Center)]);
        var effect = new EffectLayer();
        layers.Register(effect);

        Assert.Same(layers.MasterLayer, layers.GetLayer<ILayer>(LayerNames.Screen));
        Assert.Null(layers.GetLayer<IImageLayer>(LayerNames.Screen));
        Assert.Same(effect, layers.GetLayer<ILayer>(LayerNames.Effect));
        // The registered layer wins by name before its type is looked at, so the image layer of
        // the same name stays hidden and the result is null.
        Assert.Null(layers.GetLayer<IImageLayer>(LayerNames.Effect));
        Assert.Equal(Center, layers.GetLayer<IImageLayer>(Center)?.Name);
        Assert.Null(layers.GetLayer<ILayer>(LayerNames.Bg));
    }

    [Fact]
    public void The_filter_darkens_or_hazes_and_hides_for_full_brightness_or_no_haze()
    {
        // The steps build on each other and must keep their order. Full brightness only hides the
        // filter and leaves 0.6 stored, which the haze steps then carry along until a new
        // brightness or the reset changes it.
        var filter = Context.LayerManager.GetLayer<FilterLayer>(LayerNames.Filter)!;
        (Action<FilterLayer> Change, bool Shown, int Type, float Brightness)[] steps =
        [
            (layer => layer.SetBrightness(0.6f), true, FilterLayer.DarknessFilter, 0.6f),
            (layer => layer.SetBrightness(1), false, FilterLayer.DarknessFilter, 0.6f),
            (layer => layer.SetSaturation(Color.White, 0.5f), true, FilterLayer.BloomFilter, 0.6f),
            (layer => layer.SetSaturation(Color.White, 0), false, FilterLayer.BloomFilter, 0.6f),
            (layer => layer.SetBrightness(0.3f), true, FilterLayer.DarknessFilter, 0.3f),
            (layer => layer.ResetColor(), true, FilterLayer.NoFilter, 1),
            (layer => layer.SetOpacity(0.5f), true, FilterLayer.NoFilter, 1),
            (layer => layer.UnsetSaturation(), false, FilterLayer.NoFilter, 1),
        ];

        Assert.All(steps, step =>
        {
            step.Change(filter);
            Assert.Equal(
                (step.Shown, step.Type, step.Brightness), (filter.Single().Visible, filter.FilterType, filter.Property.Brightness));
        });
    }

    /// <summary>
    /// The offset is speed times twelve seconds, wrapped into 0 to 1: 0.1 gives 1.2 and so 0.2,
    /// -0.1 gives -1.2 and so 0.8, and -0.2 gives -2.4 and so 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0, 0.2f, 0)]
    [InlineData(0, -0.1f, 0, 0.8f)]
    [InlineData(-0.2f, 0.05f, 0.6f, 0.6f)]
    public void A_scrolling_picture_wraps_around_either_way_and_stays_where_it_stops(float dx, float dy, float x, float y)
    {
        Direct(Background("bg_white"));
        var picture = (RawImage2D)Layer(Bg).GetImage()!;

        Layer(Bg).SetUvScrollVelocity(dx, dy);
        Game.Wait(12);
        // The offset is gathered frame by frame, so a small distance is allowed for rounding.
        Assert.Equal(new Vector2(x, y), picture.UvOffset, (seen, expected) => Vector2.Distance(seen, expected) < 0.001f);

        Layer(Bg).SetUvScrollVelocity(0, 0);
        var stopped = picture.UvOffset;
        Game.Wait(1);
        Assert.Equal(stopped, picture.UvOffset);
    }

    [Fact]
    public void A_picture_that_is_there_already_missing_or_without_a_layer_does_not_hold_the_story()
    {
        Direct(Background("bg_white"));
        // The three cases are the picture already shown, the screen layer, which is not an image
        // layer, and a name that no layer has. Each command must be idle straight after Start.
        var picture = Layer(Bg).GetImage();
        (string Layer, string Image)[] idle = [(Bg, "/bg_white.jpg"), (LayerNames.Screen, "/bg_black.jpg"), ("nowhere", "/bg_black.jpg")];

        Assert.All(idle, command => Assert.False(Started(command.Layer, command.Image).IsBusy));
        Assert.Equal(new Rect(0, -700, 1050, 1400), picture?.Rect);

        Game.ExpectError("Missing file /bg_lost.jpg");
        var lost = Started(Bg, "/bg_lost.jpg");
        // A flush cannot cut a load short, so the command stays busy until the failure is noticed
        // in a later update. The old picture must still be in place then.
        lost.Flush(Context);
        Assert.True(lost.IsBusy);
        for (var frame = 0; lost.IsBusy; frame++, Game.Step())
        {
            Assert.True(frame < 30, "The load never ends.");
            lost.Update(Context);
        }

        Assert.Same(picture, Layer(Bg).GetImage());

        ImageCommand Started(string layer, string image)
        {
            // The command is returned before any update, so its busy state is the one Start left.
            var command = new ImageCommand(layer, layer, image, 0, ImagePosition.Origin, 1, 1400, true, isCutin: false);
            command.Start(Context);
            return command;
        }
    }

    [Fact]
    public void A_cut_in_is_placed_at_its_depth_and_a_background_where_it_was_made()
    {
        var cutIn = new ImageCommand(LayerNames.CutIn, LayerNames.CutIn, "/cutin/watch.png", 7, ImagePosition.LeftFit, 1, 0, false, true);
        Direct([.. Background("bg_white"), cutIn]);

        Assert.Equal(Vector3.Zero, Layer(Bg).GetPosition());
        var screen = Context.LayerManager.MasterLayer.Rect;
        // LeftFit sets the picture's left edge on the screen's, so 160 is half its width. The
        // depth of 7 comes from the command.
        Assert.Equal(new Vector3(screen.Left + 160, 0, 7), Layer(LayerNames.CutIn).GetPosition());
    }
}
