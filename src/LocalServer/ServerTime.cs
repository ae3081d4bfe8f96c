namespace Velora.LocalServer;

/// <summary>A moment on the server's clock, in Unix seconds, and the zone its days are counted in.</summary>
public readonly record struct ServerTime(long Now, int UtcOffset)
{
    public const int Minute = 60;
    public const int Hour = 60 * Minute;
    public const int Day = 24 * Hour;

    /// <summary>The last midnight.</summary>
    public long Today => Now - (Now + UtcOffset) % Day;

    public DateTime LocalDate => DateTime.UnixEpoch.AddSeconds(Now + UtcOffset).Date;

    /// <summary>Both ends count, and an end of 0 is open.</summary>
    public bool IsWithin(long start, long end) => start <= Now && (end == 0 || Now <= end);
}
