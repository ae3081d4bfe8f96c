using System.Text.RegularExpressions;

namespace Velora.UI;

/// <summary>One row of the table of texts; the value is still in its escape form.</summary>
public sealed record LocalizeData(string Key, string Value);

/// <summary>Reads the comma-separated table of texts. Nothing is trimmed, and doubled quotes stay doubled.</summary>
public static partial class LocalizeTable
{
    public static List<LocalizeData> Parse(string table)
    {
        using var lines = new StringReader(table);
        var header = SplitCsvLine(lines.ReadLine() ?? "");
        var (keyColumn, valueColumn) = (header.IndexOf(nameof(LocalizeData.Key)), header.IndexOf(nameof(LocalizeData.Value)));
        if (keyColumn < 0 || valueColumn < 0)
        {
            Log.Error("The table of texts lacks its Key or Value column.");
            return [];
        }

        var rows = new List<LocalizeData>();
        while (lines.ReadLine() is { } line)
        {
            var fields = SplitCsvLine(line);
            if (fields.Count == header.Count)
            {
                rows.Add(new LocalizeData(fields[keyColumn], fields[valueColumn]));
            }
            else if (fields.Count != 1)
            {
                Log.Warning($"can't load: {line}");
            }
        }

        return rows;
    }

    private static List<string> SplitCsvLine(string line) => [.. Field().Matches(line).Select(match => match.Groups["field"].Value)];

    [GeneratedRegex("""\G(?:(?<field>),|"(?<field>(?:[^"]|"")+)",?|(?<field>[^,]+),?)""")]
    private static partial Regex Field();
}
