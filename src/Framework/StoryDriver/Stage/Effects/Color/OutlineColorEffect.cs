/*
 * Starting sets the first state at once if the flag differs from the layer's, updates ease on from
 * there, and a flush either completes the fade or removes the outline.
 */
namespace Velora.StoryDriver;

/// <summary>Fades a character's outline from one colour to another, unless the layer already has the outline of that flag.</summary>
public sealed class OutlineColorEffect(string layerName, int flag, Color start, Color end, float duration, int size)
    : TimedLayerEffect<IColorOperationLayer>(layerName, duration)
{
    private static readonly EaseOutSine EasingMap = new();

    public OutlineColorEffect(string layerName, int flag, float duration, int size)
        : this(layerName, flag, Color.Clear, Color.Clear, duration, size)
    {
    }

    protected override bool StartInner(NovelContext context, IColorOperationLayer layer)
    {
        if (layer.Property.OutlineFlag == flag)
        {
            return false;
        }

        Apply(layer);
        return true;
    }

    protected override void Apply(IColorOperationLayer layer)
    {
        // One eased ratio drives both the colour mix and the outline's own ratio.
        var ratio = Between(0, 1, EasingMap);
        layer.SetOutlineColor(flag, Color.Lerp(start, end, ratio), size, ratio);
    }

    protected override void FlushInner(NovelContext context, IColorOperationLayer layer)
    {
        // A flag of 0 stands for no outline, so a flush takes it off instead of finishing the
        // fade.
        if (flag < 1)
        {
            layer.UnsetOutlineColor();
        }
        else
        {
            base.FlushInner(context, layer);
        }
    }
}
