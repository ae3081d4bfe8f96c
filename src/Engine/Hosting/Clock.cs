namespace Velora.Engine;

/// <summary>A host's frames, run time and calendar.</summary>
public sealed class Clock(DateTimeOffset? startTime)
{
    public const int FramesPerSecond = 30;
    public const float FrameSeconds = 1f / FramesPerSecond;

    private TimeSpan skipped;

    public long FrameCount { get; private set; }

    /// <summary>Seconds of run time.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds that the current frame covers.</summary>
    public float DeltaTime { get; private set; } = FrameSeconds;

    /// <summary>Seconds of run time and of the spans that the calendar skipped: a reading that only goes forward.</summary>
    public double Elapsed => Time + skipped.TotalSeconds;

    public DateTimeOffset UtcNow => (startTime?.AddSeconds(Time) ?? DateTimeOffset.UtcNow) + skipped;

    /// <summary>Moves the calendar without running the frames in between.</summary>
    public void Skip(TimeSpan span) => skipped += span;

    /// <param name="frames">More than one where a loop slept through frames in which nothing was due.</param>
    internal void Advance(float seconds, int frames)
    {
        FrameCount += frames;
        DeltaTime = seconds;
        Time += seconds;
    }
}
