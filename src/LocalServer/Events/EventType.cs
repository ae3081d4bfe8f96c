namespace Velora.LocalServer;

/// <summary>The kinds of event; the content's table `events` holds a list of each.</summary>
public enum EventType
{
    Scenario,
    Rookie,
    Collect,
    Party,
}
