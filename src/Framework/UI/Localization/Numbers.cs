using System.Globalization;

namespace Velora.UI;

/// <summary>
/// How the game writes a count: with its thousands grouped, "2,000" and "1,240", wherever it stands. <see cref="LanguageManager.Format"/>
/// writes whole numbers so unless the text gives a format of its own, as a year's "{0:D}" or a clock's "{0:00}" does.
/// </summary>
public static class Numbers
{
    public static string Grouped(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>The culture of every text, with whole numbers grouped where no format is given.</summary>
    internal static IFormatProvider Texts { get; } = new GroupingFormat();

    private static bool IsWhole(object arg) => arg is int or long or short or uint or ulong or ushort;

    private sealed class GroupingFormat : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(formatType);

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
        {
            null => "",
            _ when string.IsNullOrEmpty(format) && IsWhole(arg) => ((IFormattable)arg).ToString("#,0", CultureInfo.InvariantCulture),
            IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
            _ => arg.ToString() ?? "",
        };
    }
}
