namespace Velora.StoryDriver;

/// <summary>A curve that leaves <c>a</c> towards <c>b</c> and bends to end at <c>c</c>.</summary>
public sealed class CatmullRom<T>(IEasable<T> a, IEasable<T> b, IEasable<T> c)
{
    private readonly IEasable<T> ab = b.Sub(a);
    private readonly IEasable<T> bc = c.Sub(b);

    public T GetPoint(float ratio) => a.Add(ab.Mul(ratio * (2 - ratio))).Add(bc.Mul(ratio * ratio)).Value;
}
