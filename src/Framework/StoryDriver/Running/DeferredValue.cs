namespace Velora.StoryDriver;

/// <summary>A value that switches from one state to another when a time has passed.</summary>
public sealed class DeferredValue<T>(T before, T after)
{
    private DurationFunction? running;
    private bool hasSwitched;

    public T Value => hasSwitched ? after : before;

    /// <summary>Seconds of updates until the value switches; infinity while no time runs.</summary>
    public float SecondsLeft => running?.SecondsLeft ?? float.PositiveInfinity;

    /// <summary>Starts the time anew and leaves the value as it is; <see cref="Clear"/> takes it back.</summary>
    public void Start(float durationSeconds) => running = new DurationFunction(durationSeconds);

    public void Update()
    {
        running?.Update(Time.DeltaTime);
        if (running is { IsFinished: true })
        {
            Flush();
        }
    }

    public void Flush() => (running, hasSwitched) = (null, true);

    public void Clear() => (running, hasSwitched) = (null, false);
}
