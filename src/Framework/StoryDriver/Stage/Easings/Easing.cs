namespace Velora.StoryDriver;

/// <summary>Finds the value between two others that a duration has reached.</summary>
public static class Easing
{
    public static T Interpolate<T>(IEasingMap map, IEasable<T> start, IEasable<T> end, DurationFunction duration) =>
        start.Add(end.Sub(start).Mul(map.Map(duration.Value))).Value;

    /// <summary>A position or scale has a method of its own: ahead-of-time code holds the generic one over no vector.</summary>
    public static Vector3 Interpolate(IEasingMap map, Vector3 start, Vector3 end, DurationFunction duration) =>
        start + ((end - start) * map.Map(duration.Value));
}
