/*
 * Holds one page of posts along with figures that span all pages. GetUnreadNum counts from the
 * posts' own flags, while the number in Meta stays as it was received.
 */
namespace App.Api;

/// <summary>A page of news.</summary>
public sealed class NewsList
{
    public MetaInfo Meta { get; init; } = new();
    public List<PostsInfo> Posts { get; init; } = [];

    /// <summary>
    /// Counts this page alone and afresh on each call: three posts with one read give 2.
    /// </summary>
    public int GetUnreadNum() => Posts.Count(post => !post.Readed);

    /// <summary>The values of <see cref="PostsInfo.Category"/>.</summary>
    public static class NewsType
    {
        public const string Event = "eve";
        public const string Important = "imp";
        public const string Information = "inf";
    }

    /// <summary>Figures about all pages.</summary>
    public sealed class MetaInfo
    {
        public int MaxPage { get; init; }
        public int UnreadNumber { get; init; }
    }

    /// <summary>One post.</summary>
    public sealed class PostsInfo
    {
        public int Id { get; init; }
        public string Code { get; init; } = "";
        public string Category { get; init; } = "";
        public string Title { get; init; } = "";
        public string Body { get; init; } = "";
        [JsonKey("banner_cd")] public string ImageFilename { get; init; } = "";
        public bool NoTitleFlg { get; init; }
        public int StartedAt { get; init; }
        public int EndedAt { get; init; }
        /// <summary>
        /// Can be set after loading; the next GetUnreadNum then reflects it, but Meta.UnreadNumber
        /// does not.
        /// </summary>
        public bool Readed { get; set; }
    }
}
