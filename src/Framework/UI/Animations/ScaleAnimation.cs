/*
 * Interpolates the parent's scale from what it was at the first play to one value on both axes.
 */
namespace Velora.UI;

/// <summary>Scales its parent evenly.</summary>
public sealed class ScaleAnimation(float to) : TweenAnimationBase
{
    protected override Action<float> Begin(Node target)
    {
        var from = target.Scale;
        return progress => target.Scale = Vector2.Lerp(from, new Vector2(to), progress);
    }
}
