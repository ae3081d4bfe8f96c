using System.Globalization;

namespace Velora.Core;

/// <summary>Unix seconds, and dates as the server's wall clock shows them.</summary>
public static class UnixTime
{
    private static Zone ServerZone => GameHost.Current.Container.GetOrBind(() => new Zone());

    /// <summary>Seconds ahead of UTC; 0 until the server has told.</summary>
    public static void SetTimeZoneOffset(long timeZoneOffset) => ServerZone.Offset = timeZoneOffset;

    /// <summary>The device's clock. Periods and deadlines go by the server's.</summary>
    public static long Now() => GameHost.Current.Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>Not the inverse of <see cref="FromUnixTime(long)"/>: the server's offset is not taken off again.</summary>
    public static long FromDateTime(DateTime dateTime) => (dateTime.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime FromUnixTime(long unixTime) => FromUnixTime(unixTime, ServerZone.Offset);

    public static DateTime FromUnixTime(long unixTime, long timeZoneOffset) => DateTime.UnixEpoch.AddSeconds(unixTime + timeZoneOffset);

    public static string ToShortDateTimeString(DateTime dateTime) => Format(dateTime, "yyyy/MM/dd HH:mm");

    public static string ToCalendarDateTimeString(DateTime dateTime) => Format(dateTime, "yyyy/MM/dd");

    public static string ToDateTimeNoWeekString(DateTime dateTime) => Format(dateTime, "MM/dd HH:mm");

    public static string ToDateTimeWeekString(DateTime dateTime) => Format(dateTime, "MM/dd(ddd)HH:mm");

    public static string DateTimeToFormat(long time, string format) => Format(FromUnixTime(time), format);

    /// <summary>Moves "0229" to "0228" in a year without a leap day.</summary>
    public static string GetDateLeapCheck(int year, string checkDate) =>
        checkDate == "0229" && !DateTime.IsLeapYear(year) ? "0228" : checkDate;

    /// <summary>Whether a time falls on a yearly date given as "MMdd".</summary>
    public static bool IsNowDateCheck(long unixTime, string checkDate)
    {
        var date = FromUnixTime(unixTime);
        return Format(date, "MMdd") == GetDateLeapCheck(date.Year, checkDate);
    }

    /// <summary>Both ends are included, and an end of 0 is open.</summary>
    public static bool IsPeriodCheck(long unixTime, long startTime, long endTime) =>
        (startTime == 0 || startTime <= unixTime) && (endTime == 0 || unixTime <= endTime);

    private static string Format(DateTime dateTime, string pattern) => dateTime.ToString(pattern, CultureInfo.InvariantCulture);

    private sealed class Zone
    {
        public long Offset { get; set; }
    }
}
