/*
 * Fades a colour change in over the duration for a flag of 1 or more, and out for a lower one.
 */
namespace Velora.StoryDriver;

/// <summary>Turns a layer monochrome, sepia or negative (see <see cref="ColorProperty.ChangeColorFlag"/>), or with flag 0 back.</summary>
public sealed class ChangeColorEffect(string layerName, int flag, float duration)
    : TimedLayerEffect<IColorOperationLayer>(layerName, duration)
{
    public ChangeColorEffect(string layerName, float duration)
        : this(layerName, flag: 0, duration)
    {
    }

    protected override bool StartInner(NovelContext context, IColorOperationLayer layer)
    {
        layer.SetChangeColor(flag, 0);
        return true;
    }

    /// <summary>
    /// At a duration value of 0.25, flag 2 gives a strength of 0.25 and flag 0 gives 0.75.
    /// </summary>
    protected override void Apply(IColorOperationLayer layer) =>
        layer.SetChangeColor(flag, flag >= 1 ? Duration.Value : 1 - Duration.Value);

    protected override void FlushInner(NovelContext context, IColorOperationLayer layer)
    {
        // Fading out ends by unsetting the change, not by leaving it applied at zero strength.
        if (flag < 1)
        {
            layer.UnsetChangeColor();
        }
        else
        {
            base.FlushInner(context, layer);
        }
    }
}
