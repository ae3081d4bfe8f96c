namespace Velora.LocalServer;

/// <summary>One player during one transaction: a set of documents, one for each state class that a feature asks for.</summary>
public sealed class Player
{
    private readonly Database database;
    private readonly Dictionary<Type, (object State, string SavedJson)> documents = [];

    internal Player(Database database, long id, string friendCode, long changedAt)
    {
        this.database = database;
        Id = id;
        FriendCode = friendCode;
        ChangedAt = changedAt;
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
        var stored = database.Query(sql, row => row.GetString(0), Id, typeof(T).Name);
        var state = stored is [var json] ? JsonSerializer.Deserialize<T>(json, ServerJson.Options)! : new T();
        documents[typeof(T)] = (state, Serialize(state));
        return state;
    }

    internal void SaveChanges(long now)
    {
        foreach (var (type, (state, savedJson)) in documents)
        {
            var json = Serialize(state);
            if (json == savedJson) continue;

            database.Execute("INSERT OR REPLACE INTO documents VALUES ($0, $1, $2)", Id, type.Name, json);
            Touch(now);
        }
    }

    internal void Touch(long now)
    {
        if (now <= ChangedAt) return;
        ChangedAt = now;
        database.Execute("UPDATE players SET changed_at = $1 WHERE id = $0", Id, now);
    }

    private static string Serialize(object state) => JsonSerializer.Serialize(state, ServerJson.Options);
}
