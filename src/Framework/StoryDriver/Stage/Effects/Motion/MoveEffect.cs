/*
 * The start and target are fixed once, when the effect starts, and each update places the layer
 * between them; a flush takes the last step through the inherited FlushInner.
 */
namespace Velora.StoryDriver;

/// <summary>Shows a layer and moves it from where it is to a position.</summary>
public sealed class MoveEffect(string layerName, ImagePosition imagePosition, float duration, IEasingMap? easingMap = null)
    : TimedLayerEffect<IRelocatableLayer>(layerName, duration)
{
    private readonly IEasingMap easing = easingMap ?? new EaseUpCos();
    private Vector3 start;
    private Vector3 end;

    protected override bool StartInner(NovelContext context, IRelocatableLayer layer)
    {
        // Read only now, as the layer may have moved since the effect was built.
        start = layer.GetPosition();
        end = imagePosition.Locate(layer, context.LayerManager.MasterLayer, start.Z);
        layer.Show();
        return true;
    }

    protected override void Apply(IRelocatableLayer layer) => layer.SetPosition(Between(start, end, easing));
}
