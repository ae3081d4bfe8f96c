namespace App.Events;

/// <summary>The kinds of event. What each kind names (its screens, answers, items and pictures) is its row in <see cref="EventKinds"/>.</summary>
public enum EventKind
{
    ScenarioEvent,
    RookieEvent,
    CollectEvent,
    PartyEvent,
}
