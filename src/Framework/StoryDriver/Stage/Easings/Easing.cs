namespace Velora.StoryDriver;

/// <summary>Finds the value between two others that a duration has reached.</summary>
public static class Easing
{
    public static T Interpolate<T>(IEasingMap map, IEasable<T> start, IEasable<T> end, DurationFunction duration) =>
        start.Add(end.Sub(start).Mul(map.Map(duration.Value))).Value;
}
