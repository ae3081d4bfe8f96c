namespace Velora.LocalServer;

/// <summary>
/// What a player has of each party event beside the standing that the calendar keeps (joined, points, fever end): the bonuses
/// received, the fever that runs, the mini game's walks, and which they visited last. The party level is never kept: it follows from the points.
/// </summary>
public sealed class PartyProgress
{
    public Dictionary<string, Party> Events { get; init; } = [];

    /// <summary>
    /// The event whose top page or status the player asked for last. Kept as a code rather than a time, so that asking again changes
    /// nothing and leaves the player's cache as it was.
    /// </summary>
    public string LastVisited { get; set; } = "";

    public Party Of(string eventCd) => Events.TryGetValue(eventCd, out var party) ? party : Events[eventCd] = new Party();

    /// <summary>One party event.</summary>
    public sealed class Party
    {
        /// <summary>The codes received once: the join bonus, each level and early bonus, and a login bonus with its half-day.</summary>
        public HashSet<string> Received { get; init; } = [];

        /// <summary>How many times each point bonus has been given.</summary>
        public Dictionary<string, int> PointBonusesGiven { get; init; } = [];

        /// <summary>
        /// The fevers started by joining, a level or an item, in the order they were started. One that starts while another runs
        /// waits for it to end, so that no fever is cut short by the next.
        /// </summary>
        public List<FeverSpan> Fevers { get; init; } = [];

        /// <summary>When each level was first reached, so that an early bonus goes by the moment of reaching and not of looking.</summary>
        public Dictionary<int, long> LevelsReachedAt { get; init; } = [];

        /// <summary>
        /// The bonuses that points earned have granted and that no answer has named yet: the next occasion for bonuses names them, so
        /// that a bonus stays granted when the request that would have named it never gets through.
        /// </summary>
        public List<string> Unannounced { get; init; } = [];

        /// <summary>The walks of the event's mini game, as its history lists them.</summary>
        public List<MinigameState.Run> Runs { get; init; } = [];
    }

    public sealed record FeverSpan(string FeverCd, long StartedAt, long EndsAt);
}
