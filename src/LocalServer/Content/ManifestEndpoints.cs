/*
 * Answers "manifest/resource" by turning each partition's url, in place, into an absolute one
 * under the server's root address.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>The list of asset packages, with addresses on this server.</summary>
internal static class ManifestEndpoints
{
    [MasterAction("manifest/resource")]
    public static JsonNode Manifest(ActionContext context)
    {
        // Parsed anew on each call, so the edits below reach no other answer.
        var manifest = context.Content.Manifest();
        var root = new Uri(context.Content.BaseUrl);
        foreach (var partition in manifest["index"]!.AsArray().SelectMany(package => package!["partitions"]!.AsArray()))
        {
            // A relative url is resolved against the root; one already absolute keeps its own
            // host.
            partition!["url"] = new Uri(root, (string?)partition["url"]).AbsoluteUri;
        }

        return manifest;
    }
}
