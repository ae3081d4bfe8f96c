namespace App.Events;

/// <summary>The two kinds of event that share the scenario event's screens.</summary>
public enum EventKind
{
    ScenarioEvent,
    RookieEvent,
}
