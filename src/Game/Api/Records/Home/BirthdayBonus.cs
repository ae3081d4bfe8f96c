namespace App.Api;

/// <summary>The presents for the player's birthday.</summary>
public sealed class BirthdayBonus
{
    public List<Bonus> BonusList { get; init; } = [];

    /// <summary>One present.</summary>
    public sealed class Bonus
    {
        public string PresentItemCd { get; init; } = "";
    }
}
