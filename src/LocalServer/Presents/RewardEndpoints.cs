/*
 * Lists and hands out the rewards kept in OfferRewards, which are apart from the presents in
 * PresentBox. Receive moves each reward from Waiting to History under its old id and grants its
 * items on the way.
 */
namespace Velora.LocalServer;

/// <summary>The rewards that wait in the present box. A reward is received once; asking again refuses the whole batch.</summary>
internal static class RewardEndpoints
{
    [UserAction("reward/list")]
    public static object List(ActionContext context) => new { RewardList = context.State<OfferRewards>().Waiting };

    /// <summary>
    /// Called as a static method to get a reversed view, newest first; the list's own Reverse would
    /// reorder the stored history in place.
    /// </summary>
    [UserAction("reward/history")]
    public static object History(ActionContext context) =>
        new { RewardHistoryList = Enumerable.Reverse(context.State<OfferRewards>().History) };

    [UserAction("reward/receive")]
    public static object Receive(ActionContext context)
    {
        var rewards = context.State<OfferRewards>();
        var received = new List<object>();
        foreach (var id in context.Params.Objects("reward_list").Select(row => row.Get<long>("user_reward_id")))
        {
            // An id named twice in one request also ends here, since its first pass removed the
            // reward. Rewards granted earlier in the loop are undone by the transaction around the
            // batch.
            var reward = rewards.Waiting.Find(row => row.UserRewardId == id)
                ?? throw new Refusal("3301", "RewardAlreadyReceivedError", "That reward has been received already.");
            Rewards.GrantItem(context, reward.ItemCd, reward.ItemCount);
            rewards.Waiting.Remove(reward);
            rewards.History.Add(new(reward.ItemCd, reward.ItemCount, reward.UserRewardId, reward.GrantedAt, context.Now));
            received.Add(new { reward.UserRewardId });
        }

        return new { ReceiveResult = received };
    }
}
