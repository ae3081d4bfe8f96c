namespace Velora.StoryDriver;

/// <summary>Scales a layer up until the ratio reaches the apex, and back by the end. A tap cannot complete it.</summary>
public sealed class ZoomInOutEffect(string layerName, Vector3 start, Vector3 max, float apex, float duration)
    : TimedLayerEffect<ITransformableLayer>(layerName, duration)
{
    private readonly EaseTriangle easing = new(apex);

    public ZoomInOutEffect(string layerName, Argument arg)
        : this(layerName, arg.Start, arg.Max, arg.Apex, arg.Duration)
    {
    }

    public override bool IsFlushable => false;

    protected override void Apply(ITransformableLayer layer) => layer.SetScale(Between(start, max, easing));

    public sealed record Argument(Vector3 Start, Vector3 Max, float Apex, float Duration);
}
