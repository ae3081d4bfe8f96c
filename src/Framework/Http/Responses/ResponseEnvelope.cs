using System.Text.Json;

namespace Velora.Http;

/// <summary>An answer taken apart. The actions' data stays text, so a large master is parsed only by whoever reads it.</summary>
public sealed record ResponseEnvelope(IReadOnlyDictionary<string, object?> Header, IReadOnlyList<ResponseJson> Entries)
{
    public string? Status => Header.GetAsString(ResponseBodyKey.Status);

    /// <summary>Null unless the text is a JSON object with a header object and a list of entries that name their actions.</summary>
    public static ResponseEnvelope? Parse(string text)
    {
        using var meter = JsonParseMeter.Measure();
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (LooseJson.Read(root.GetProperty(ResponseBodyKey.Header)) is not Dictionary<string, object?> header) return null;

            var entries = root.GetProperty(ResponseBodyKey.Response).EnumerateArray().Select(ReadEntry);
            return new ResponseEnvelope(header, [.. entries]);
        }
        catch (Exception failure) when (failure is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>An object at the top of a text that may be anything, such as an error page; empty when there is none.</summary>
    internal static Dictionary<string, object?> ReadMember(string text, string key)
    {
        try
        {
            return LooseJson.ParseObject(text).GetAsDictionary(key);
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static ResponseJson ReadEntry(JsonElement entry) => new(
        entry.GetProperty(ResponseBodyKey.Action).GetString() ?? "",
        entry.TryGetProperty(ResponseBodyKey.Data, out var data) ? data.GetRawText() : null);
}
