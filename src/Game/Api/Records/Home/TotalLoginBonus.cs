namespace App.Api;

/// <summary>The presents just earned by the total count of logins.</summary>
public sealed class TotalLoginBonus
{
    public List<Bonus> BonusList { get; init; } = [];

    /// <summary>A present with the count that earned it.</summary>
    public sealed class Bonus
    {
        public string PresentItemCd { get; init; } = "";
        public int LoginCount { get; init; }
    }
}
