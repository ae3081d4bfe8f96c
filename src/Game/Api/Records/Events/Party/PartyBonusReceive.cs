namespace App.Api;

/// <summary>The codes of the party bonuses just received. The constants name the occasions for asking.</summary>
public sealed class PartyBonusReceive
{
    public const string Mypage = "mypage";
    public const string Minigame = "minigame";
    public const string ItemUse = "item_use";

    [JsonKey("party_bonus_cds")] public List<string> BonusList { get; init; } = [];
}
