namespace Velora.LocalServer;

/// <summary>
/// A player's doings in each collect event, by event code, beside what the calendar keeps of them (<see cref="HeldEvent"/>: when they
/// entered, the items gathered in <see cref="HeldEvent.Points"/> and spent in <see cref="HeldEvent.PointsSpent"/>).
/// </summary>
public sealed class CollectState
{
    public Dictionary<string, CollectProgress> Events { get; init; } = [];

    /// <summary>The progress in one event, made empty the first time it is asked for.</summary>
    public CollectProgress Of(string eventCd) => Events.TryGetValue(eventCd, out var progress) ? progress : Events[eventCd] = new();

    /// <summary>The progress in one event to read, which changes nothing: an empty one where there is none.</summary>
    public CollectProgress Peek(string eventCd) => Events.GetValueOrDefault(eventCd) ?? new();
}

/// <summary>What a player has chosen, played, voted for and been given in one collect event.</summary>
public sealed class CollectProgress
{
    /// <summary>Whether the first-entry items have been given; they are given once, however often the player enters.</summary>
    public bool HasFirstBonus { get; set; }

    /// <summary>The route chosen: a partner route or a route of the touch game; empty until one is chosen.</summary>
    public string RouteCd { get; set; } = "";

    /// <summary>The candidate chosen in a vote or a contribution; empty until one is chosen.</summary>
    public string CandidateCd { get; set; } = "";

    /// <summary>The progress on each route of the touch game that has been played, by route code.</summary>
    public Dictionary<string, TouchProgress> Routes { get; init; } = [];

    /// <summary>The items given to each candidate, by candidate code.</summary>
    public Dictionary<string, int> Votes { get; init; } = [];

    /// <summary>The bonuses given once (collection tiers, early, clear and vote bonuses), by their codes.</summary>
    public HashSet<string> Granted { get; init; } = [];

    /// <summary>The presents that each bonus given sent to the present box, by bonus code.</summary>
    public Dictionary<string, List<int>> Presents { get; init; } = [];

    /// <summary>The overflow tiers given after the last collection tier.</summary>
    public int OverflowTiers { get; set; }

    /// <summary>The vote overflow tiers given for each candidate, by candidate code.</summary>
    public Dictionary<string, int> VoteOverflowTiers { get; init; } = [];

    /// <summary>When the notes of everything gathered last told of it: later gains are news.</summary>
    public long AnnouncedAt { get; set; }

    /// <summary>What came in and went out, oldest first.</summary>
    public List<CollectHistoryRow> History { get; init; } = [];

    /// <summary>The progress on a route, made at its first stage the first time it is asked for.</summary>
    public TouchProgress RouteOf(string routeCd) =>
        Routes.TryGetValue(routeCd, out var route) ? route : Routes[routeCd] = new TouchProgress { StageNo = 1 };

    /// <summary>The progress on a route to read, which changes nothing.</summary>
    public TouchProgress PeekRoute(string routeCd) => Routes.GetValueOrDefault(routeCd) ?? new TouchProgress { StageNo = 1 };
}

/// <summary>Where a player stands on one route of the touch game: the stage, the taps made on it, and whether the route is cleared.</summary>
public sealed class TouchProgress
{
    public int StageNo { get; set; }

    /// <summary>The taps made on the stage that the player stands at.</summary>
    public int TouchCount { get; set; }

    public bool IsCleared { get; set; }
}

/// <summary>One line of the item history: a gain or a use, with the items held before and after.</summary>
/// <param name="Type">1 for items gained, 2 for items used.</param>
/// <param name="Source">Where gained items came from (<see cref="CollectItems.Sources"/>); empty for a use.</param>
public sealed record CollectHistoryRow(int Type, string Text, long At, int Count, int TotalBefore, int TotalAfter, string Source = "")
{
    /// <summary>The items spent in all before and after.</summary>
    public int TotalCountBefore { get; init; }

    public int TotalCountAfter { get; init; }
}
