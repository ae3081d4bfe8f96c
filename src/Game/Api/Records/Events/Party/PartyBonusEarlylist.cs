namespace App.Api;

/// <summary>The bonuses for reaching a party level early.</summary>
public sealed class PartyBonusEarlylist
{
    public List<EarlyBonus> EarlyBonusList { get; init; } = [];

    public EarlyBonus? FindByBonusCode(string bonusCode) => EarlyBonusList.Find(bonus => bonus.PartyBonusCd == bonusCode);

    public EarlyBonus? GetNotGetEaryBonus() => EarlyBonusList.Find(bonus => !bonus.GetFlg && bonus.LimitTime > 0);

    /// <summary>One early bonus, with its seconds left.</summary>
    public sealed class EarlyBonus
    {
        public string PartyBonusCd { get; init; } = "";
        public bool GetFlg { get; init; }
        public int LimitTime { get; init; }

        public TimeSpan Duration => TimeSpan.FromSeconds(LimitTime);
    }
}
