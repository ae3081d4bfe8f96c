/*
 * Builds one list per tab from the posts handed to the constructor and passes a tap in any of them
 * on through PostSelected. The tabs filter into separate lists but hold the same post objects, so
 * a post marked as read changes in all of them once Refresh redraws the cells.
 */
using static App.Api.NewsList;

namespace App.Home;

/// <summary>The news popup's sheet: all notices, then those of each category, over the do-not-show toggle.</summary>
internal sealed class NewsPopupContent : PopupSheet
{
    private static readonly (string TitleKey, string? Category)[] Tabs =
    [
        ("NEWS_TAB_ALL", null),
        ("NEWS_TAB_EVENT", NewsType.Event),
        ("NEWS_TAB_IMPORTANT", NewsType.Important),
        ("NEWS_TAB_INFORMATION", NewsType.Information),
    ];

    private readonly List<ListView<PostsInfo, NoticeCell>> lists = [];

    public NewsPopupContent(List<PostsInfo> posts)
        : base("NEWS_TITLE")
    {
        // A null category falls back to the post's own, so the comparison is true for each post
        // and the first tab keeps them all.
        var tabs = new TabView(
            [.. Tabs.Select(tab => (tab.TitleKey, (Node)ListOf(posts.FindAll(post => (tab.Category ?? post.Category) == post.Category))))]);
        tabs.Tabs.Margin = Gutter;
        Inside.Add(tabs.Grow(), NoDispToggle.Aligned(Align.Center));
    }

    public event Action<PostsInfo>? PostSelected;

    public CommonToggle NoDispToggle { get; } = new("NEWS_NO_DISPLAY_TODAY");

    /// <summary>Shows the posts' read marks anew, in every tab.</summary>
    public void Refresh() => lists.ForEach(list => list.UpdateContents());

    private ListView<PostsInfo, NoticeCell> ListOf(List<PostsInfo> posts)
    {
        // Heights are looked up by index, so they must come from the very list that is shown
        // below.
        var list = new ListView<PostsInfo, NoticeCell>(NoticeCell.TextHeight, "NEWS_EMPTY")
        {
            CellHeightAtIndex = i => NoticeCell.HeightOf(posts[i]),
        };
        list.ContentPadding = Gutter;
        list.Selected += post => PostSelected?.Invoke(post);
        list.Show(posts);
        lists.Add(list);
        return list;
    }
}
