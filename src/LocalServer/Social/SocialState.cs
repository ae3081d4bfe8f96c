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

    public List<Message> Mailbox { get; init; } = [];

    public long LastMessageId { get; set; }

    public RankingCounter Counter { get; set; } = new();

    /// <summary>An account that has been closed or suspended: nobody can find it.</summary>
    public bool IsUnavailable { get; set; }

    /// <summary>Null for the usual limit.</summary>
    public int? FollowerLimit { get; set; }

    public int MaxFollowers => FollowerLimit ?? MaxFollowerCount;

    public bool IsFollowing(string code) => Follows.Exists(tie => tie.Code == code);

    public bool IsFollowedBy(string code) => Followers.Exists(tie => tie.Code == code);

    public bool IsMutual(string code) => IsFollowing(code) && IsFollowedBy(code);

    public bool Has(Tied tie, string code) => tie == Tied.Followed ? IsFollowing(code) : IsFollowedBy(code);

    /// <summary>Either has blocked the other.</summary>
    public bool IsBlockedEitherWay(string code) => Blocked.Contains(code) || BlockedBy.Contains(code);

    public bool HasLikedOn(string code, long today) => LikesSent.Exists(like => like.Code == code && like.At >= today);

    public int LikesSentSince(long today) => LikesSent.Count(like => like.At >= today);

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
