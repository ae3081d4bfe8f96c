using System.Globalization;

namespace App.Shop;

/// <summary>The age arithmetic of the purchase limits for minors.</summary>
public static class Utilities
{
    public const int AdultAge = 20;

    /// <summary>The last day of that month.</summary>
    public static DateTime CreateBirthDayDateTime(int year, int month) => new(year, month, DateTime.DaysInMonth(year, month));

    public static int DaysInMonth(DateTime date) => DateTime.DaysInMonth(date.Year, date.Month);

    /// <summary>Whole years between the dates, one less when month and day are the same (a rule of the age check, kept as it is).</summary>
    public static int AgeCalculation(DateTime birth, DateTime current)
    {
        var age = Math.Abs((AsNumber(current, Const.DateFormat01) - AsNumber(birth, Const.DateFormat01)) / 10000);
        var isSameDay = AsNumber(current, Const.DateFormat02) == AsNumber(birth, Const.DateFormat02);
        return isSameDay && age != 0 ? age - 1 : age;
    }

    public static bool IsMinor(int year, int month, DateTime current) =>
        year < 1 || month < 1 || AgeCalculation(CreateBirthDayDateTime(year, month), current) < AdultAge;

    /// <summary>By the device's own clock, not the server's.</summary>
    public static bool IsFuture(int year, int month) => new DateTime(year, month, 1) > GameHost.Current.Clock.UtcNow.ToLocalTime().DateTime;

    private static int AsNumber(DateTime date, string format) =>
        int.Parse(date.ToString(format, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
