namespace Velora.UI;

/// <summary>Fades its parent to another opacity.</summary>
public sealed class AlphaAnimation(float to) : TweenAnimationBase
{
    protected override Action<float> Begin(Node target)
    {
        var from = target.Alpha;
        return progress => target.Alpha = float.Lerp(from, to, progress);
    }
}
