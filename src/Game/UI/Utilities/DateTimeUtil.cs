namespace App.UI;

/// <summary>Arithmetic on days that change at a given hour rather than at midnight.</summary>
public static class DateTimeUtil
{
    /// <summary>Whole days elapsed from the second time to the first, wherever the day changes.</summary>
    public static int DiffDateTimeToTotalDays(DateTime d1, DateTime d2) => (d1 - d2).Days;

    public static bool IsChangeDate(DateTime d1, DateTime d2, int dayChangeTime) =>
        d1.AddHours(-dayChangeTime).Date != d2.AddHours(-dayChangeTime).Date;
}
