using System.Text.Json.Nodes;

namespace App.Story;

/// <summary>
/// The text in which a finished ticket's result is kept on the device while its mission comes between, with whether the story was
/// skipped to its end, so that the result shown after the mission counts nothing up either.
/// </summary>
public static class KeptTicketResult
{
    private const string ResultKey = "result";
    private const string SkippedKey = "skipped";

    public static string Write(object result, bool isSkipped) =>
        new JsonObject { [ResultKey] = JsonNode.Parse(RecordMapper.Write(result)), [SkippedKey] = isSkipped ? 1 : 0 }.ToJsonString();

    /// <summary>Null for an empty text; a result kept bare, by an older client, was read to its end.</summary>
    public static (T Result, bool IsSkipped)? Read<T>(string json) where T : class
    {
        if (json.Length == 0) return null;

        if (JsonNode.Parse(json) is JsonObject kept && kept[ResultKey] is JsonObject result)
        {
            return (RecordMapper.Instance.Read<T>(result.ToJsonString()), kept[SkippedKey]?.GetValue<int>() == 1);
        }

        return (RecordMapper.Instance.Read<T>(json), false);
    }
}
