/*
 * Folds the contributions to one JSON file into a single tree, from first to last, and returns its
 * text as a recipe. Maps merge key by key, lists are appended, and other values must be equal.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>Joins what several features contribute to one JSON file.</summary>
internal static class JsonMerge
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static Recipe Merge(IEnumerable<(JsonNode? Json, Location At)> parts)
    {
        var merged = parts.Aggregate((JsonNode?)null, (sum, part) => Merge(sum, part.Json, part.At));
        return Recipe.Of(merged?.ToJsonString(Readable) ?? "null");
    }

    private static JsonNode? Merge(JsonNode? sum, JsonNode? part, Location at)
    {
        switch (sum, part)
        {
            // The clone keeps the contributor's tree unchanged, since the sum is altered in place,
            // and a node can have only one parent.
            case (null, _):
                return part?.DeepClone();
            case (JsonObject map, JsonObject more):
                foreach (var (key, value) in more)
                {
                    // A missing key reads as null and so takes the new value: {"a":{"x":1}} and
                    // {"a":{"y":2}} give {"a":{"x":1,"y":2}}.
                    map[key] = Merge(map[key], value, at);
                }

                return map;
            case (JsonArray list, JsonArray more):
                foreach (var item in more)
                {
                    list.Add(item?.DeepClone());
                }

                return list;
            default:
                return JsonNode.DeepEquals(sum, part)
                    ? sum
                    : throw at.Error($"expected {sum.GetPath()} to agree with the other sources, which say {sum.ToJsonString()}");
        }
    }
}
