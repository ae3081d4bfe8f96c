namespace Velora.Engine;

/// <summary>The current host's clock.</summary>
public static class Time
{
    public static float DeltaTime => GameHost.Current.Clock.DeltaTime;

    /// <summary>Seconds of run time.</summary>
    public static double Seconds => GameHost.Current.Clock.Time;

    public static long FrameCount => GameHost.Current.Clock.FrameCount;

    public static DateTimeOffset UtcNow => GameHost.Current.Clock.UtcNow;
}
