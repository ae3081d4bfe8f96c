namespace App.Api;

/// <summary>The bonuses for collecting early.</summary>
public sealed class CollectBonusEarlyList
{
    public List<EarlyBonus> EarlyBonusList { get; init; } = [];

    public EarlyBonus? FindByBonusCode(string bonusCode) => EarlyBonusList.Find(bonus => bonus.BonusCd == bonusCode);

    /// <summary>Where the player stands with an early bonus.</summary>
    public enum EarlyBonusStatus
    {
        Available = 1,
        Earned = 2,
        EarnedAndReceived = 3,
        Expired = 4,
    }

    /// <summary>One early bonus, with its seconds left.</summary>
    public sealed class EarlyBonus
    {
        public EarlyBonusStatus Status { get; init; }
        public long Limit { get; init; }
        public string BonusCd { get; init; } = "";

        public TimeSpan Duration => TimeSpan.FromSeconds(Limit);

        public bool IsAvaiable => Status == EarlyBonusStatus.Available;

        public bool IsEarned => Status is EarlyBonusStatus.Earned or EarlyBonusStatus.EarnedAndReceived;

        public bool IsExpired => Status == EarlyBonusStatus.Expired;
    }
}
