/*
 * Each update eases the opacity along a sine curve and shows the layer, whereas a flush jumps to
 * the end opacity without going through Apply.
 */
namespace Velora.StoryDriver;

/// <summary>Shows a layer and changes its opacity. Fading to nothing also removes its picture.</summary>
public sealed class FadeEffect(string layerName, float start = 1, float end = 1, float duration = 0)
    : TimedLayerEffect<IColorOperationLayer>(layerName, duration)
{
    private static readonly EaseOutSine EasingMap = new();

    protected override void Apply(IColorOperationLayer layer)
    {
        layer.SetOpacity(Between(start, end, EasingMap));
        layer.Show();
        // An end of 0 drops the picture only when time is up, so it stays visible while fading
        // out.
        if (Duration.IsFinished && end == 0)
        {
            (layer as IImageLayer)?.Clear();
        }
    }

    protected override void FlushInner(NovelContext context, IColorOperationLayer layer)
    {
        layer.SetOpacity(end);
        if (end == 0 && layer is IImageLayer)
        {
            ClearLayerService.Clear(layer);
        }
    }
}
