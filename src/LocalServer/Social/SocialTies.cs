namespace Velora.LocalServer;

/// <summary>Changes to the ties between two players. Each writes both players, so that the change is one with the batch.</summary>
public static class SocialTies
{
    /// <summary>Following one already followed changes nothing.</summary>
    public static void Follow(ActionContext context, Player other)
    {
        var (mine, theirs) = (context.State<SocialState>(), other.State<SocialState>());
        if (mine.IsFollowing(other.FriendCode)) return;

        mine.Follows.Add(new SocialState.Tie { Code = other.FriendCode, Since = context.Now });
        theirs.Followers.Add(new SocialState.Tie { Code = context.Player.FriendCode, Since = context.Now });
    }

    public static void Unfollow(ActionContext context, Player other)
    {
        context.State<SocialState>().Follows.RemoveAll(tie => tie.Code == other.FriendCode);
        other.State<SocialState>().Followers.RemoveAll(tie => tie.Code == context.Player.FriendCode);
    }

    public static void RemoveFollower(ActionContext context, Player other) => Unfollow(context with { Player = other }, context.Player);

    /// <summary>A block ends the follows of both.</summary>
    public static void Block(ActionContext context, Player other)
    {
        Unfollow(context, other);
        RemoveFollower(context, other);
        context.State<SocialState>().Blocked.Add(other.FriendCode);
        other.State<SocialState>().BlockedBy.Add(context.Player.FriendCode);
    }

    public static void Unblock(ActionContext context, Player other)
    {
        context.State<SocialState>().Blocked.Remove(other.FriendCode);
        other.State<SocialState>().BlockedBy.Remove(context.Player.FriendCode);
    }
}
