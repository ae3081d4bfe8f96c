/*
 * Builds a watch from plain shapes and turns its hands each frame; the minute hand carries the
 * running angle and the hour hand follows from it.
 */
namespace App.UI;

/// <summary>A pocket watch whose hands run while it is seen.</summary>
public sealed class LoadingClock : Node
{
    /// <summary>
    /// The minute hand goes round in 360 / 300 = 1.2 seconds, the hour hand in 14.4.
    /// </summary>
    private const float DegreesPerSecond = 300;

    private readonly Shape minuteHand;
    private readonly Shape hourHand;

    public LoadingClock(float size = 96)
    {
        (minuteHand, hourHand) = (Hand(size * 0.36f), Hand(size * 0.24f));
        var dial = new Shape(Palette.Plum) { StrokeColor = Palette.Brass, StrokeWidth = 3 }.Rounded();
        var crown = new Shape(Palette.Brass).Rounded().Sized(size / 5, size / 10).At(Anchor.Top, 0, size / 9);
        this.Sized(size).Holding(crown, dial, hourHand, minuteHand, new Shape(Palette.Rose).Rounded().Sized(size / 10));
    }

    /// <summary>Its hands stand still while it cannot be seen, as under a dialog.</summary>
    protected override double NextUpdateDue => IsInSight ? 0 : double.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (IsInSight)
        {
            minuteHand.Rotation -= DegreesPerSecond * Time.DeltaTime;
            // The minute angle must run on unwrapped: taking 360 degrees off it would make this
            // hand jump by 30.
            hourHand.Rotation = minuteHand.Rotation / 12 - 60;
        }
    }

    /// <summary>
    /// The bottom end sits on the centre, so a rotation swings the hand about that end.
    /// </summary>
    private static Shape Hand(float length) =>
        new Shape(Palette.Lantern).Rounded().Sized(4, length).Anchored(Anchor.Center, Anchor.Center, Anchor.Bottom);
}
