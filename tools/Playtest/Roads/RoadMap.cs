namespace Velora.Playtest;

/// <summary>Finds the shortest way between two scenes.</summary>
public sealed class RoadMap(IEnumerable<Road> roads)
{
    private readonly ILookup<string, Road> roadsByStart = roads.ToLookup(road => road.From);

    public static RoadMap OfGame { get; } = new(Itinerary.All.SelectMany(itinerary => itinerary.Roads));

    /// <summary>The roads to take in order, or null when none lead there.</summary>
    public IReadOnlyList<Road>? Find(string from, string to, string player)
    {
        var ways = new Dictionary<string, Road[]> { [from] = [] };
        var frontier = new Queue<string>([from]);
        while (frontier.TryDequeue(out var scene) && !ways.ContainsKey(to))
        {
            foreach (var road in RoadsFrom(scene, player))
            {
                if (ways.TryAdd(road.To, [.. ways[scene], road]))
                {
                    frontier.Enqueue(road.To);
                }
            }
        }

        return ways.GetValueOrDefault(to);
    }

    /// <summary>A sample player who can get to a scene from the start of the game, the veteran if possible.</summary>
    public string PlayerFor(string scene)
    {
        string[] candidates = [SamplePlayer.Veteran, .. GameServer.SamplePlayers];
        return candidates.FirstOrDefault(player => Find(VeloraGame.FirstScene, scene, player) is not null, SamplePlayer.Veteran);
    }

    /// <summary>
    /// A road of the player's own replaces those that are open to all: the game sends that player there and nowhere else. Only roads
    /// that keep the others, as a button that the player alone is shown does, leave those open beside them.
    /// </summary>
    private IEnumerable<Road> RoadsFrom(string scene, string player)
    {
        var own = roadsByStart[scene].Where(road => road.Player == player).ToList();
        return own.Exists(road => !road.KeepsTheOthers) ? own : [.. own, .. roadsByStart[scene].Where(road => road.Player is null)];
    }
}
