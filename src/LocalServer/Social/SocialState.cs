namespace Velora.LocalServer;

/// <summary>
/// A player's ties to other players, by friend code. Every tie between two players is kept by both, and a change writes both.
/// </summary>
public sealed class SocialState
{
    public const int MaxFollowCount = 8;
    public const int MaxFollowerCount = 8;
    public const int MaxBlackUserCount = 3;
    public const int MaxDailySendLikeCount = 5;
    public const int GoldPerLike = 10;

    /// <summary>How many messages a mailbox keeps, sent and received; past it the oldest read ones go first.</summary>
    public const int MailboxSize = 100;

    /// <summary>How many messages a player may send in a minute.</summary>
    public const int MaxMessagesPerMinute = 10;

    public List<Tie> Follows { get; init; } = [];

    public List<Tie> Followers { get; init; } = [];

    /// <summary>Whom this player has blocked.</summary>
    public List<string> Blocked { get; init; } = [];

    /// <summary>Who has blocked this player.</summary>
    public List<string> BlockedBy { get; init; } = [];

    public List<Like> LikesSent { get; init; } = [];

    public List<Like> LikesReceived { get; init; } = [];

    /// <summary>When the player last looked at the likes received; those after it are new.</summary>
    public long LikesReadAt { get; set; }

    /// <summary>At most <see cref="MailboxSize"/>, so that a flood of messages costs its reader, and everyone else, no more.</summary>
    public List<Message> Mailbox { get; init; } = [];

    /// <summary>When the messages of the last minute were sent.</summary>
    public List<long> RecentSends { get; init; } = [];

    public long LastMessageId { get; set; }

    public RankingCounter Counter { get; set; } = new();

    /// <summary>An account that has been closed or suspended: nobody can find it.</summary>
    public bool IsUnavailable { get; set; }

    /// <summary>Null for the usual limit.</summary>
    public int? FollowerLimit { get; set; }

    /// <inheritdoc cref="FollowerLimit"/>
    public int? FollowLimit { get; set; }

    public int MaxFollowers => FollowerLimit ?? MaxFollowerCount;

    public int MaxFollows => FollowLimit ?? MaxFollowCount;

    public bool IsFollowing(string code) => Follows.Exists(tie => tie.Code == code);

    public bool IsFollowedBy(string code) => Followers.Exists(tie => tie.Code == code);

    public bool IsMutual(string code) => IsFollowing(code) && IsFollowedBy(code);

    public bool Has(Tied tie, string code) => tie == Tied.Followed ? IsFollowing(code) : IsFollowedBy(code);

    /// <summary>Either has blocked the other.</summary>
    public bool IsBlockedEitherWay(string code) => Blocked.Contains(code) || BlockedBy.Contains(code);

    public bool HasLikedOn(string code, long today) => LikesSent.Exists(like => like.Code == code && like.At >= today);

    public int LikesSentSince(long today) => LikesSent.Count(like => like.At >= today);

    /// <summary>Keeps a message; past <see cref="MailboxSize"/> the oldest go, those read or sent before any unread one.</summary>
    public void Keep(Message message)
    {
        Mailbox.Add(message);
        Trim();
    }

    /// <summary>A mailbox filled before it had a bound is cut down as soon as it is read or written.</summary>
    public void Trim()
    {
        var excess = Mailbox.Count - MailboxSize;
        if (excess <= 0) return;

        var oldestFirst = Mailbox.OrderBy(message => message.SendDate).ThenBy(message => message.UserSocialId);
        var dropped = oldestFirst.Where(message => message.IsSent || message.ReadFlg)
            .Concat(oldestFirst.Where(message => !message.IsSent && !message.ReadFlg))
            .Take(excess)
            .ToHashSet();
        Mailbox.RemoveAll(dropped.Contains);
    }

    /// <summary>Counts a message sent now, or refuses it when the minute's messages have all been sent.</summary>
    public void CountSend(long now)
    {
        RecentSends.RemoveAll(at => at <= now - 60);
        if (RecentSends.Count >= MaxMessagesPerMinute)
        {
            throw new Refusal("0321", "UserFriendDataError", "You have sent a lot of messages just now. Wait a minute and try again.");
        }

        RecentSends.Add(now);
    }

    /// <summary>Which way a tie runs.</summary>
    public enum Tied
    {
        Followed,
        Follower,
    }

    /// <summary>One player's tie to another, and since when.</summary>
    public sealed class Tie
    {
        public required string Code { get; init; }

        public long Since { get; init; }

        /// <summary>For a follower: whether the player has seen the follower list since.</summary>
        public bool SeenFlg { get; set; }
    }

    /// <summary>A like sent or received.</summary>
    public sealed record Like(string Code, long At);

    /// <summary>A message as one of its two mailboxes keeps it.</summary>
    public sealed class Message
    {
        public long UserSocialId { get; init; }

        /// <summary>The other party: the sender of a received message, the addressee of a sent one.</summary>
        public required string Code { get; init; }

        public bool IsSent { get; init; }

        public required string Text { get; init; }

        public long SendDate { get; init; }

        public bool ReadFlg { get; set; }
    }
}
