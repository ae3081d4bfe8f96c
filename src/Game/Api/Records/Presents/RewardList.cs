/*
 * Holds the waiting rewards and finds one by UserRewardId, giving null when none matches. The row
 * type is also the base of the received rewards, so a field added to it appears in both.
 */
namespace App.Api;

/// <summary>The offer rewards waiting in the box.</summary>
public sealed class RewardList
{
    [JsonKey("reward_list")] public List<Reward> Rewards { get; init; } = [];

    public Reward? GetByRewardId(long rewardId) => Rewards.Find(reward => reward.UserRewardId == rewardId);

    /// <summary>A reward granted to the player.</summary>
    public class Reward : PresentItemBase
    {
        public string ItemCd { get; init; } = "";
        public int ItemCount { get; init; }
        public long UserRewardId { get; init; }
        public long GrantedAt { get; init; }

        public override ItemType BaseItemType => ItemType.Reward;

        public override long BaseGrantedAt => GrantedAt;

        /// <summary>
        /// A waiting reward carries no receive time or limit, so this is 0 until the history's row
        /// overrides it.
        /// </summary>
        public override long BaseReceivedAt => 0;
    }
}
