/*
 * Checks the arithmetic that places things: named image positions turned into coordinates, the
 * stage rectangle fitted to a screen of another shape, and a curve through given points. It works
 * on plain values and needs no running stage.
 */
using Velora.Engine;
using Velora.StoryDriver;

namespace Velora.Framework.Tests;

public sealed class PlacementTests
{
    [Fact]
    public void Named_positions_place_a_picture_on_the_screen()
    {
        (ImagePosition Position, float X, float Y)[] places =
        [
            (ImagePosition.Origin, 270, 0),
            (ImagePosition.Origin.OverrideYPosition(0.25f), 270, -480),
            (ImagePosition.RightOfOutside, 740, 0),
            (ImagePosition.LeftOfOutside, -740, 0),
            (ImagePosition.LeftFit, -340, 0),
            (ImagePosition.RightFit, 340, 0),
            (ImagePosition.BottomFit, 270, -660),
            (ImagePosition.TopFit, 270, 660),
            (ImagePosition.AboveTheCeiling, 270, 1260),
            (ImagePosition.BeneathTheBase, 270, -1260),
            (ImagePosition.NormalizedPosition(new(0.28125f, 0.25f, 0)), 151.875f, -390),
            (new ImagePosition(new(100, 50, 9)), 100, -610),
        ];

        // The picture is 400 by 600 on a screen reaching from -540 to 540 and -960 to 960. LeftFit
        // gives -540 + 200 = -340, RightOfOutside 540 + 200 = 740 and BottomFit -960 + 300 = -660.
        // Raw coordinates count upwards from that bottom fit, so 50 gives -610, and their depth of
        // 9 is dropped.
        Assert.All(places, place => Assert.Equal(
            new Vector3(place.X, place.Y, 0),
            place.Position.GetRealPosition(new Rect(-540, -960, 1080, 1920), new Vector2(0.25f, 0), new Rect(0, -300, 400, 600))));
    }

    [Fact]
    public void A_squat_screen_lowers_the_stage_until_it_is_expanded()
    {
        var scaling = new ScalingLayer(referenceResolution: new(1080, 1920), screenSize: new(1536, 2048));
        // Fitting the width of 1080 to a 3:4 screen leaves a height of 1440. Expanding fits the
        // height of 1920 instead, which widens the stage to 1440.
        var lowered = Rect.Around(new(0, -288), new(1080, 1440));
        Assert.Equal(lowered, scaling.Rect);

        scaling.Expand(force: false);
        Assert.Equal(Rect.Around(Vector2.Zero, new(1440, 1920)), scaling.Rect);

        scaling.Optimize(force: false);
        Assert.Equal(lowered, scaling.Rect);
    }

    [Fact]
    public void A_curve_runs_from_its_first_point_to_its_last()
    {
        var curve = new CatmullRom<float>(new EasableFloat(10), new EasableFloat(50), new EasableFloat(20));

        // The middle point bends the curve without being reached at 0.5, which gives 32.5 and not
        // 50.
        Assert.Equal([10, 32.5f, 20], [curve.GetPoint(0), curve.GetPoint(0.5f), curve.GetPoint(1)]);
    }
}
