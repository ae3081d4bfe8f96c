namespace App.Api;

/// <summary>The player's state in a rookie event, with the player's own period.</summary>
public sealed class RookieUserStatus : EventUserStatus
{
    public int StartedAt { get; init; }
    public int EntryAt { get; init; }
    public int EntryEndedAt { get; init; }
    public int EndedAt { get; init; }
    public int TutorialEndedAt { get; init; }
}
