/*
 * The wash strength is eased from the start to the end ratio by each update, while a flush sets
 * the end ratio directly; both go through Wash, which FlashEffect shares.
 */
namespace Velora.StoryDriver;

/// <summary>Shows a layer and washes it towards a colour, or back.</summary>
public sealed class SaturationEffect(
    string layerName, Color saturationColor, float startRatio, float endRatio, float duration, IEasingMap? easingMap = null)
    : TimedLayerEffect<IColorOperationLayer>(layerName, duration)
{
    private readonly IEasingMap easing = easingMap ?? new EaseOutSine();

    public SaturationEffect(string layerName, Argument arg)
        : this(layerName, arg.SaturationColor, arg.StartRatio, arg.EndRatio, arg.Duration, arg.EasingMap)
    {
    }

    internal static void Wash(IColorOperationLayer layer, Color color, float ratio)
    {
        // Zero takes the wash off instead of setting one without strength, because
        // ColorProperty.Compose counts a set flag even at ratio 0: a master at 0 would halve a
        // layer's 0.8 to 0.4.
        if (ratio == 0)
        {
            layer.UnsetSaturation();
        }
        else
        {
            layer.SetSaturation(color, ratio);
        }
    }

    protected override bool StartInner(NovelContext context, IColorOperationLayer layer)
    {
        layer.Show();
        return true;
    }

    protected override void Apply(IColorOperationLayer layer) => Wash(layer, saturationColor, Between(startRatio, endRatio, easing));

    protected override void FlushInner(NovelContext context, IColorOperationLayer layer) => Wash(layer, saturationColor, endRatio);

    public sealed record Argument(Color SaturationColor, IEasingMap EasingMap, float StartRatio, float EndRatio, float Duration);
}
