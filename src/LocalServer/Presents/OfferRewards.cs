namespace Velora.LocalServer;

/// <summary>Items granted through the reward service, which wait in the present box beside the presents.</summary>
public sealed class OfferRewards
{
    public List<Reward> Waiting { get; init; } = [];

    /// <summary>Oldest first.</summary>
    public List<ReceivedReward> History { get; init; } = [];

    public long LastRewardId { get; set; }

    public void Add(string itemCd, int itemCount, long now) => Waiting.Add(new Reward(itemCd, itemCount, ++LastRewardId, now));

    /// <summary>A reward, shaped as "reward/list" answers it.</summary>
    public sealed record Reward(string ItemCd, int ItemCount, long UserRewardId, long GrantedAt);

    /// <summary>A received reward, shaped as "reward/history" answers it.</summary>
    public sealed record ReceivedReward(string ItemCd, int ItemCount, long UserRewardId, long GrantedAt, long ReceivedAt);
}
