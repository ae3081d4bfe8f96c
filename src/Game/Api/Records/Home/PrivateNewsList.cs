/*
 * Holds the player's own notices as plain data; ReadFlg is fixed at creation, so a notice cannot
 * be marked as read in place.
 */
namespace App.Api;

/// <summary>The notices addressed to this player alone.</summary>
public sealed class PrivateNewsList
{
    public List<PostsInfo> Posts { get; init; } = [];

    /// <summary>One notice.</summary>
    public sealed class PostsInfo
    {
        public string PrivateNewsCd { get; init; } = "";
        public string Title { get; init; } = "";
        public string Body { get; init; } = "";
        public int StartedAt { get; init; }
        public bool ReadFlg { get; init; }
    }
}
