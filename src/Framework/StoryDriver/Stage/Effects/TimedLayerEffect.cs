namespace Velora.StoryDriver;

/// <summary>A layer effect that runs for a fixed time and whose state follows from the time ratio.</summary>
public abstract class TimedLayerEffect<T>(string layerName, float seconds) : LayerEffectBase<T>(layerName)
    where T : class, ILayer
{
    protected DurationFunction Duration { get; } = new(seconds);

    protected sealed override bool UpdateInner(NovelContext context, T layer)
    {
        Duration.Update(Time.DeltaTime);
        Apply(layer);
        return !Duration.IsFinished;
    }

    protected override void FlushInner(NovelContext context, T layer)
    {
        Duration.Flush();
        Apply(layer);
    }

    /// <summary>Brings the layer to the state for the ratio that <see cref="Duration"/> has reached.</summary>
    protected abstract void Apply(T layer);

    protected float Between(float start, float end, IEasingMap easing) =>
        Easing.Interpolate(easing, new EasableFloat(start), new EasableFloat(end), Duration);

    protected Vector3 Between(Vector3 start, Vector3 end, IEasingMap easing) =>
        Easing.Interpolate(easing, start, end, Duration);
}
