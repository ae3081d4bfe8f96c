namespace Velora.Core;

/// <summary>Reads a count of seconds as a date and time.</summary>
public static class LongExtension
{
    /// <summary>The clock time that many seconds after 1970 began, labelled with (not shifted by) an offset in hours.</summary>
    public static DateTimeOffset ToDateTimeOffset(this long seconds, int tzOffset) =>
        new DateTimeOffset(1970, 1, 1, 0, 0, 0, TimeSpan.FromHours(tzOffset)).AddSeconds(seconds);
}
