namespace App.Api;

/// <summary>The state of one character's affinity room.</summary>
public sealed class CommuCharaStatus
{
    public string CharaCd { get; init; } = "";
    public string CommuCharaLimitBreakCd { get; init; } = "";
    public int TotalCommuPoint { get; init; }
    public int CommuLevel { get; init; }
    public bool LevelUpDispFlg { get; init; }
    public string StoryTicketCd { get; init; } = "";
    public List<Bonus> BonusList { get; init; } = [];

    public Bonus? GetBonusByBonusCd(string bonusCd) => BonusList.Find(bonus => bonus.CommuCharaBonusCd == bonusCd);

    /// <summary>A level bonus, and whether it has been received.</summary>
    public sealed class Bonus
    {
        public int CommuLevel { get; init; }
        public string CommuCharaBonusCd { get; init; } = "";
        public bool ReceiveFlg { get; init; }
    }
}
