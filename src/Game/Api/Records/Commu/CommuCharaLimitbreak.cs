namespace App.Api;

/// <summary>The story that a limit break opened.</summary>
public sealed class CommuCharaLimitbreak
{
    public string StoryTicketCd { get; init; } = "";
}
