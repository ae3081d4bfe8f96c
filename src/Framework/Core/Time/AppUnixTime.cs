/*
 * Words the time since a login in its largest unit, days, hours or minutes, measured against the
 * device's clock.
 */
namespace Velora.Core;

/// <summary>Words for how long ago another player was last seen.</summary>
public static class AppUnixTime
{
    private const int LoginDateLimit = 90;
    private const int MinuteStep = 5;

    /// <summary>
    /// Hours and minutes round up, so 1 h 10 min shows 2 and 6 min shows 10; whole days are shown
    /// up to 90.
    /// </summary>
    public static string GetLastLoginTime(long timestamp) => TimeSpan.FromSeconds(UnixTime.Now() - timestamp) switch
    {
        { Days: >= 1 } span => Localize.Format("PROFILE_LOGIN_DATE", Math.Min(span.Days, LoginDateLimit)),
        { Hours: >= 1 } span => Localize.Format("PROFILE_LOGIN_HOUR", Math.Ceiling(span.TotalHours)),
        { Minutes: > MinuteStep } span =>
            Localize.Format("PROFILE_LOGIN_MINUTE", Math.Ceiling(span.TotalMinutes / MinuteStep) * MinuteStep),
        _ => Localize.Format("PROFILE_LOGIN_MINUTE", 1),
    };
}
