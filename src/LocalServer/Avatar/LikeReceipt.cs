namespace Velora.LocalServer;

/// <summary>How many of the likes that the avatar received have been paid in gold.</summary>
public sealed class LikePayments
{
    public int PaidCount { get; set; }
}

/// <summary>The receipt of the likes that the avatar has received since the last: each pays gold once.</summary>
internal static class LikeReceipt
{
    [UserAction("friend/like/receive")]
    public static object Receive(ActionContext context)
    {
        var social = context.State<SocialState>();
        var payments = context.State<LikePayments>();
        var count = Math.Max(0, social.LikesReceived.Count - payments.PaidCount);
        var gold = count * SocialState.GoldPerLike;
        if (count > 0)
        {
            CollectItems.GainForLikes(context, payments.PaidCount, social.LikesReceived.Count);
            payments.PaidCount = social.LikesReceived.Count;
            context.State<Wallet>().Gold += gold;
        }

        return new
        {
            BadgeCount = social.LikesReceived.Count(like => like.At > social.LikesReadAt),
            ReceivedLikeCount = count,
            GetGold = gold,
            Title = count > 0 ? "Likes for your avatar" : "",
            Message = count > 0 ? $"{count} travellers liked your avatar: {gold:N0} gold for you." : "",
        };
    }
}
