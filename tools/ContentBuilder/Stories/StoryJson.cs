using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>Builds the JSON of tickets and masters from anonymous objects, whose member names are the keys.</summary>
internal static class StoryJson
{
    public static JsonObject Of(object keys) => JsonSerializer.SerializeToNode(keys)!.AsObject();

    public static int Flag(bool isSet) => isSet ? 1 : 0;

    /// <summary>A copy with more keys, which replace those of the same name.</summary>
    public static JsonObject With(this JsonObject json, object keys)
    {
        var copy = json.DeepClone().AsObject();
        foreach (var (key, value) in Of(keys))
        {
            copy[key] = value?.DeepClone();
        }

        return copy;
    }
}
