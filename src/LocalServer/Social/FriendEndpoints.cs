namespace Velora.LocalServer;

/// <summary>Following, followers, finding players and their profiles.</summary>
internal static class FriendEndpoints
{
    private const int RecommendCount = 5;

    [UserAction("friend/follow/list")]
    public static object FollowList(ActionContext context) => new { FriendList = Rows(context, context.State<SocialState>().Follows) };

    /// <summary>Seeing the list is what makes its new followers seen.</summary>
    [UserAction("friend/follower/list")]
    public static object FollowerList(ActionContext context)
    {
        var followers = context.State<SocialState>().Followers;
        followers.ForEach(tie => tie.SeenFlg = true);
        return new { FriendList = Rows(context, followers) };
    }

    /// <summary>
    /// Strangers, drawn anew each time: neither followed nor following, blocked by neither side, and with room for another follower,
    /// so that each one offered can be followed.
    /// </summary>
    [UserAction("friend/recommend/list")]
    public static object Recommend(ActionContext context)
    {
        Population.EnsureLaidDown(context);
        var mine = context.State<SocialState>();
        var strangers = context.Players.All()
            .Where(other => Passengers.Visible(context, other.FriendCode) is not null)
            .Where(other => !mine.IsFollowing(other.FriendCode) && !mine.IsFollowedBy(other.FriendCode))
            .Where(other => !mine.IsBlockedEitherWay(other.FriendCode))
            .Where(other => other.State<SocialState>() is var theirs && theirs.Followers.Count < theirs.MaxFollowers)
            .ToArray();
        context.Random.Shuffle(strangers);
        return new { FriendList = strangers.Take(RecommendCount).Select(other => Passengers.Row(context, other)) };
    }

    /// <summary>
    /// The player's own code answers the player, with the places in the rankings. Other codes, known or not, followed or not, are
    /// looked up only a few at a time, so that nobody can walk through every code.
    /// </summary>
    [UserAction("friend/status")]
    public static object Status(ActionContext context)
    {
        var code = context.Params.Text("friend_search_code");
        return code == context.Player.FriendCode
            ? Passengers.Status(context, context.Player)
            : Passengers.Status(context, Passengers.SeenByCode(context, code));
    }

    [UserAction("friend/follow")]
    public static void Follow(ActionContext context)
    {
        var mine = context.State<SocialState>();
        foreach (var other in Others(context))
        {
            if (mine.Blocked.Contains(other.FriendCode)) throw new Refusal("0329", "BlacklistBySelfError", "You have blocked that player.");
            if (mine.IsFollowing(other.FriendCode)) continue;
            if (mine.Follows.Count >= mine.MaxFollows)
            {
                throw new Refusal("0326", "UserFollowsMaxError", "You follow as many players as you can.");
            }

            var theirs = other.State<SocialState>();
            if (theirs.Followers.Count >= theirs.MaxFollowers)
            {
                throw new Refusal("0327", "UserFollowersMaxError", "That player has as many followers as they can.");
            }

            SocialTies.Follow(context, other);
        }
    }

    [UserAction("friend/cancel")]
    public static void Cancel(ActionContext context)
    {
        foreach (var other in Tied(context, SocialState.Tied.Followed)) SocialTies.Unfollow(context, other);
    }

    [UserAction("friend/delete")]
    public static void Delete(ActionContext context)
    {
        foreach (var other in Tied(context, SocialState.Tied.Follower)) SocialTies.RemoveFollower(context, other);
    }

    [AddsTo("user/status")]
    public static object Counts(ActionContext context)
    {
        var social = context.State<SocialState>();
        return new
        {
            FollowCount = social.Follows.Count,
            MaxFollowCount = social.MaxFollows,
            FollowerCount = social.Followers.Count,
            MaxFollowerCount = social.MaxFollowers,
            TotalReceivedLikeCount = social.LikesReceived.Count,
        };
    }

    [AddsTo("user/badge")]
    public static object Badges(ActionContext context)
    {
        var social = context.State<SocialState>();
        return new
        {
            FriendCount = social.Followers.Count(tie => !tie.SeenFlg),
            NotReadMessageCount = social.Mailbox.Count(message => !message.IsSent && !message.ReadFlg),
            LikeCount = social.LikesReceived.Count(like => like.At > social.LikesReadAt),
        };
    }

    /// <summary>
    /// The player whom an action that takes a friend code is about: another player for a code that is not the player's own, looked up
    /// as every code sent is. Their documents then answer in place of the player's.
    /// </summary>
    public static ActionContext Subject(ActionContext context)
    {
        var code = context.Params.Get("friend_search_code", "");
        return code == "" || code == context.Player.FriendCode ? context : context with { Player = Passengers.SeenByCode(context, code) };
    }

    private static IEnumerable<Dictionary<string, object?>> Rows(ActionContext context, IEnumerable<SocialState.Tie> ties) =>
        Passengers.AllVisible(context, ties.Select(tie => tie.Code)).Select(other => Passengers.Row(context, other));

    private static IEnumerable<Player> Others(ActionContext context) =>
        Codes(context).Select(code => Passengers.SeenByCode(context, code)).ToList();

    private static IEnumerable<Player> Tied(ActionContext context, SocialState.Tied tie)
    {
        var mine = context.State<SocialState>();
        return Codes(context).Select(code =>
            {
                Passengers.CountLookup(context, code);
                return mine.Has(tie, code) ? context.Players.FindByFriendCode(code) : null;
            })
            .Select(other => other ?? throw new Refusal("0115", "FriendSearchCodeError", "That player is not among them.")).ToList();
    }

    private static IEnumerable<string> Codes(ActionContext context) =>
        context.Params.Objects("friend_list").Select(friend => friend.Text("friend_search_code"));
}
