namespace Velora.StoryDriver;

/// <summary>
/// Moves a layer along a curve from <c>a</c> towards <c>b</c> to <c>c</c>; an end that is not given is where the layer stands.
/// </summary>
public sealed class BezierMoveEffect(string layerName, ImagePosition? a, ImagePosition b, ImagePosition? c, float duration)
    : TimedLayerEffect<IRelocatableLayer>(layerName, duration)
{
    private CatmullRom<Vector3>? curve;

    public BezierMoveEffect(string layerName, ImagePosition halfWayPoint, float duration)
        : this(layerName, null, halfWayPoint, null, duration)
    {
    }

    protected override bool StartInner(NovelContext context, IRelocatableLayer layer)
    {
        var here = layer.GetPosition();
        curve = new CatmullRom<Vector3>(Point(a), Point(b), Point(c));
        return true;

        EasableVec3 Point(ImagePosition? position) => new(position?.Locate(layer, context.LayerManager.MasterLayer, here.Z) ?? here);
    }

    protected override void Apply(IRelocatableLayer layer) => layer.SetPosition(curve?.GetPoint(Duration.Value) ?? layer.GetPosition());
}
