namespace App.Api;

/// <summary>The codes of the bonuses that changing the partner granted.</summary>
public class EventCharaChange
{
    public List<string> BonusList { get; init; } = [];
}
