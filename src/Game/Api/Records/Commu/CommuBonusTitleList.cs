namespace App.Api;

/// <summary>The titles earned in the affinity rooms.</summary>
public sealed class CommuBonusTitleList
{
    public List<string> TitleList { get; init; } = [];
}
