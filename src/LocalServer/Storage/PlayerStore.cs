using System.Security.Cryptography;
using System.Text;

namespace Velora.LocalServer;

/// <summary>The players as one transaction sees them. Each is opened once, and all are saved together.</summary>
public sealed class PlayerStore
{
    private readonly Database database;
    private readonly Dictionary<long, Player> open = [];

    internal PlayerStore(Database database) => this.database = database;

    public IReadOnlyList<Player> All() => Select("ORDER BY id");

    public Player? FindByFriendCode(string friendCode) => Select("WHERE friend_code = $0", friendCode).FirstOrDefault();

    /// <summary>From the next batch on, the device of <paramref name="from"/> plays as <paramref name="to"/>, and no other.</summary>
    public void MoveDevice(Player from, Player to, long now)
    {
        var identity = database.Query("SELECT identity FROM players WHERE id = $0", row => row.GetString(0), from.Id).Single();
        database.Execute("UPDATE players SET identity = NULL WHERE id = $0", from.Id);
        database.Execute("UPDATE players SET identity = $1 WHERE id = $0", to.Id, identity);
        database.PlayerChanged(from.Id);
        to.Touch(now);
        database.PlayerChanged(to.Id);
    }

    /// <summary>An identity is all it takes to play as someone, so only its hash is stored.</summary>
    internal static string Fingerprint(string identity) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity)));

    internal Player? FindByIdentity(string identity) => Select("WHERE identity = $0", Fingerprint(identity)).FirstOrDefault();

    internal Player Create(string identity, Random random)
    {
        string friendCode;
        do
        {
            friendCode = $"{random.Next(100_000_000, 1_000_000_000)}";
        }
        while (FindByFriendCode(friendCode) is not null);

        database.Execute("INSERT INTO players (identity, friend_code) VALUES ($0, $1)", Fingerprint(identity), friendCode);
        database.PlayerAdded();
        return FindByFriendCode(friendCode)!;
    }

    /// <summary>
    /// The resident of that code, laid down by <paramref name="layDown"/> the first time it is asked for: a sample's residents are
    /// made once per world, and every device that plays the sample after the first meets the same ones.
    /// </summary>
    public Player Resident(string friendCode, Action<Player> layDown)
    {
        if (FindByFriendCode(friendCode) is { } known) return known;

        var resident = CreateResident(friendCode);
        layDown(resident);
        return resident;
    }

    /// <summary>A player whom no device plays: one of the world's residents, found only by their code.</summary>
    public Player CreateResident(string friendCode)
    {
        database.Execute("INSERT INTO players (identity, friend_code) VALUES (NULL, $0)", friendCode);
        database.PlayerAdded();
        return FindByFriendCode(friendCode)!;
    }

    /// <summary>
    /// One number of every stored <typeparamref name="T"/>, by player, found by the labels from the document's top, without reading
    /// the documents whole; a player without it is left out, and in a batch worked out beside the others one whose number is 0 too. What this
    /// transaction has changed is not stored yet: where <see cref="Player.HasOpened{T}"/>, the open state is the one to read.
    /// </summary>
    public IReadOnlyDictionary<long, long> StoredNumbers<T>(params string[] labels) => database.StoredNumbers(typeof(T).Name, labels);

    /// <summary>The player of that id, opened once in the transaction.</summary>
    public Player? FindById(long id) => open.GetValueOrDefault(id) ?? Select("WHERE id = $0", id).FirstOrDefault();

    /// <summary>Every player's id and friend code, in the order of their ids, without opening any of them.</summary>
    public IReadOnlyList<(long Id, string FriendCode)> Everyone() => database.Everyone();

    /// <inheritdoc cref="Database.StoredStanding"/>
    public KeptStanding StoredStanding<T>(params string[] labels) => database.StoredStanding(typeof(T).Name, labels);

    /// <inheritdoc cref="Database.KeptOf"/>
    public T KeptOf<T>(Player player, string name, Func<T> make) where T : class => database.KeptOf(player.Id, name, make);

    /// <inheritdoc cref="Database.KeptOf"/>
    public T KeptOf<T>(long playerId, string name, Func<T> make) where T : class => database.KeptOf(playerId, name, make);

    /// <inheritdoc cref="Database.KeptOfWorld"/>
    public T KeptOfWorld<T>(string name, string[] kinds, Func<T> make) where T : class => database.KeptOfWorld(name, kinds, make);

    /// <summary>
    /// Writes what the transaction has changed so far, so that what is kept of the stored documents (numbers, standings, rows) sees it
    /// too; the transaction still commits or rolls back whole.
    /// </summary>
    public void Flush(long now)
    {
        // What is kept of everyone holds only what is stored: a batch worked out beside the others, whose writes wait until it ends,
        // must be carried out as a transaction once it has something to flush.
        var drafted = database.Drafted;
        SaveChanges(now);
        if (database.Drafted != drafted) throw new Database.WantsTheWorld();
    }

    internal void SaveChanges(long now)
    {
        foreach (var player in open.Values) player.SaveChanges(now);
    }

    private List<Player> Select(string clause, params object[] arguments) => database.Query(
        $"SELECT id, friend_code, changed_at FROM players {clause}",
        row => Open(row.GetInt64(0), row.GetString(1), row.GetInt64(2)),
        arguments);

    private Player Open(long id, string friendCode, long changedAt) =>
        open.GetValueOrDefault(id) ?? (open[id] = new Player(database, id, friendCode, changedAt));
}
