using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The last answer of each action that must not take effect twice, answered again to a client that lost it and sends the same request
/// once more. A feature forgets its answer when the client shows that it has moved on. This is bookkeeping, not what the player owns.
/// </summary>
public sealed class KeptAnswers
{
    public Dictionary<string, Kept> ByFeature { get; init; } = [];

    /// <summary>The answer kept for this very request of the feature, or null when the request is new.</summary>
    public JsonNode? Find(string feature, string request) =>
        ByFeature.TryGetValue(feature, out var kept) && kept.Request == request ? JsonNode.Parse(kept.Answer) : null;

    /// <summary>Keeps the answer in place of the feature's last one, and gives it back.</summary>
    public JsonNode Keep(string feature, string request, object answer)
    {
        var node = answer as JsonNode ?? JsonSerializer.SerializeToNode(answer, ServerJson.Options)!;
        ByFeature[feature] = new Kept(request, node.ToJsonString());
        return node;
    }

    public void Forget(string feature) => ByFeature.Remove(feature);

    /// <summary>An answer and the request that it answered.</summary>
    public sealed record Kept(string Request, string Answer);
}
