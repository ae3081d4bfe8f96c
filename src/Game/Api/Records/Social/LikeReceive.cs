namespace App.Api;

/// <summary>The gold that received likes earned, with the notice to show.</summary>
public sealed class LikeReceive
{
    public int BadgeCount { get; init; }
    public int ReceivedLikeCount { get; init; }
    public int GetGold { get; init; }
    public string Title { get; init; } = "";
    public string Message { get; init; } = "";
}
