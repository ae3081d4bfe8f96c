namespace Velora.LocalServer;

/// <summary>
/// Players ranked by their points, the most first, which every ranking of the world is: ranks count from 1, one to a player, and
/// equal points go by friend code, so that a ranking reads the same each time it is asked for and a page starts where the last one
/// ended. Nobody without points is ranked. A ranking of everyone reads a <see cref="KeptStanding"/> and opens only the players that
/// it shows.
/// </summary>
public sealed class Ranking
{
    private readonly IReadOnlyList<KeptStanding.Entry> entries;
    private readonly Func<long, int?> indexOf;
    private readonly Func<long, Player?> open;
    private readonly IReadOnlySet<long> left;

    private Ranking(IReadOnlyList<KeptStanding.Entry> entries, Func<long, int?> indexOf, Func<long, Player?> open, IReadOnlySet<long> left)
    {
        (this.entries, this.indexOf, this.open, this.left) = (entries, indexOf, open, left);
        Count = entries.Count - entries.Count(entry => left.Contains(entry.PlayerId));
    }

    public int Count { get; }

    public static Ranking Of(IEnumerable<Player> players, Func<Player, long> points)
    {
        var opened = new Dictionary<long, Player>();
        var entries = new List<KeptStanding.Entry>();
        foreach (var player in players)
        {
            opened[player.Id] = player;
            entries.Add(new KeptStanding.Entry(player.Id, player.FriendCode, points(player)));
        }

        var standing = KeptStanding.Of(entries);
        return new(standing.Sorted, standing.IndexOf, id => opened[id], new HashSet<long>());
    }

    /// <summary>
    /// Everyone in a standing kept of the stored documents, but those who are closed. The transaction's changes are written first, so
    /// that the standing that <paramref name="read"/> gives holds the numbers as this transaction has them.
    /// </summary>
    public static Ranking Kept(ActionContext context, Func<PlayerStore, KeptStanding> read)
    {
        var closed = Closed(context);
        var standing = read(context.Players);
        return new(standing.Sorted, standing.IndexOf, context.Players.FindById, closed);
    }

    /// <summary>Everyone who can be ranked: the residents and every player but those who are closed.</summary>
    public static IEnumerable<Player> Everyone(ActionContext context)
    {
        Population.EnsureLaidDown(context);
        var closed = context.Players.StoredNumbers<SocialState>("is_unavailable");
        return context.Players.All().Where(player => player.HasOpened<SocialState>()
            ? !player.State<SocialState>().IsUnavailable
            : closed.GetValueOrDefault(player.Id) != 1);
    }

    /// <summary>The players who have closed their accounts, whom no ranking shows.</summary>
    public static IReadOnlySet<long> Closed(ActionContext context)
    {
        Population.EnsureLaidDown(context);
        context.Players.Flush(context.Now);
        return context.Players.StoredNumbers<SocialState>("is_unavailable").Where(pair => pair.Value == 1).Select(pair => pair.Key).ToHashSet();
    }

    /// <summary>The player and those whom they follow and can see.</summary>
    public static IEnumerable<Player> Friends(ActionContext context) =>
        [context.Player, .. Passengers.AllVisible(context, context.State<SocialState>().Follows.Select(tie => tie.Code))];

    /// <summary>The player's place, or null where they are not ranked.</summary>
    public Place? PlaceOf(Player player)
    {
        if (left.Contains(player.Id) || indexOf(player.Id) is not { } index) return null;

        var ahead = left.Count == 0 ? 0 : entries.Take(index).Count(entry => left.Contains(entry.PlayerId));
        return new Place(index + 1 - ahead, player, entries[index].Number);
    }

    /// <summary>Up to <paramref name="count"/> places from the rank <paramref name="from"/> on.</summary>
    public IReadOnlyList<Place> Page(int from, int count) => [.. Ranked().Skip(Math.Max(from, 1) - 1).Take(Math.Max(count, 0)).Select(Opened)];

    /// <summary>The places at these ranks, where the ranking reaches them, best first: the rows at a ranking's reward borders.</summary>
    public IReadOnlyList<Place> AtRanks(IEnumerable<int> ranks)
    {
        var wanted = ranks.Where(rank => rank >= 1 && rank <= Count).ToHashSet();
        var last = wanted.Count == 0 ? 0 : wanted.Max();
        return [.. Ranked().Take(last).Where(entry => wanted.Contains(entry.Rank)).Select(Opened)];
    }

    private IEnumerable<(int Rank, KeptStanding.Entry Entry)> Ranked() =>
        entries.Where(entry => !left.Contains(entry.PlayerId)).Select((entry, index) => (index + 1, entry));

    private Place Opened((int Rank, KeptStanding.Entry Entry) ranked) =>
        new(ranked.Rank, open(ranked.Entry.PlayerId) ?? throw new InvalidDataException($"Player {ranked.Entry.PlayerId} is gone."), ranked.Entry.Number);

    /// <summary>A ranked player.</summary>
    public sealed record Place(int Rank, Player Player, long Points);
}
