namespace App.Api;

/// <summary>The player's standing in the current party event.</summary>
public sealed class PartyUserStatus
{
    public bool JoinedFlg { get; init; }
    public long JoinedTime { get; init; }
    public int PartyStaminaPoint { get; init; }
    public int TotalPartyPoint { get; init; }
    public int PartyLevel { get; init; }
    public string FeverCd { get; init; } = "";
    public long FeverTime { get; init; }
    public long FeverEndTime { get; init; }
    public bool RankingTallyFlg { get; init; }
    public int Ranking { get; init; }
    public bool RankinFlg { get; init; }
    public string NextBonusCd { get; init; } = "";

    /// <summary>The seconds until the party stamina is full.</summary>
    public int PeStaminaMaxSchedule { get; init; }

    public bool IsInFever() => FeverCd != "";
}
