namespace Velora.Engine;

/// <summary>
/// The game server's time, in Unix seconds: the time that its last answer carried, run on by the host's clock since that answer came,
/// so that a countdown moves and a period that ends while a screen is open is seen to end. Nothing reads the machine's calendar.
/// </summary>
public sealed class ServerClock(Clock clock)
{
    // Answers carry whole seconds, so one that reads a little behind the running time is the same moment cut short.
    private const double Jitter = 2;

    private double syncedAt;
    private double syncedElapsed;

    /// <summary>The current host's.</summary>
    public static ServerClock Current => GameHost.Current.ServerClock;

    /// <summary>The current host's server time in whole seconds; 0 before any answer came.</summary>
    public static long Now => Current.Seconds;

    /// <summary>Whether an answer has set the time.</summary>
    public bool IsSynced { get; private set; }

    /// <summary>0 before any answer came.</summary>
    public double ExactSeconds => IsSynced ? syncedAt + (clock.Elapsed - syncedElapsed) : 0;

    public long Seconds => (long)Math.Floor(ExactSeconds);

    public DateTimeOffset UtcNow => DateTimeOffset.UnixEpoch.AddSeconds(ExactSeconds);

    /// <summary>
    /// Takes the time of an answer. One that reads less than two seconds behind the running time leaves it running, so that a countdown
    /// does not step back; any other difference is the server's word and replaces it. A time of 0 or less is no time.
    /// </summary>
    public void Sync(long unixSeconds)
    {
        if (unixSeconds <= 0) return;

        var running = ExactSeconds;
        if (IsSynced && unixSeconds <= running && running - unixSeconds < Jitter) return;

        (syncedAt, syncedElapsed, IsSynced) = (unixSeconds, clock.Elapsed, true);
    }

    /// <summary>The run time (<see cref="Clock.Time"/>) at which the server's time reaches the moment; infinity before any answer came.</summary>
    public double RunTimeAt(double unixSeconds) => IsSynced ? clock.Time + (unixSeconds - ExactSeconds) : double.PositiveInfinity;
}
