/*
 * Turns a preference table into one text and back, keeping each value's .NET type name so that
 * Read restores the same type. Write escapes keys and values so that neither separator can occur
 * inside them; Read splits on the separators first and unescapes the parts afterwards, and the two
 * methods depend on that order.
 */
using System.Globalization;

namespace Velora.Core;

/// <summary>The text form of the preference table: "key : value : type" entries joined by " ; ".</summary>
internal static class PreferenceText
{
    private const string ParametersSeparator = " ; ";
    private const string KeyValueSeparator = " : ";

    /// <summary>
    /// Keyed by the full type name that Write puts last in an entry; a type absent here is written
    /// but skipped on reading.
    /// </summary>
    private static readonly Dictionary<string, Func<string, object?>> Parsers = new()
    {
        ["System.String"] = text => text,
        ["System.Int32"] = Parse<int>,
        ["System.Int64"] = Parse<long>,
        ["System.Single"] = Parse<float>,
        ["System.Boolean"] = Parse<bool>,
    };

    public static string Write(IReadOnlyDictionary<string, object> table) => string.Join(
        ParametersSeparator,
        table.Select(entry =>
            string.Join(KeyValueSeparator, Escape(entry.Key), Escape(TextOf(entry.Value)), entry.Value.GetType().FullName)));

    /// <summary>An entry that cannot be read is skipped, so that it does not cost the others.</summary>
    public static Dictionary<string, object> Read(string text)
    {
        var table = new Dictionary<string, object>();
        foreach (var entry in text.TrimEnd('\r', '\n').Split(ParametersSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(KeyValueSeparator);
            if (ReadValue(parts) is { } value) table[Unescape(parts[0])] = value;
        }

        return table;
    }

    public static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static object? ReadValue(string[] parts)
    {
        if (parts.Length != 3)
        {
            var trouble = parts.Length < 3 ? "size lack or null" : "size over";
            Log.Warning($"PlayerPrefs::Deserialize() parameterContent has {parts.Length} elements. ({trouble}).");
        }

        // More than three parts bring just the warning above, and the first three are still read.
        if (parts.Length < 3) return null;
        if (Parsers.TryGetValue(parts[2], out var parse)) return parse(Unescape(parts[1]));

        Log.Error($"Unsupported type: {parts[2]}");
        return null;
    }

    private static object? Parse<T>(string text) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// Backslashes are doubled first, so that those added for ; and : are not doubled in turn: a;b
    /// becomes a\;b.
    /// </summary>
    private static string Escape(string text) => text.Replace(@"\", @"\\").Replace(";", @"\;").Replace(":", @"\:");

    private static string Unescape(string text) => text.Replace(@"\;", ";").Replace(@"\:", ":").Replace(@"\\", @"\");
}
