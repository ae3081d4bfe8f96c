/*
 * Holds received offer rewards and finds one by UserRewardId, giving the first match or null.
 */
namespace App.Api;

/// <summary>The offer rewards already received.</summary>
public sealed class RewardHistory
{
    public List<Reward> RewardHistoryList { get; init; } = [];

    public Reward? GetByRewardId(long rewardId) => RewardHistoryList.Find(reward => reward.UserRewardId == rewardId);

    /// <summary>A received reward.</summary>
    public sealed class Reward : RewardList.Reward
    {
        public long ReceivedAt { get; init; }

        /// <summary>
        /// Replaces the fixed 0 of the waiting reward with the real receive time.
        /// </summary>
        public override long BaseReceivedAt => ReceivedAt;
    }
}
