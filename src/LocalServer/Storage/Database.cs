using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Velora.LocalServer;

/// <summary>
/// The server's SQLite file. Statements name their arguments $0, $1 and so on. Transactions that write run one at a time on one
/// connection, under the gate; a batch may instead be worked out on the file as it stood when it began, on a connection of its own
/// and with the gate free (<see cref="BeginReading"/>), noting the documents that it would write, which are then written under the
/// gate in a short transaction of their own, unless what it read has changed meanwhile (<see cref="StillHolds"/>).
/// </summary>
internal sealed class Database : IDisposable
{
    [ThreadStatic]
    private static Reading? reading;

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
    // Read by readings without the gate; what a transaction makes is kept aside until it commits, as it may see its own changes.
    private readonly ConcurrentDictionary<long, ConcurrentDictionary<string, object>> keptOfPlayers = new();
    private readonly Dictionary<long, Dictionary<string, object>> madeSinceBegin = [];
    private readonly Lock keptGate = new();
    private readonly Dictionary<long, long> lastWritten = [];
    private long lastAdded;
    private readonly Dictionary<long, string> friendCodes = [];
    private readonly Dictionary<string, (string[] Kinds, object Value)> keptOfWorld = [];
    private readonly HashSet<long> writtenSinceBegin = [];
    private readonly HashSet<string> kindsWrittenSinceBegin = [];
    private readonly Dictionary<string, long> kindWrittenAt = [];

    // Copies of what is kept of everyone, each as a commit left it, which readings take without the gate; made again at each commit
    // that changes them, once a reading has asked for them.
    private readonly ConcurrentDictionary<string, Published> published = new();
    private readonly ConcurrentBag<SqliteConnection> readers = [];
    private readonly string? file;
    private readonly Checkpoints? checkpoints;
    private long generation;
    private long committed;
    private bool isAddedSinceBegin;
    private IReadOnlyList<(long Id, string FriendCode)>? everyone;

    /// <param name="folder">Null keeps the database in memory.</param>
    /// <param name="gate">Must be held for every statement: there is one connection, and requests come on many threads.</param>
    public Database(string? folder, Lock gate)
    {
        this.gate = gate;
        var source = Source = folder is null ? ":memory:" : Path.Combine(Directory.CreateDirectory(folder).FullName, "server.db");
        file = folder is null ? null : source;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            lock (gate)
            {
                connection.Open();
                Execute(Schema);

                // The log is copied into the file beside the commits (Checkpoints), not by the commit that fills it.
                if (file is not null) Execute("PRAGMA wal_autocheckpoint = 0");
                CheckIntact();
                committed = generation;
            }

            if (file is not null) checkpoints = new Checkpoints(file);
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

    /// <summary>Counts every statement that writes and every rollback; what was written since a reading began is later than it.</summary>
    public long Generation => generation;

    /// <summary>
    /// Reads from here on, on this thread, see the file as the last transaction left it, without the gate and whatever transactions
    /// follow, until the reading is disposed; a statement that would write throws <see cref="WantsTheWorld"/>, and so does a standing
    /// of everyone that holds a player added since the reading began. Null where the database is in memory, which one connection alone
    /// can see.
    /// </summary>
    /// <param name="drafts">
    /// Documents written are noted in <see cref="Reading.Writes"/> rather than refused, to be written under the gate once the reading
    /// has ended, should <see cref="StillHolds"/> find that nothing that it read has changed since it began.
    /// </param>
    public Reading? BeginReading(bool drafts = false)
    {
        if (file is null || reading is not null) return null;

        if (!readers.TryTake(out var connection))
        {
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Pooling = false,
                Mode = SqliteOpenMode.ReadOnly,
            }.ToString());
            connection.Open();

            // As many of these are open as readings have run at once, so each keeps a small cache of pages.
            using var small = connection.CreateCommand();
            small.CommandText = "PRAGMA cache_size = -1024";
            small.ExecuteNonQuery();
        }

        // What the last commit counted is read before the first statement fixes what the reading sees, which is then that commit's
        // world or a later one: what the reading makes of a player written since that count is not kept, nor is a standing used that
        // holds a player added since.
        var began = new Reading(this, connection, connection.BeginTransaction())
        {
            Generation = Volatile.Read(ref committed),
            Drafts = drafts,
        };
        try
        {
            using var first = connection.CreateCommand();
            first.CommandText = "SELECT count(*) FROM players WHERE id = 0";
            first.ExecuteScalar();
        }
        catch
        {
            began.Dispose();
            throw;
        }

        reading = began;
        return began;
    }

    public SqliteTransaction Begin()
    {
        kindsWrittenSinceBegin.Clear();
        madeSinceBegin.Clear();
        writtenSinceBegin.Clear();
        isAddedSinceBegin = false;
        return connection.BeginTransaction();
    }

    /// <summary>Stores the player's document of that kind; in a reading that drafts, notes it to be stored once the reading ends.</summary>
    public void WriteDocument(long playerId, string kind, string json)
    {
        if (Drafting() is { } draft)
        {
            draft.Writes.Add(() => WriteDocument(playerId, kind, json));
            return;
        }

        Execute("INSERT OR REPLACE INTO documents VALUES ($0, $1, $2)", playerId, kind, json);
        Written(playerId, kind);
    }

    /// <summary>Stores when the player last changed; in a reading that drafts, notes it to be stored once the reading ends.</summary>
    public void WriteChangedAt(long playerId, long changedAt)
    {
        if (Drafting() is { } draft)
        {
            draft.Writes.Add(() => WriteChangedAt(playerId, changedAt));
            return;
        }

        Execute("UPDATE players SET changed_at = $1 WHERE id = $0", playerId, changedAt);
        PlayerChanged(playerId);
    }

    /// <summary>Something of the player's other than a document changed, such as the device that plays them.</summary>
    public void PlayerChanged(long playerId)
    {
        lock (keptGate)
        {
            lastWritten[playerId] = generation;
        }
    }

    /// <summary>A player was opened: a reading that drafts holds only while nobody has written them since it began.</summary>
    public void Opened(long playerId) => Current()?.Opened.Add(playerId);

    /// <summary>How many writes the reading that drafts has noted; 0 outside one.</summary>
    public int Drafted => Current()?.Writes.Count ?? 0;

    /// <summary>
    /// Whether what the reading saw still stands, so that the writes that it noted may be made as they are, under the gate: no player
    /// added since it began, none of the players that it opened written since, and no document of a kind that it read of everyone.
    /// </summary>
    public bool StillHolds(Reading draft)
    {
        if (!gate.IsHeldByCurrentThread) throw new InvalidOperationException("A draft was checked outside the gate.");
        if (lastAdded > draft.Generation) return false;

        lock (keptGate)
        {
            if (draft.Opened.Any(playerId => lastWritten.GetValueOrDefault(playerId) > draft.Generation)) return false;
        }

        return !draft.KindsRead.Any(kind => kindWrittenAt.GetValueOrDefault(kind) > draft.Generation);
    }

    public void Execute(string sql, params object[] arguments)
    {
        if (Current() is not null) throw new WantsTheWorld();
        generation++;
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
    /// document. Must be called with the lock held, or in a reading, which is told only of the numbers that are not 0.
    /// </summary>
    public IReadOnlyDictionary<long, long> StoredNumbers(string kind, IReadOnlyList<string> labels)
    {
        if (Current() is { } current)
        {
            current.KindsRead.Add(kind);

            // Copied at every commit that changes them, so only the numbers that are not 0, which is what a reading is told of.
            return FromTheWorld(current, $"numbers\0{kind}\0{string.Join('\0', labels)}", kind, () => StoredNumbers(kind, labels)
                .Where(pair => pair.Value != 0)
                .ToDictionary());
        }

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
        if (Current() is { } current)
        {
            current.KindsRead.Add(kind);
            return FromTheWorld(current, $"standing\0{kind}\0{string.Join('\0', labels)}", kind, () => StoredStanding(kind, labels).Copy());
        }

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
        if (Current() is { } current)
        {
            if (keptOfPlayers.TryGetValue(playerId, out var known) && known.TryGetValue(name, out var found)) return (T)found;

            // Made of what the reading sees, which is kept once the reading has found nothing to write, and only if the player has not
            // been written since it began.
            var read = make();
            current.Keeps.Add(() =>
            {
                lock (keptGate)
                {
                    if (lastWritten.GetValueOrDefault(playerId) <= current.Generation) keptOfPlayers.GetOrAdd(playerId, _ => new()).TryAdd(name, read);
                }
            });
            return read;
        }

        if (!gate.IsHeldByCurrentThread) throw new InvalidOperationException("A player's kept row was read outside a transaction.");

        if (madeSinceBegin.TryGetValue(playerId, out var mine) && mine.TryGetValue(name, out var value)) return (T)value;
        if (keptOfPlayers.TryGetValue(playerId, out var kept) && kept.TryGetValue(name, out var committed)) return (T)committed;

        var fresh = make();
        (madeSinceBegin.TryGetValue(playerId, out var made) ? made : madeSinceBegin[playerId] = [])[name] = fresh;
        return fresh;
    }

    /// <summary>
    /// What <paramref name="make"/> gives of all the players, kept under the name until a document of one of these kinds is written, a
    /// player is added or a transaction that wrote is rolled back. Must be called with the lock held.
    /// </summary>
    public T KeptOfWorld<T>(string name, string[] kinds, Func<T> make) where T : class
    {
        if (Current() is { } current)
        {
            current.KindsRead.UnionWith(kinds);
            return KeptWhileReading(current, () => keptOfWorld.TryGetValue(name, out var known) ? known.Value as T : null, make, made =>
                keptOfWorld.TryAdd(name, (kinds, made)));
        }

        if (!gate.IsHeldByCurrentThread) throw new InvalidOperationException("What is kept of the world was read outside a transaction.");
        if (keptOfWorld.TryGetValue(name, out var kept)) return (T)kept.Value;

        var made = make();
        keptOfWorld[name] = (kinds, made);
        return made;
    }

    /// <summary>Every player's id and friend code, in the order of their ids, kept until a player is added.</summary>
    public IReadOnlyList<(long Id, string FriendCode)> Everyone()
    {
        if (Current() is { } current)
        {
            lock (gate)
            {
                if (lastAdded <= current.Generation && everyone is { } known) return known;
            }

            return ReadEveryone();
        }

        return everyone ??= ReadEveryone();

        List<(long Id, string FriendCode)> ReadEveryone() =>
            Query("SELECT id, friend_code FROM players ORDER BY id", row => (row.GetInt64(0), row.GetString(1)));
    }

    /// <summary>A player was added: the list of everyone is read again when next asked for.</summary>
    public void PlayerAdded()
    {
        lastAdded = generation;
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

        ForgetOf(playerId);
        writtenSinceBegin.Add(playerId);
        kindsWrittenSinceBegin.Add(kind);
        kindWrittenAt[kind] = generation;
        foreach (var (name, (kinds, _)) in keptOfWorld.ToList())
        {
            if (kinds.Contains(kind)) keptOfWorld.Remove(name);
        }
    }

    /// <summary>The transaction has committed: what it made of its players is kept for whoever asks next, readings too.</summary>
    public void Committed()
    {
        lock (keptGate)
        {
            foreach (var (playerId, made) in madeSinceBegin)
            {
                var kept = keptOfPlayers.GetOrAdd(playerId, _ => new());
                foreach (var (name, value) in made) kept[name] = value;
            }
        }

        foreach (var (key, copy) in published)
        {
            var changed = isAddedSinceBegin || kindsWrittenSinceBegin.Contains(copy.Kind);
            published[key] = copy with { Generation = generation, AddedAt = lastAdded, Value = changed ? copy.Make() : copy.Value };
        }

        madeSinceBegin.Clear();
        writtenSinceBegin.Clear();
        kindsWrittenSinceBegin.Clear();
        isAddedSinceBegin = false;
        Volatile.Write(ref committed, generation);
        checkpoints?.Due();
    }

    /// <summary>
    /// The transaction was rolled back: what was kept of the players that it wrote is read again when next asked for, and what was
    /// kept of the players that it added is forgotten. A transaction that wrote nothing forgets nothing.
    /// </summary>
    public void ForgetKept()
    {
        generation++;
        if (isAddedSinceBegin)
        {
            friendCodes.Clear();
            everyone = null;
        }

        madeSinceBegin.Clear();
        foreach (var playerId in writtenSinceBegin)
        {
            foreach (var kept in keptNumbers.Values) kept.Stale.Add(playerId);
            ForgetOf(playerId);
        }

        if (isAddedSinceBegin || writtenSinceBegin.Count > 0) keptOfWorld.Clear();
        writtenSinceBegin.Clear();
        isAddedSinceBegin = false;
    }

    public void Dispose()
    {
        // The writer closes last, and so copies the whole log into the file, which is then whole by itself.
        while (readers.TryTake(out var reader)) reader.Dispose();
        checkpoints?.Dispose();
        connection.Dispose();
    }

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
        var current = Current();
        if (current is null && !gate.IsHeldByCurrentThread) throw new InvalidOperationException("A player was read or changed after the transaction.");

        var command = (current?.Connection ?? connection).CreateCommand();
        command.CommandText = sql;
        foreach (var (index, argument) in arguments.Index()) command.Parameters.AddWithValue($"${index}", argument);
        return command;
    }

    private void ForgetOf(long playerId)
    {
        lock (keptGate)
        {
            lastWritten[playerId] = generation;
            keptOfPlayers.TryRemove(playerId, out _);
            madeSinceBegin.Remove(playerId);
        }
    }

    private Reading? Current() => reading is { Owner: var owner } current && owner == this ? current : null;

    /// <summary>The reading that notes what it writes; a write in a reading that does not throws <see cref="WantsTheWorld"/>.</summary>
    private Reading? Drafting()
    {
        if (Current() is not { } current) return null;
        return current.Drafts ? current : throw new WantsTheWorld();
    }

    /// <summary>
    /// What is kept between transactions of everyone (numbers, standings), as a commit since the reading began left it: the copy that
    /// the last commit made, or else one made under the gate, which the commits that follow make again.
    /// </summary>
    private T FromTheWorld<T>(Reading current, string key, string kind, Func<T> read) where T : class
    {
        // A copy as a commit since the reading began left it, if no player has been added since, whom it would rank and not find.
        if (published.TryGetValue(key, out var copy) && copy.Generation >= current.Generation)
        {
            if (copy.AddedAt > current.Generation) throw new WantsTheWorld();
            return (T)copy.Value;
        }

        lock (gate)
        {
            if (lastAdded > current.Generation) throw new WantsTheWorld();

            reading = null;
            try
            {
                var made = read();
                published[key] = new Published(kind, committed, lastAdded, made, () =>
                {
                    var outer = reading;
                    reading = null;
                    try
                    {
                        return read();
                    }
                    finally
                    {
                        reading = outer;
                    }
                });
                return made;
            }
            finally
            {
                reading = current;
            }
        }
    }

    /// <param name="AddedAt">When a player was last added, as of the copy.</param>
    private sealed record Published(string Kind, long Generation, long AddedAt, object Value, Func<object> Make);

    /// <summary>
    /// What is kept, where nothing has been written since the reading began; else made from what the reading sees, and kept once the
    /// reading has found nothing to write, if still nothing has been written, since what is kept must hold for whoever asks next.
    /// </summary>
    private T KeptWhileReading<T>(Reading current, Func<T?> find, Func<T> make, Action<T> keep) where T : class
    {
        lock (gate)
        {
            if (generation == current.Generation && find() is { } kept) return kept;
        }

        var made = make();
        current.Keeps.Add(() =>
        {
            lock (gate)
            {
                if (generation == current.Generation) keep(made);
            }
        });
        return made;
    }

    /// <summary>
    /// Copies what the commits have added to the write-ahead log into the file, on a thread and a connection of its own, a moment after
    /// a commit: a commit itself never does, which would keep every transaction behind it waiting for the disk.
    /// </summary>
    private sealed class Checkpoints : IDisposable
    {
        private static readonly TimeSpan Gathering = TimeSpan.FromMilliseconds(250);

        private readonly SqliteConnection connection;
        private readonly SemaphoreSlim due = new(0, 1);
        private readonly ManualResetEventSlim stopping = new();
        private readonly Thread thread;

        public Checkpoints(string file)
        {
            connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
            connection.Open();
            thread = new Thread(Run) { IsBackground = true, Name = "Checkpoints" };
            thread.Start();
        }

        /// <summary>A commit has added to the log.</summary>
        public void Due()
        {
            if (due.CurrentCount == 0)
            {
                try
                {
                    due.Release();
                }
                catch (SemaphoreFullException)
                {
                    // Another commit made it due just now.
                }
            }
        }

        public void Dispose()
        {
            if (stopping.IsSet) return;

            stopping.Set();
            Due();
            thread.Join();
            connection.Dispose();
            due.Dispose();
            stopping.Dispose();
        }

        private void Run()
        {
            while (true)
            {
                due.Wait();

                // Commits that come close together are copied in one go.
                if (stopping.Wait(Gathering)) return;
                try
                {
                    using var command = connection.CreateCommand();
                    command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                    command.ExecuteNonQuery();
                }
                catch (SqliteException)
                {
                    // Tried again after the next commit.
                }
            }
        }
    }

    /// <summary>A batch wants to write, or to read what has changed since its reading began: it is carried out under the gate.</summary>
    public sealed class WantsTheWorld : Exception;

    /// <summary>A batch's reading of the file as a commit left it.</summary>
    internal sealed class Reading(Database owner, SqliteConnection connection, SqliteTransaction transaction) : IDisposable
    {
        public Database Owner => owner;

        public SqliteConnection Connection => connection;

        public long Generation { get; init; }

        /// <inheritdoc cref="BeginReading"/>
        public bool Drafts { get; init; }

        /// <summary>The writes noted, in order, each to be made under the gate.</summary>
        public List<Action> Writes { get; } = [];

        /// <summary>The players opened, whom nobody may have written since the reading began for its writes to be made.</summary>
        public HashSet<long> Opened { get; } = [];

        /// <summary>The kinds of document read of everyone, as numbers, standings or what is kept of the world.</summary>
        public HashSet<string> KindsRead { get; } = [];

        /// <summary>What the reading made that may be kept, should it end having found nothing to write.</summary>
        public List<Action> Keeps { get; } = [];

        /// <summary>The batch has read all it wanted and written nothing: what it made of what it read is kept.</summary>
        public void Finish() => Keeps.ForEach(keep => keep());

        public void Dispose()
        {
            reading = null;
            transaction.Rollback();
            transaction.Dispose();
            owner.readers.Add(connection);
        }
    }
}
