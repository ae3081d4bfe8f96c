namespace App.Api;

/// <summary>The codes of the bonuses that visiting the party's top page granted.</summary>
public sealed class PartyUserMypage
{
    [JsonKey("party_bonus_cds")] public List<string> BonusList { get; init; } = [];
}
