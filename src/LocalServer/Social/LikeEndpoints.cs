/*
 * Sends likes, lists them and marks them read. Send writes a like into both players' SocialState
 * and pays the sender; List and the daily checks work from those records, with today's midnight as
 * the start of the day. The Row overloads build the list entries, seen from the caller's side.
 */
namespace Velora.LocalServer;

/// <summary>Likes: each player may be liked once a server day, up to a number a day, and each like sent earns gold once.</summary>
internal static class LikeEndpoints
{
    [UserAction("friend/like/send")]
    public static object Send(ActionContext context)
    {
        var mine = context.State<SocialState>();
        var today = context.Time.Today;
        // Refusing here keeps a spent day apart from a list already liked: past this point, no
        // likes sent can only mean the latter, or an empty list.
        if (mine.LikesSentSince(today) >= SocialState.MaxDailySendLikeCount) throw Spent();

        var sent = 0;
        foreach (var code in context.Params.Objects("friend_list").Select(friend => friend.Text("friend_search_code")))
        {
            // Those liked today already and those past the day's likes are passed over before they are looked up, so that liking
            // a whole list counts only the few who are liked.
            if (mine.HasLikedOn(code, today)) continue;
            // Checked again on each pass because the likes added below use up the allowance: with
            // two left and five new codes, two are sent and the rest are dropped without a
            // refusal.
            if (mine.LikesSentSince(today) >= SocialState.MaxDailySendLikeCount) break;

            var other = Passengers.SeenByCode(context, code);
            if (mine.IsBlockedEitherWay(code)) throw new Refusal("0301", "BlacklistUserError", "You cannot like that player.");

            // The like is stored twice, under the other player's code here and under the sender's
            // code there, so that both sides can count and list it.
            mine.LikesSent.Add(new SocialState.Like(code, context.Now));
            other.State<SocialState>().LikesReceived.Add(new SocialState.Like(context.Player.FriendCode, context.Now));
            sent++;
        }

        if (sent == 0) throw new Refusal("0324", "TodaySendLikeError", "You have liked them all today already.");

        var gold = sent * SocialState.GoldPerLike;
        context.State<Wallet>().Gold += gold;
        return new { GetGold = gold, Title = "Likes sent", Message = $"You sent {sent} like{(sent == 1 ? "" : "s")} and earned {gold} gold." };
    }

    [UserAction("friend/like/list")]
    public static object List(ActionContext context)
    {
        var mine = context.State<SocialState>();
        var today = context.Time.Today;
        // The totals count stored likes, while the lists show a player once and leave out those
        // not visible, so a total can exceed its list.
        return new
        {
            DailySendLikeCount = mine.LikesSentSince(today),
            MaxDailySendLikeCount = SocialState.MaxDailySendLikeCount,
            DailyReceivedLikeCount = mine.LikesReceived.Count(like => like.At >= today),
            TotalReceivedLikeCount = mine.LikesReceived.Count,
            SendLikeUserList = Latest(mine.LikesSent).Select(like => Row(context, like, "send_like")).OfType<object>(),
            ReceivedLikeUserList = Latest(mine.LikesReceived).Select(like => Row(context, like, "received_like")).OfType<object>(),
            MutualFollowList = Passengers.AllVisible(context, mine.Follows.Select(tie => tie.Code).Where(mine.IsFollowedBy))
                .Select(other => Row(context, other)),
        };
    }

    /// <summary>
    /// The badge in FriendEndpoints counts only likes later than this time, so this clears it
    /// without touching the likes.
    /// </summary>
    [UserAction("friend/like/read")]
    public static void Read(ActionContext context) => context.State<SocialState>().LikesReadAt = context.Now;

    private static Refusal Spent() => new("0325", "MaxSendLikeCountError", "You have sent all of today's likes.");

    /// <summary>Each player once, by their latest like, newest first.</summary>
    private static IEnumerable<SocialState.Like> Latest(IEnumerable<SocialState.Like> likes) =>
        likes.GroupBy(like => like.Code).Select(group => group.MaxBy(like => like.At)!).OrderByDescending(like => like.At);

    /// <summary>
    /// Null for a player the caller cannot see, which List filters out with OfType.
    /// </summary>
    private static Dictionary<string, object?>? Row(ActionContext context, SocialState.Like like, string timeKey) =>
        Passengers.Visible(context, like.Code) is { } other ? new(Row(context, other)) { [timeKey] = like.At } : null;

    private static Dictionary<string, object?> Row(ActionContext context, Player other)
    {
        var row = Passengers.Row(context, other);
        row["total_received_like_count"] = other.State<SocialState>().LikesReceived.Count;
        // Tells whether the caller has liked this player today, whereas the total above is the
        // other player's own.
        row["send_like_flg"] = context.State<SocialState>().HasLikedOn(other.FriendCode, context.Time.Today);
        return row;
    }
}
