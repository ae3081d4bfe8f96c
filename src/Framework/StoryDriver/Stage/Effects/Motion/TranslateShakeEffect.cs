namespace Velora.StoryDriver;

/// <summary>
/// Jolts a layer to a new offset every <c>frequency</c> seconds, and finally takes the offset away. The offset is laid over wherever the
/// layer is, so that a shake during a pan, or a place given to the layer meanwhile, is not undone when the shake ends.
/// </summary>
public sealed class TranslateShakeEffect(
    string layerName, float maxWidth, float maxHeight, float duration, float frequency, TranslateShakeEffect.ShakeType shakeType)
    : TimedLayerEffect<IRelocatableLayer>(layerName, duration)
{
    private static readonly Vector2[] ToAndFro = [new(-1, 1), new(1, -1)];
    private static readonly Vector2[] Crosswise = [new(-1, 1), new(1, -1), new(1, 1), new(-1, -1)];
    private static readonly Vector2[] Around = [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];

    private readonly DeferredValue<bool> gate = new(before: false, after: true);
    private readonly Vector2 pitch = new(maxWidth, maxHeight);
    private Vector3 offset;
    private Vector3 placed;
    private Vector2 randomOffset;
    private int jolts;

    public enum ShakeType
    {
        /// <summary>Offsets of up to half the amplitude, which do not die away.</summary>
        Random,
        Linear,
        Circle,
    }

    protected override bool StartInner(NovelContext context, IRelocatableLayer layer)
    {
        (offset, placed) = (Vector3.Zero, layer.GetPosition());
        gate.Start(frequency);
        return true;
    }

    protected override void Apply(IRelocatableLayer layer)
    {
        if (Duration.IsFinished)
        {
            Jolt(layer, Vector3.Zero);
            return;
        }

        gate.Update();
        if (gate.Value)
        {
            gate.Clear();
            gate.Start(frequency);
            Jolt(layer, new Vector3(shakeType == ShakeType.Random ? RandomOffset() : PatternOffset(), 0));
            jolts++;
        }
    }

    /// <summary>Where something else has moved the layer since the last jolt, its new place is the one to shake about.</summary>
    private void Jolt(IRelocatableLayer layer, Vector3 next)
    {
        var current = layer.GetPosition();
        var rest = current.AsVector2() == placed.AsVector2() ? current - offset : current;
        (offset, placed) = (next, rest + next);
        layer.SetPosition(placed);
    }

    private Vector2 PatternOffset()
    {
        var pattern = shakeType == ShakeType.Circle ? Around : pitch is { X: > 0, Y: > 0 } ? Crosswise : ToAndFro;
        return pattern[jolts % pattern.Length] * pitch * (1 - Duration.Value);
    }

    private Vector2 RandomOffset()
    {
        var half = new FloatRange(-0.5f, 0.5f);
        return randomOffset = jolts % 2 == 0 ? new Vector2(half.Sample(), half.Sample()) * pitch : -randomOffset;
    }
}
