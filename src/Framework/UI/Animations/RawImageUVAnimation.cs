namespace Velora.UI;

/// <summary>Scrolls the texture of the <see cref="Picture"/> it is added to, up to an offset in fractions of the texture.</summary>
public sealed class RawImageUVAnimation(Vector2 to) : TweenAnimationBase
{
    protected override Action<float> Begin(Node target)
    {
        var picture = (Picture)target;
        var from = picture.UvOffset;
        return progress => picture.UvOffset = Vector2.Lerp(from, to, progress);
    }
}
