namespace Velora.StoryDriver;

/// <summary>Flashes a layer white.</summary>
public sealed class FlashEffect(string layerName, FlashEffect.FlagType flag, float duration)
    : TimedLayerEffect<IColorOperationLayer>(layerName, duration)
{
    public enum FlagType
    {
        One,
        Two,

        /// <summary>White at once, and fading over the second half.</summary>
        FadeOut,
    }

    protected override void Apply(IColorOperationLayer layer) => SaturationEffect.Wash(layer, Color.White, StrengthAt(Duration.Value));

    protected override void FlushInner(NovelContext context, IColorOperationLayer layer)
    {
        layer.SetOpacity(1);
        layer.UnsetSaturation();
    }

    /// <summary>Rises over the first third, holds, and falls over the last.</summary>
    private static float Pulse(float t) => Math.Min(1, 3 * Math.Min(t, 1 - t));

    private float StrengthAt(float t) => flag switch
    {
        FlagType.One => Pulse(t),
        FlagType.Two => Pulse(2 * t % 1),
        _ => Math.Min(1, 2 * (1 - t)),
    };
}
