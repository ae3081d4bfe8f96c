namespace App.Api;

/// <summary>The rewards that were just received.</summary>
public sealed class RewardReceive
{
    [JsonKey("receive_result")] public List<Reward> Rewards { get; init; } = [];

    /// <summary>One of them.</summary>
    public sealed class Reward
    {
        public long UserRewardId { get; init; }
    }
}
