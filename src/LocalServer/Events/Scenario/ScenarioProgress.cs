using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// How far a player has come in each scenario and rookie event, by event code: the partner chosen, the story read, the missions
/// cleared, the love gathered and the epilogues bought. The points themselves are the calendar's (<see cref="HeldEvent"/>), which the
/// rankings read.
/// </summary>
public sealed class ScenarioProgress
{
    public Dictionary<string, ScenarioStanding> Events { get; init; } = [];

    /// <summary>The event whose page the player looked at last, by kind ("Scenario", "Rookie"): their event items go to it.</summary>
    public Dictionary<string, string> LastVisited { get; init; } = [];

    /// <summary>The player's progress in that event, begun empty the first time it is asked for.</summary>
    public static ScenarioStanding In(ActionContext context, string eventCd)
    {
        var events = context.State<ScenarioProgress>().Events;
        return events.TryGetValue(eventCd, out var standing) ? standing : events[eventCd] = new ScenarioStanding();
    }

    /// <summary>The player's progress in that event without beginning any: what a screen that only looks is shown.</summary>
    public static ScenarioStanding Peek(ActionContext context, string eventCd) =>
        context.State<ScenarioProgress>().Events.GetValueOrDefault(eventCd) ?? new ScenarioStanding();
}

/// <summary>One player's progress in one scenario or rookie event.</summary>
public sealed class ScenarioStanding
{
    public string EventCharaCd { get; set; } = "";

    public string EventRouteCd { get; set; } = "";

    /// <summary>The branch taken on each route, by route code: "a", "b" or "c"; a route not found here has not branched.</summary>
    public Dictionary<string, string> Branches { get; init; } = [];

    public HashSet<string> TicketsRead { get; init; } = [];

    public HashSet<string> MissionsCleared { get; init; } = [];

    /// <summary>The love gathered towards the event's love mission.</summary>
    public int EventParameter { get; set; }

    /// <summary>The love points with each event character, by event character code.</summary>
    public Dictionary<string, int> Favorability { get; init; } = [];

    /// <summary>Each ending reached, as "event_chara_cd/event_route_cd/branch", in the order reached.</summary>
    public List<string> Endings { get; init; } = [];

    /// <summary>The route whose ending was the last thing read: the player chooses a partner again before reading on.</summary>
    public bool IsAtEnding { get; set; }

    /// <summary>The epilogues bought, by epilogue item code.</summary>
    public HashSet<string> EpiloguesBought { get; init; } = [];

    /// <summary>
    /// The fever multiplier by which the mini game's top last foretold a walk's points: a walk that would earn less than that is
    /// refused until the top is shown again. 0 before the top has been shown.
    /// </summary>
    public double ShownFeverRate { get; set; }

    /// <summary>The code of the player's own fever last started: by an item, by choosing a partner or by the mini game's points.</summary>
    public string OwnFeverCd { get; set; } = "";

    /// <summary>The player's own fevers started so far; those of a choice and of points start once.</summary>
    public HashSet<string> OwnFeversStarted { get; init; } = [];

    /// <summary>
    /// The bonuses that points earned have given and that no answer has named yet: the next occasion for bonuses names them, so that
    /// a bonus stays given when the request that would have named it never gets through.
    /// </summary>
    public List<string> Unannounced { get; init; } = [];

    /// <summary>The event's mini-game walks, for its history.</summary>
    public List<MinigameState.Run> Runs { get; init; } = [];

    /// <summary>The answer to each ticket completed, by ticket code, so that completing it again answers the same.</summary>
    public Dictionary<string, JsonObject> Completions { get; init; } = [];

    public bool HasChosen => EventCharaCd != "";

    /// <summary>The branch of the chosen route: "0" until it branches.</summary>
    public string RouteType => Branches.GetValueOrDefault(EventRouteCd, NotBranched);

    public const string NotBranched = "0";

    public bool HasEnded(string eventCharaCd, string eventRouteCd, string branch) =>
        Endings.Contains(EndingKey(eventCharaCd, eventRouteCd, branch));

    public static string EndingKey(string eventCharaCd, string eventRouteCd, string branch) => $"{eventCharaCd}/{eventRouteCd}/{branch}";
}
