using System.Text;

namespace Velora.LocalServer;

/// <summary>One player during one transaction: a set of documents, one for each state class that a feature asks for.</summary>
public sealed class Player
{
    private readonly Database database;
    // Documents are read and compared as UTF-8, which reading them as text would borrow a pooled buffer three times its length for.
    private readonly Dictionary<Type, (object State, byte[] SavedJson)> documents = [];

    internal Player(Database database, long id, string friendCode, long changedAt)
    {
        this.database = database;
        Id = id;
        FriendCode = friendCode;
        ChangedAt = changedAt;
        database.Opened(id);
    }

    public long Id { get; }

    public string FriendCode { get; }

    /// <summary>When the state last changed; clients drop the answers they cached up to then.</summary>
    public long ChangedAt { get; private set; }

    /// <summary>The player's <typeparamref name="T"/>, new if there is none yet. Changes to it are saved with the batch.</summary>
    public T State<T>() where T : class, new()
    {
        if (documents.TryGetValue(typeof(T), out var open)) return (T)open.State;

        const string sql = "SELECT json FROM documents WHERE player_id = $0 AND kind = $1";
        var stored = database.Query(sql, row => row.GetFieldValue<byte[]>(0), Id, typeof(T).Name).SingleOrDefault();
        var state = stored is null ? new T() : JsonSerializer.Deserialize<T>(stored, ServerJson.Options)!;
        documents[typeof(T)] = (state, ServerJson.ToUtf8(state, stored?.Length ?? 0));
        return state;
    }

    /// <summary>Whether this transaction has read the player's <typeparamref name="T"/>, which may then differ from what is stored.</summary>
    public bool HasOpened<T>() where T : class, new() => documents.ContainsKey(typeof(T));

    internal void SaveChanges(long now)
    {
        List<(Type Type, object State, byte[] Json)> written = [];
        foreach (var (type, (state, savedJson)) in documents)
        {
            var json = ServerJson.ToUtf8(state, savedJson.Length);
            if (json.AsSpan().SequenceEqual(savedJson)) continue;

            database.WriteDocument(Id, type.Name, Encoding.UTF8.GetString(json));
            written.Add((type, state, json));
            Touch(now);
        }

        // Saved once, a document is compared with what was saved, should the transaction save again.
        foreach (var (type, state, json) in written) documents[type] = (state, json);
    }

    internal void Touch(long now)
    {
        if (now <= ChangedAt) return;
        ChangedAt = now;
        database.WriteChangedAt(Id, now);
    }
}
