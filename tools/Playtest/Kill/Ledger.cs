using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Velora.Playtest;

/// <summary>
/// What the server holds of its players, without the times and the order in which things came. Equal ledgers mean that nothing was lost
/// or granted twice.
/// </summary>
public sealed partial class Ledger
{
    private const long EarliestTime = 1_000_000_000;

    /// <summary>
    /// The answers that the server keeps to give again to a client that asks again, until it next lists what they came from. A player
    /// who has not asked again owns the same. So do the titles not yet announced, which the next home screen announces, and the
    /// collect items gained since the last announcement of gains, which the next one tells.
    /// </summary>
    private static readonly HashSet<string> StoredAnswers =
        ["last", "last_receipt", "last_receipt_ids", "last_purchase", "unannounced", "announced_at"];

    /// <summary>
    /// Where a player's points stood when the ranking week began, which the first reading of a ranking in the week notes for every
    /// player it ranks: a journey that reads a ranking and one cut short before it own the same.
    /// </summary>
    private static readonly HashSet<string> NotedOnReading = ["counter"];

    private readonly List<string> lines = [];

    private Ledger(IEnumerable<string> lines) => this.lines = [.. lines];

    public Ledger(string dataFolder)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "server", "server.db")};Pooling=False");
        database.Open();
        using var query = database.CreateCommand();

        // A guide that was missed is shown on the next occasion; one that comes with a gift shows in the other documents. The answers
        // kept for a request sent again and the throws of the dice are bookkeeping.
        string[] skipped = [nameof(SeenGuides), nameof(KeptAnswers), nameof(DiceThrows)];
        query.CommandText = $"SELECT player_id || ' ' || kind, json FROM documents WHERE kind NOT IN ('{string.Join("', '", skipped)}')";
        using var rows = query.ExecuteReader();
        while (rows.Read())
        {
            var (owner, kind) = (rows.GetString(0), rows.GetString(0).Split(' ')[1]);
            var described = Describe(JsonElement.Parse(rows.GetString(1)));
            if (described != NewDocument(kind)) lines.Add($"{owner} {described}");
        }
    }

    /// <summary>
    /// How a new document of the kind reads. The server takes a document that it does not hold for a new one, so one that holds only
    /// that, written when a reading noted something left out here, owns nothing more than none at all.
    /// </summary>
    private static string? NewDocument(string kind) => NewDocuments.GetOrAdd(kind, name =>
        typeof(Velora.LocalServer.KeptAnswers).Assembly.GetType($"Velora.LocalServer.{name}") is { } type
            && type.GetConstructor(Type.EmptyTypes) is { } make
            ? Describe(JsonSerializer.SerializeToElement(make.Invoke(null), type, Velora.LocalServer.ServerJson.Options))
            : null);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string?> NewDocuments = [];

    /// <summary>
    /// The ledger with the value of each meter that is refilling by itself left out, such as stamina spent a while ago: for ledgers read
    /// after different lengths of play, which differ in nothing else. A full meter keeps its value.
    /// </summary>
    public Ledger Unrefilled() => new(lines.Select(line => Refilling().Replace(line, "recovering_since: a time, value: refilling")));

    public bool Holds(string fragment) => lines.Exists(line => line.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The documents in which another ledger differs; empty when they agree.</summary>
    public string DifferenceTo(Ledger other) => string.Join(
        '\n', lines.Except(other.lines).Select(line => $"- {line}").Concat(other.lines.Except(lines).Select(line => $"+ {line}")));

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => Sorted(value.EnumerateObject()
            .Where(member => member.Name != "user_present_id" && !StoredAnswers.Contains(member.Name) && !NotedOnReading.Contains(member.Name))
            .Select(member => $"{member.Name}: {Describe(member.Value)}")),
        JsonValueKind.Array => Sorted(value.EnumerateArray().Select(Describe)),
        JsonValueKind.Number when value.GetDouble() >= EarliestTime => "a time",
        _ => value.GetRawText(),
    };

    [System.Text.RegularExpressions.GeneratedRegex(@"recovering_since: a time, value: \d+")]
    private static partial System.Text.RegularExpressions.Regex Refilling();

    private static string Sorted(IEnumerable<string> parts) => $"({string.Join(", ", parts.Order(StringComparer.Ordinal))})";
}
