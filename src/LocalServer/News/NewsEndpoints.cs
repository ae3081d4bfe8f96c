/*
 * Serves the banner table, the operator's notices and each player's private notices. Public
 * notices come from the "news" table and are the same for all, so what a player has read is kept
 * apart as ids in ReadPosts. Private notices live in the player's own state and carry their read
 * flag themselves. List joins the table with ReadPosts, and Read adds to that set.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>Which of the operator's notices a player has read, and the notices addressed to that player alone.</summary>
public sealed class NewsState
{
    /// <summary>
    /// Ids of posts in the "news" table. As a set, it makes reading the same notice twice harmless.
    /// </summary>
    public HashSet<int> ReadPosts { get; init; } = [];

    public List<PrivatePost> PrivatePosts { get; init; } = [];

    /// <summary>One personal notice.</summary>
    public sealed record PrivatePost(string PrivateNewsCd, string Title, string Body, long StartedAt)
    {
        public bool ReadFlg { get; set; }
    }
}

/// <summary>The news and the banners, from the tables of those names.</summary>
internal static class NewsEndpoints
{
    [UserAction("banner/list")]
    public static JsonNode Banners(ActionContext context) => context.Content.FindTableJson("banners") ?? new JsonObject();

    [UserAction("news/list")]
    public static object List(ActionContext context)
    {
        var read = context.State<NewsState>().ReadPosts;
        // A page below 1 becomes 1 and the limit is held between 1 and 100, because Chunk throws
        // on a size below 1.
        var (page, limit) = (Math.Max(1, context.Params.Get("page", 1)), Math.Clamp(context.Params.Get("limit", 20), 1, 100));
        var category = context.Params.Get("category", "");
        var posts = CurrentPosts(context).Where(post => category == "" || post.Category == category)
            .Select(post => post with { Readed = read.Contains(post.Id) })
            .ToList();
        // With 45 posts and a limit of 20 this gives pages of 20, 20 and 5. Page 4 is then past
        // the end and answers with an empty list instead of an error.
        var pages = posts.Chunk(limit).ToList();
        // Unread posts are counted over the whole chosen category, not just the page being sent.
        var meta = new { MaxPage = pages.Count, UnreadNumber = posts.Count(post => !post.Readed) };
        return new { Data = new { Meta = meta, Posts = pages.ElementAtOrDefault(page - 1) ?? [] } };
    }

    // A notice that ends while its list is open can still be read: the player has it in front of them.
    [UserAction("news/read")]
    public static void Read(ActionContext context)
    {
        var id = context.Params.Int("id");
        var posts = context.Content.FindTable<News>("news")?.Posts ?? [];
        var post = posts.FirstOrDefault(post => post.Id == id && post.StartedAt <= context.Now) ?? throw NoSuchNotice();
        context.State<NewsState>().ReadPosts.Add(post.Id);
    }

    [UserAction("privatenews/list")]
    public static object PrivateList(ActionContext context) => new { Posts = context.State<NewsState>().PrivatePosts };

    [UserAction("privatenews/read")]
    public static void PrivateRead(ActionContext context)
    {
        var code = context.Params.Text("private_news_cd");
        (context.State<NewsState>().PrivatePosts.Find(post => post.PrivateNewsCd == code) ?? throw NoSuchNotice()).ReadFlg = true;
    }

    [Sample(SampleAttribute.Veteran)]
    public static void Veteran(ActionContext context) =>
        context.State<NewsState>().PrivatePosts.AddRange(context.Content.FindTable<News>("news")?.SamplePrivatePosts ?? []);

    /// <summary>
    /// Notices that have started and not ended, newest first. The end is inclusive, and an EndedAt
    /// of 0 means the notice does not expire.
    /// </summary>
    private static IEnumerable<Post> CurrentPosts(ActionContext context) => (context.Content.FindTable<News>("news")?.Posts ?? [])
        .Where(post => post.StartedAt <= context.Now && (post.EndedAt == 0 || context.Now <= post.EndedAt))
        .OrderByDescending(post => post.StartedAt);

    private static Refusal NoSuchNotice() => new("0106", "NotMessageIdError", "That notice has been taken down.");

    private sealed record News(Post[] Posts, NewsState.PrivatePost[] SamplePrivatePosts);

    /// <summary>
    /// One row of the table. Readed differs by player, so List sets it on a copy made with "with"
    /// and leaves the table's own record unchanged.
    /// </summary>
    private sealed record Post(
        int Id,
        string Category,
        string Title,
        string Body,
        long StartedAt,
        string BannerCd = "",
        int NoTitleFlg = 0,
        long EndedAt = 0,
        bool Readed = false);
}
