namespace Velora.StoryDriver;

/// <summary>Jolts a layer to a new offset every <c>frequency</c> seconds, and finally puts it back.</summary>
public sealed class TranslateShakeEffect(
    string layerName, float maxWidth, float maxHeight, float duration, float frequency, TranslateShakeEffect.ShakeType shakeType)
    : TimedLayerEffect<IRelocatableLayer>(layerName, duration)
{
    private static readonly Vector2[] ToAndFro = [new(-1, 1), new(1, -1)];
    private static readonly Vector2[] Crosswise = [new(-1, 1), new(1, -1), new(1, 1), new(-1, -1)];
    private static readonly Vector2[] Around = [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];

    private readonly DeferredValue<bool> gate = new(before: false, after: true);
    private readonly Vector2 pitch = new(maxWidth, maxHeight);
    private Vector3 origin;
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
        origin = layer.GetPosition();
        gate.Start(frequency);
        return true;
    }

    protected override void Apply(IRelocatableLayer layer)
    {
        if (Duration.IsFinished)
        {
            layer.SetPosition(origin);
            return;
        }

        gate.Update();
        if (gate.Value)
        {
            gate.Clear();
            gate.Start(frequency);
            layer.SetPosition(origin + new Vector3(shakeType == ShakeType.Random ? RandomOffset() : PatternOffset(), 0));
            jolts++;
        }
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
