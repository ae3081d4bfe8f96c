using Microsoft.Data.Sqlite;

namespace Velora.LocalServer;

/// <summary>The server's SQLite file. Statements name their arguments $0, $1 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, identity TEXT UNIQUE, friend_code TEXT NOT NULL UNIQUE, changed_at INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS documents (
            player_id INTEGER NOT NULL REFERENCES players, kind TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (player_id, kind));
        CREATE TABLE IF NOT EXISTS push_tokens (identity TEXT PRIMARY KEY, token TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS kept_answers (
            device TEXT NOT NULL, request TEXT NOT NULL, digest TEXT NOT NULL, answer BLOB NOT NULL, kept_at INTEGER NOT NULL,
            PRIMARY KEY (device, request));
        """;

    private const int SQLiteCorrupt = 11;
    private const int SQLiteNotADatabase = 26;

    private readonly SqliteConnection connection;
    private readonly Lock gate;
    private readonly Dictionary<string, KeptNumbers> keptNumbers = [];
    private readonly Dictionary<long, Dictionary<string, object>> keptOfPlayers = [];
    private readonly Dictionary<long, string> friendCodes = [];
    private readonly Dictionary<string, (string[] Kinds, object Value)> keptOfWorld = [];
    private readonly HashSet<long> writtenSinceBegin = [];
    private bool isAddedSinceBegin;
    private List<(long Id, string FriendCode)>? everyone;

    /// <param name="folder">Null keeps the database in memory.</param>
    /// <param name="gate">Must be held for every statement: there is one connection, and requests come on many threads.</param>
    public Database(string? folder, Lock gate)
    {
        this.gate = gate;
        var source = Source = folder is null ? ":memory:" : Path.Combine(Directory.CreateDirectory(folder).FullName, "server.db");
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            lock (gate)
            {
                connection.Open();
                Execute(Schema);
                CheckIntact();
            }
        }
        catch (Exception error)
        {
            connection.Dispose();
            throw error is SqliteException { SqliteErrorCode: SQLiteCorrupt or SQLiteNotADatabase }
                ? new DamagedDatabaseException(source, error.Message)
                : error;
        }
    }

    /// <summary>The file, as <see cref="DamagedDatabaseException"/> names it.</summary>
    public string Source { get; }

    public SqliteTransaction Begin()
    {
        writtenSinceBegin.Clear();
        isAddedSinceBegin = false;
        return connection.BeginTransaction();
    }

    public void Execute(string sql, params object[] arguments)
    {
        using var command = Command(sql, arguments);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params object[] arguments)
    {
        using var command = Command(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(readRow(reader));
        return rows;
    }

    /// <summary>
    /// One number of every stored document of the kind, by player, found by the labels from the document's top; a player without it
    /// is left out. The numbers are kept from one transaction to the next, and a player's are read again once a document of theirs of
    /// that kind has been written since: a ranking asks them of everyone on every visit, and reading them costs a parse of each
    /// document. Must be called with the lock held.
    /// </summary>
    public IReadOnlyDictionary<long, long> StoredNumbers(string kind, IReadOnlyList<string> labels)
    {
        if (!gate.IsHeldByCurrentThread) throw new InvalidOperationException("Stored numbers were read outside a transaction.");

        var key = string.Join('\0', [kind, .. labels]);
        var path = string.Concat(labels.Select((_, index) => $" {(index == labels.Count - 1 ? "->>" : "->")} ${index + 2}"));
        if (!keptNumbers.TryGetValue(key, out var kept))
        {
            kept = keptNumbers[key] = new KeptNumbers(kind);
            Read(kept, "", "[]");
        }
        else if (kept.Stale.Count > 0)
        {
            foreach (var playerId in kept.Stale) kept.ByPlayer.Remove(playerId);
            Read(kept, " AND player_id IN (SELECT value FROM json_each($1))", $"[{string.Join(',', kept.Stale)}]");
            if (kept.Sorted is { } sorted)
            {
                foreach (var playerId in kept.Stale) sorted.Set(playerId, FriendCodeOf(playerId), kept.ByPlayer.GetValueOrDefault(playerId));
            }

            kept.Stale.Clear();
        }

        return kept.ByPlayer;

        void Read(KeptNumbers into, string among, string ids)
        {
            var sql = $"SELECT player_id, json{path} FROM documents WHERE kind = $0{among}";
            var rows = Query(sql, row => (Id: row.GetInt64(0), Value: row.IsDBNull(1) ? (long?)null : row.GetInt64(1)), [kind, ids, .. labels]);
            foreach (var (id, value) in rows)
            {
                if (value is { } number) into.ByPlayer[id] = number;
            }
        }
    }

    /// <summary>
    /// The numbers of <see cref="StoredNumbers"/>, kept sorted, the most first and equal numbers by friend code, as a ranking reads
    /// them: a change of one player's moves that player alone. Must be called with the lock held.
    /// </summary>
    public KeptStanding StoredStanding(string kind, IReadOnlyList<string> labels)
    {
        var numbers = StoredNumbers(kind, labels);
        var kept = keptNumbers[string.Join('\0', [kind, .. labels])];
        if (kept.Sorted is null)
        {
            kept.Sorted = KeptStanding.Of(numbers.Select(pair => new KeptStanding.Entry(pair.Key, FriendCodeOf(pair.Key), pair.Value)));
        }

        return kept.Sorted;
    }

    /// <summary>
    /// What <paramref name="make"/> gives for the player, kept under the name until a document of the player's is written or a
    /// transaction is rolled back: what a ranking shows of each player, whoever asks. Must be called with the lock held.
    /// </summary>
    public T KeptOf<T>(long playerId, string name, Func<T> make) where T : class
    {
        if (!gate.IsHeldByCurrentThread) throw new InvalidOperationException("A player's kept row was read outside a transaction.");

        var kept = keptOfPlayers.TryGetValue(playerId, out var known) ? known : keptOfPlayers[playerId] = [];
        if (kept.TryGetValue(name, out var value)) return (T)value;

        var made = make();
        kept[name] = made;
        return made;
    }

    /// <summary>
    /// What <paramref name="make"/> gives of all the players, kept under the name until a document of one of these kinds is written, a
    /// player is added or a transaction that wrote is rolled back. Must be called with the lock held.
    /// </summary>
    public T KeptOfWorld<T>(string name, string[] kinds, Func<T> make) where T : class
    {
        if (!gate.IsHeldByCurrentThread) throw new InvalidOperationException("What is kept of the world was read outside a transaction.");
        if (keptOfWorld.TryGetValue(name, out var kept)) return (T)kept.Value;

        var made = make();
        keptOfWorld[name] = (kinds, made);
        return made;
    }

    /// <summary>Every player's id and friend code, in the order of their ids, kept until a player is added.</summary>
    public IReadOnlyList<(long Id, string FriendCode)> Everyone() =>
        everyone ??= Query("SELECT id, friend_code FROM players ORDER BY id", row => (row.GetInt64(0), row.GetString(1)));

    /// <summary>A player was added: the list of everyone is read again when next asked for.</summary>
    public void PlayerAdded()
    {
        everyone = null;
        isAddedSinceBegin = true;
        keptOfWorld.Clear();
    }

    /// <summary>
    /// A document of the player's of that kind was written: the numbers kept of it are read again when next asked for, and whatever
    /// was kept of the player is made again.
    /// </summary>
    public void Written(long playerId, string kind)
    {
        foreach (var kept in keptNumbers.Values)
        {
            if (kept.Kind == kind) kept.Stale.Add(playerId);
        }

        keptOfPlayers.Remove(playerId);
        writtenSinceBegin.Add(playerId);
        foreach (var (name, (kinds, _)) in keptOfWorld.ToList())
        {
            if (kinds.Contains(kind)) keptOfWorld.Remove(name);
        }
    }

    /// <summary>
    /// The transaction was rolled back: what was kept of the players that it wrote is read again when next asked for, and what was
    /// kept of the players that it added is forgotten. A transaction that wrote nothing forgets nothing.
    /// </summary>
    public void ForgetKept()
    {
        if (isAddedSinceBegin)
        {
            friendCodes.Clear();
            everyone = null;
        }

        foreach (var playerId in writtenSinceBegin)
        {
            foreach (var kept in keptNumbers.Values) kept.Stale.Add(playerId);
            keptOfPlayers.Remove(playerId);
        }

        if (isAddedSinceBegin || writtenSinceBegin.Count > 0) keptOfWorld.Clear();
        writtenSinceBegin.Clear();
        isAddedSinceBegin = false;
    }

    public void Dispose() => connection.Dispose();

    private string FriendCodeOf(long playerId)
    {
        if (friendCodes.TryGetValue(playerId, out var known)) return known;

        // Read all at once the first time, since a standing is first sorted of everyone.
        var sql = friendCodes.Count == 0 ? "SELECT id, friend_code FROM players" : "SELECT id, friend_code FROM players WHERE id = $0";
        foreach (var (id, code) in Query(sql, row => (row.GetInt64(0), row.GetString(1)), playerId)) friendCodes[id] = code;

        return friendCodes.GetValueOrDefault(playerId, "");
    }

    private sealed class KeptNumbers(string kind)
    {
        public string Kind => kind;

        public Dictionary<long, long> ByPlayer { get; } = [];

        public HashSet<long> Stale { get; } = [];

        public KeptStanding? Sorted { get; set; }
    }

    // Damage that the first statements did not meet would otherwise surface as a failure of every request that reads it.
    private void CheckIntact()
    {
        var findings = Query("PRAGMA integrity_check", row => row.GetString(0));
        if (findings is not ["ok"]) throw new DamagedDatabaseException(Source, string.Join(Environment.NewLine, findings));
    }

    private SqliteCommand Command(string sql, object[] arguments)
    {
        if (!gate.IsHeldByCurrentThread) throw new InvalidOperationException("A player was read or changed after the transaction.");

        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, argument) in arguments.Index()) command.Parameters.AddWithValue($"${index}", argument);
        return command;
    }
}
