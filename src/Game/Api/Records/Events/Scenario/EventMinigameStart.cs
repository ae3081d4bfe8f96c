namespace App.Api;

/// <summary>The start of a run in a scenario event.</summary>
public sealed class EventMinigameStart : MinigameStart;
