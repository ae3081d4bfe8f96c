/*
 * Keeps three values in the device's preferences: when the popup was silenced, whether its toggle
 * was on, and when it was first shown. IsDue combines them: coming from the title, the popup is
 * due unless silenced today; otherwise it must also never have been shown. A silencing time, while
 * stored, outranks the plain check mark in IsToggleOn.
 */
using System.Globalization;

namespace App.Home;

/// <summary>What the device remembers about the news popup. Times are the server's.</summary>
public static class NewsPreferences
{
    private const string TimeKey = "NoDispTime";
    private const string CheckKey = "NoDispCheck";
    private const string FirstNewsDisplayKey = "FirstNewsDisplay";
    private const int DayChangeTime = 0;

    /// <summary>How the do-not-show toggle stands when the popup opens.</summary>
    public static bool IsToggleOn => Store.HasKey(TimeKey) ? IsSilencedToday : Store.HasKey(CheckKey);

    private static Preferences Store => GameHost.Current.Preferences;

    private static long Now => ServerClock.Now;

    /// <summary>
    /// A missing or unreadable time counts as not silenced.
    /// </summary>
    private static bool IsSilencedToday => long.TryParse(Store.GetString(TimeKey), CultureInfo.InvariantCulture, out var silencedAt)
        && !DateTimeUtil.IsChangeDate(UnixTime.FromUnixTime(Now), UnixTime.FromUnixTime(silencedAt), DayChangeTime);

    /// <summary>Whether the home screen opens the popup by itself.</summary>
    public static bool IsDue(bool isFromTitle) => (isFromTitle || !Store.HasKey(FirstNewsDisplayKey)) && !IsSilencedToday;

    /// <summary>
    /// Writes back the time already stored, if any, so the first showing is the one that stays.
    /// </summary>
    internal static void NoteShown() => Keep(FirstNewsDisplayKey, Store.GetString(FirstNewsDisplayKey, NowText()));

    internal static void SilenceToday(bool isOn) => Keep(TimeKey, isOn ? NowText() : null);

    internal static void KeepToggle(bool isOn) => Keep(CheckKey, isOn ? "1" : null);

    private static string NowText() => Now.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null removes the key rather than storing an empty value, because HasKey alone decides some
    /// of the answers above.
    /// </summary>
    private static void Keep(string key, string? value)
    {
        if (value is null)
        {
            Store.DeleteKey(key);
        }
        else
        {
            Store.SetString(key, value);
        }
    }
}
