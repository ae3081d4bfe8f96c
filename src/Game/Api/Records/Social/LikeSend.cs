namespace App.Api;

/// <summary>The gold that sending a like earned, with the notice to show.</summary>
public sealed class LikeSend
{
    public string Title { get; init; } = "";
    public string Message { get; init; } = "";
    public int GetGold { get; init; }
}
