namespace App.Api;

/// <summary>The offer behind the reward button of the shop and the ad list.</summary>
public sealed class RewardInfo
{
    public string RewardCd { get; init; } = "";
    public long StartedAt { get; init; }
    public long EndedAt { get; init; }
    public string RewardParam { get; init; } = "";

    public bool IsEnable(long currentTime) =>
        RewardCd != "" && RewardParam != "" && UnixTime.IsPeriodCheck(currentTime, StartedAt, EndedAt);
}
