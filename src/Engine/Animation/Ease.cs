namespace Velora.Engine;

/// <summary>Maps even progress from 0 to 1 to eased progress.</summary>
public delegate float Easing(float t);

/// <summary>The usual easings.</summary>
public static class Ease
{
    public static readonly Easing Linear = t => t;

    public static readonly Easing InSine = t => 1 - MathF.Cos(t * MathF.PI / 2);
    public static readonly Easing OutSine = Out(InSine);
    public static readonly Easing InOutSine = InOut(InSine);

    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Out(InQuad);
    public static readonly Easing InOutQuad = InOut(InQuad);

    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Out(InCubic);
    public static readonly Easing InOutCubic = InOut(InCubic);

    public static readonly Easing InQuart = t => t * t * t * t;
    public static readonly Easing OutQuart = Out(InQuart);

    public static readonly Easing InExpo = t => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1));
    public static readonly Easing OutExpo = Out(InExpo);

    public static readonly Easing InBack = t => t * t * (2.70158f * t - 1.70158f);
    public static readonly Easing OutBack = Out(InBack);

    /// <summary>
    /// Holds each of <paramref name="steps"/> even parts of the way for its share of the time, ending exactly where the easing ends.
    /// A slow change drawn over a large area looks the same at a few steps, and the frames between them draw nothing.
    /// </summary>
    public static Easing Stepped(Easing easing, int steps) => t => easing(t >= 1 ? 1 : MathF.Floor(t * steps) / steps);

    /// <summary>The mirror image of an ease-in.</summary>
    public static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    /// <summary>An ease-in up to the middle and its mirror image after it.</summary>
    public static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
