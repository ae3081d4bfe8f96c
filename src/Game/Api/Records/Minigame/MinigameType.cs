namespace App.Api;

/// <summary>The everyday mini game and its forms in the events.</summary>
public enum MinigameType
{
    Normal,
    ScenarioEvent,
    CollectEvent,
    RookieEvent,
    PartyEvent,
}
