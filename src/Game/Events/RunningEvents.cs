namespace App.Events;

/// <summary>
/// The events that one screen loaded side by side, at most one of each kind, such as home's buttons or what the item box's items are
/// judged by. The screen keeps it while it lives; another screen loads its own.
/// </summary>
public sealed record RunningEvents(ScenarioSession? Scenario, ScenarioSession? Rookie, CollectSession? Collect, PartySession? Party)
{
    public static RunningEvents None { get; } = new(null, null, null, null);

    /// <summary>
    /// The parties held beside <see cref="Party"/> when several run at once, which a screen loads only to tell their fevers; empty
    /// unless it does.
    /// </summary>
    public IReadOnlyList<PartySession> OtherParties { get; init; } = [];

    /// <summary>The session of the kind that is held; null when none is.</summary>
    public EventSession? Of(EventKind kind) => new EventSession?[] { Scenario, Rookie, Collect, Party }.FirstOrDefault(held => held?.Kind == kind);

    /// <summary>
    /// Loads the events that items are judged by: of each kind the event in progress, the first that the player has entered before
    /// the others, else the one still ranking (the rookie event only in progress). The load tells the server which scenario or rookie
    /// event the items raise. A refusal leaves its kind out.
    /// </summary>
    /// <param name="entries">The player's records of every event; where null, those last answered, if any.</param>
    public static IEnumerator LoadForItems(Action<RunningEvents> loaded, UserEventStatus? entries = null)
    {
        entries ??= ApiRequestManager.Instance.FindUserClassData<UserEventStatus>();
        var (scenario, rookie, collect, party) = (ScenarioEventManager.Instance, RookieEventManager.Instance,
            CollectEventManager.Instance, PartyEventManager.Instance);
        yield return scenario.RequestMaster().OnRecoverable(_ => { });
        var scenarioLoad = (EnteredFirst(scenario.OpenEvents(), entries?.Scenario) ?? scenario.ShownEvents().FirstOrDefault()) is { } running
            ? scenario.Load(running.EventCd)
            : null;
        if (scenarioLoad is not null) yield return scenarioLoad;

        yield return rookie.RequestMaster().OnRecoverable(_ => { });
        var rookieLoad = EnteredFirst(rookie.OpenEvents(), entries?.Rookie) is { } newcomers ? rookie.Load(newcomers.EventCd) : null;
        if (rookieLoad is not null) yield return rookieLoad;

        yield return collect.RequestMaster().OnRecoverable(_ => { });
        var collectLoad = collect.LoadFirstActive();
        if (collectLoad is not null) yield return collectLoad;

        yield return party.RequestMaster().OnRecoverable(_ => { });
        var partyLoad = (party.OpenEvents().FirstOrDefault() ?? party.ShownEvents().FirstOrDefault()) is { } partying
            ? party.Load(partying.EventCd)
            : null;
        if (partyLoad is not null) yield return partyLoad;

        loaded(new(scenarioLoad?.Session, rookieLoad?.Session, collectLoad?.Session, partyLoad?.Session));
    }

    /// <summary>The first of the events that the player has entered, else the first of them; null when there are none.</summary>
    private static EventMst.ScenarioEvent? EnteredFirst(List<EventMst.ScenarioEvent> open, List<UserEventStatus.ScenarioInfo>? records) =>
        open.Find(row => records?.Find(record => record.EventCd == row.EventCd) is { IsEntry: true }) ?? open.FirstOrDefault();
}
