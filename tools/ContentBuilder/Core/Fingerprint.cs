using System.Collections;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>Hashes the inputs of a recipe: sources, other recipes, YAML, sequences, and any plain data by its public members.</summary>
public static class Fingerprint
{
    private static readonly JsonSerializerOptions PlainData = new() { IncludeFields = true };

    public static string Of(object? input) => input switch
    {
        byte[] bytes => Convert.ToHexStringLower(SHA256.HashData(bytes)),
        string text => Of(Encoding.UTF8.GetBytes(text)),
        SourceFile file => file.Hash,
        Recipe recipe => recipe.Key,
        Yaml yaml => Of(yaml.ToJson()),
        JsonNode json => Of(json.ToJsonString()),
        IEnumerable items => Of($"[{string.Join(',', items.Cast<object?>().Select(Of))}]"),
        _ => Of(JsonSerializer.SerializeToUtf8Bytes(input, PlainData)),
    };
}
