namespace Velora.LocalServer;

/// <summary>
/// Players ranked by their points, the most first, which every ranking of the world is: ranks count from 1, one to a player, and
/// equal points go by friend code, so that a ranking reads the same each time it is asked for and a page starts where the last one
/// ended. Nobody without points is ranked.
/// </summary>
public sealed class Ranking
{
    private readonly List<Place> places;
    private readonly Dictionary<long, Place> byPlayer;

    private Ranking(List<Place> places)
    {
        this.places = places;
        byPlayer = places.ToDictionary(place => place.Player.Id);
    }

    public int Count => places.Count;

    public static Ranking Of(IEnumerable<Player> players, Func<Player, long> points) => new(
    [
        .. players.Select(player => (Player: player, Points: points(player)))
            .Where(entry => entry.Points > 0)
            .OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Player.FriendCode, StringComparer.Ordinal)
            .Select((entry, index) => new Place(index + 1, entry.Player, entry.Points)),
    ]);

    /// <summary>Everyone who can be ranked: the residents and every player but those who are closed.</summary>
    public static IEnumerable<Player> Everyone(ActionContext context)
    {
        Population.EnsureLaidDown(context);
        var closed = context.Players.StoredNumbers<SocialState>("is_unavailable");
        return context.Players.All().Where(player => player.HasOpened<SocialState>()
            ? !player.State<SocialState>().IsUnavailable
            : closed.GetValueOrDefault(player.Id) != 1);
    }

    /// <summary>The player and those whom they follow and can see.</summary>
    public static IEnumerable<Player> Friends(ActionContext context) =>
        [context.Player, .. Passengers.AllVisible(context, context.State<SocialState>().Follows.Select(tie => tie.Code))];

    /// <summary>The player's place, or null where they are not ranked.</summary>
    public Place? PlaceOf(Player player) => byPlayer.GetValueOrDefault(player.Id);

    /// <summary>Up to <paramref name="count"/> places from the rank <paramref name="from"/> on.</summary>
    public IReadOnlyList<Place> Page(int from, int count) => [.. places.Skip(Math.Max(from, 1) - 1).Take(Math.Max(count, 0))];

    /// <summary>The places at these ranks, where the ranking reaches them, best first: the rows at a ranking's reward borders.</summary>
    public IReadOnlyList<Place> AtRanks(IEnumerable<int> ranks) =>
        [.. ranks.Where(rank => rank >= 1 && rank <= places.Count).Distinct().Order().Select(rank => places[rank - 1])];

    /// <summary>A ranked player.</summary>
    public sealed record Place(int Rank, Player Player, long Points);
}
