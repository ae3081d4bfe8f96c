namespace App.Api;

/// <summary>The player's gold before and after deleting presents.</summary>
public sealed class PresentDelete
{
    public long BeforeGold { get; init; }
    public long AfterGold { get; init; }
}
