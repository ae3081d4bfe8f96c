/*
 * Pins the shapes of the easing curves and the life of the duration that drives them. A
 * DurationFunction adds up the time given to Update and offers it as a ratio, which
 * Easing.Interpolate passes through a curve to blend two values. The same ratio can be read as a
 * sequence that moves only when someone updates the duration.
 */
using Velora.StoryDriver;

namespace Velora.Framework.Tests;

public sealed class EasingTests
{
    [Fact]
    public void Each_curve_has_its_shape()
    {
        (IEasingMap Curve, float[] Ratios, float[] Mapped)[] curves =
        [
            (new Linear(), [0, 0.5f, 1], [0, 0.5f, 1]),
            (new EaseInExpo(), [0, 0.5f, 1], [0, 0.03125f, 1]),
            (new EaseOutExpo(), [0, 0.5f, 1], [0, 0.96875f, 1]),
            (new EaseInSine(), [0, 0.5f, 1], [1, 0.70711f, 0]),
            (new EaseOutSine(), [0, 0.5f, 1], [0, 0.70711f, 1]),
            (new EaseUpCos(), [0, 0.25f, 0.5f, 1], [0, 0.14645f, 0.5f, 1]),
            (new EaseDownCos(), [0, 0.25f, 0.5f, 1], [1, 0.85355f, 0.5f, 0]),
            (new EaseSemiCircle(), [0, 0.5f, 1], [0, 1, 0]),
            (new EaseTriangle(), [0, 0.25f, 0.5f, 1], [0, 0.5f, 1, 0]),
            (new EaseTriangle(0.25f), [0.125f, 0.25f, 0.625f], [0.5f, 1, 0.5f]),
            (new EaseTriangle(1), [0, 0.3f, 1], [0, 0.3f, 1]),
            (new Cyclic(), [0, 0.5f, 1, 1.25f, -0.25f], [0, 0, 0, 1, -1]),
            (new Fixed(0.4f), [0, 0.7f, 1], [0.4f, 0.4f, 0.4f]),
        ];

        // The triangle's argument is where its peak lies: with 0.25, a ratio of 0.125 is halfway
        // up and 0.625 halfway down, so both map to 0.5. The tolerance covers the rounded decimals
        // in the table.
        Assert.All(curves, curve => Assert.All(
            curve.Ratios.Zip(curve.Mapped),
            point => Assert.Equal(point.Second, curve.Curve.Map(point.First), 0.00001f)));
    }

    [Fact]
    public void A_duration_runs_from_0_to_1_and_one_without_length_ends_at_its_first_step()
    {
        var second = new DurationFunction(1);
        // A negative step is dropped, not owed: the next 0.25 gives exactly 0.25 and not -0.25.
        second.Update(-0.5f);
        Assert.Equal(0, second.Value);
        second.Update(0.25f);
        Assert.Equal(0.25f, Easing.Interpolate(new Linear(), new EasableFloat(0), new EasableFloat(1), second));
        second.Update(2);
        Assert.True(second.IsFinished);
        Assert.Equal(30, Easing.Interpolate(new EaseOutExpo(), new EasableFloat(10), new EasableFloat(30), second));

        // A zero or negative length is still unfinished until its first update, unlike the
        // duration made without a length below, which is finished from the start.
        foreach (var length in new[] { 0f, -2f })
        {
            var instant = new DurationFunction(length);
            Assert.False(instant.IsFinished);
            instant.Update(0.001f);
            Assert.True(instant.IsFinished);
        }

        Assert.True(new DurationFunction().IsFinished);
    }

    [Fact]
    public void A_durations_sequence_follows_whoever_advances_it()
    {
        // Nothing updates the duration here, so the sequence would repeat 0 without end; Take is
        // what stops it.
        var duration = new DurationFunction(1);
        Assert.Equal([0, 0, 0], duration.ToEnumerable().Take(3));

        var seen = new List<float>();
        foreach (var ratio in duration.ToEnumerable())
        {
            seen.Add(ratio);
            duration.Update(0.5f);
        }

        // The second update reaches 1 and finishes the duration, so the sequence ends without
        // giving out 1 itself.
        Assert.Equal([0, 0.5f], seen);
        Assert.Empty(duration.ToEnumerable());
    }
}
