using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// How the server answers a request that comes again without carrying it out again. Both ways keep the answer in the same transaction
/// as the changes it reports, so that a server that stops between the two cannot have made the change and lost its answer, nor kept
/// an answer to a change it never made:
/// <list type="bullet">
/// <item>A batch that the client named (<see cref="RequestMark"/>) is answered, to the device that sent it, with the very bytes it got,
/// for as long as the device's last <see cref="PerDevice"/> named batches of the last <see cref="KeptFor"/> hold it.</item>
/// <item>An action that must not take effect twice keeps its last answer here, a document of the player, until the client shows that
/// it has moved on: a request sent again under a new name, or from another device, is answered as it was.</item>
/// </list>
/// This is bookkeeping, not what the player owns.
/// </summary>
public sealed class KeptAnswers
{
    /// <summary>Longer than a player may leave the retry notice open and still expect the same answer.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromMinutes(15);

    /// <summary>More than a client has in flight at once; the retry notice sends only the last again.</summary>
    public const int PerDevice = 16;

    /// <summary>The bytes of one device's answers, beyond which the oldest go; the newest is kept whatever its size.</summary>
    public const long MaxBytesPerDevice = 4 << 20;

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

    /// <summary>The answer that this device got for this very batch, or null when the batch is new. Inside the batch's transaction.</summary>
    /// <exception cref="Refusal">The device gave the name to another batch.</exception>
    internal static byte[]? Find(Database database, string device, RequestMark mark, long now)
    {
        var kept = database.Query(
            "SELECT digest, answer FROM kept_answers WHERE device = $0 AND request = $1 AND kept_at > $2",
            row => (Digest: row.GetString(0), Answer: (byte[])row.GetValue(1)),
            device,
            mark.Key,
            now - (long)KeptFor.TotalSeconds);
        if (kept is not [var found]) return null;
        return found.Digest == mark.Digest
            ? found.Answer
            : throw Refusal.BadParameter($"That '{RequestMark.Header}' was already given to another request.");
    }

    /// <summary>Keeps a batch's answer in the batch's own transaction, and forgets what is too old or too much.</summary>
    internal static void Keep(Database database, string device, RequestMark mark, byte[] answer, long now)
    {
        database.Execute("DELETE FROM kept_answers WHERE kept_at <= $0", now - (long)KeptFor.TotalSeconds);
        database.Execute(
            "INSERT OR REPLACE INTO kept_answers (device, request, digest, answer, kept_at) VALUES ($0, $1, $2, $3, $4)",
            device,
            mark.Key,
            mark.Digest,
            answer,
            now);

        var newestFirst = database.Query(
            "SELECT rowid, length(answer) FROM kept_answers WHERE device = $0 ORDER BY rowid DESC",
            row => (Row: row.GetInt64(0), Bytes: row.GetInt64(1)),
            device);
        var bytes = 0L;
        foreach (var (index, (row, size)) in newestFirst.Index())
        {
            bytes += size;
            if (index > 0 && (index >= PerDevice || bytes > MaxBytesPerDevice))
            {
                database.Execute("DELETE FROM kept_answers WHERE rowid = $0", row);
            }
        }
    }

    /// <summary>An answer and the request that it answered.</summary>
    public sealed record Kept(string Request, string Answer);
}
