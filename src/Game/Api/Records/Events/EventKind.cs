namespace App.Api;

/// <summary>The kinds of event. What each kind names (its screens, answers, items and pictures) is its row in the events' table of kinds.</summary>
public enum EventKind
{
    ScenarioEvent,
    RookieEvent,
    CollectEvent,
    PartyEvent,
}
