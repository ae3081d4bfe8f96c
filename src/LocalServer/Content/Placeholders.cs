using System.Text.RegularExpressions;

namespace Velora.LocalServer;

/// <summary>Fills in what built content cannot know: times such as "today+30d-1s", and "{server}" for the root address.</summary>
internal static partial class Placeholders
{
    public const string Server = "{server}";

    public static string Fill(string json, long today, string baseUrl) =>
        RelativeTime().Replace(json, match => $"{today + Offset(match)}").Replace(Server, baseUrl.TrimEnd('/'));

    private static long Offset(Match time) => time.Groups["term"].Captures.Sum(term => Seconds(term.Value.Replace(@"\u002B", "+")));

    private static long Seconds(string term) => long.Parse(term[..^1]) * term[^1] switch
    {
        'd' => ServerTime.Day,
        'h' => ServerTime.Hour,
        'm' => ServerTime.Minute,
        _ => 1,
    };

    // JSON writers may escape the plus sign.
    [GeneratedRegex("""(?<!\\)"today(?<term>(?:[+-]|\\u002B)[0-9]+[dhms])+(?:")""")]
    private static partial Regex RelativeTime();
}
