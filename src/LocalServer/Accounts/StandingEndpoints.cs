/*
 * Adds the account's ban to the answer of user/gamestart and its pass to that of user/status, both
 * read from Standing. An empty ban reason leaves the Banned field out altogether.
 */
namespace Velora.LocalServer;

/// <summary>Tells the client of a ban and of a subscription.</summary>
internal static class StandingEndpoints
{
    [AddsTo("user/gamestart")]
    public static object Ban(ActionContext context) => context.State<Standing>().BanReason is not "" and var reason
        ? new { Banned = new { NoticeTitle = "Account suspended", NoticeMessage = reason } }
        : new { };

    [AddsTo("user/status")]
    public static object Subscription(ActionContext context)
    {
        var standing = context.State<Standing>();
        // More than a read: for a subscriber this first grants any bonus due. Without a pass both
        // flags are -1.
        var (daily, monthly) = SubscriptionEndpoints.ShowFlags(context);
        return new
        {
            Subscription = new
            {
                SubscriptionFlg = standing.IsSubscribed(context.Now),
                StartedAt = standing.SubscribedAt,
                EndedAt = standing.SubscribedUntil,
                DailyEnableShowFlg = daily,
                SubscriptionEnableShowFlg = monthly,
            },
        };
    }
}
