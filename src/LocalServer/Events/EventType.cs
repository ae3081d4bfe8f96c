namespace Velora.LocalServer;

/// <summary>The kinds of event. The sample world has one of each.</summary>
public enum EventType
{
    Scenario,
    Rookie,
    Collect,
    Party,
}
