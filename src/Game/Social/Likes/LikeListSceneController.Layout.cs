/*
 * Builds the controls of the like lists: three counts, three tabs, the button that likes all, and
 * the lists. Everything that belongs to one tab, its button, column and cells, is gathered in the
 * tabs map under the list's kind, so code can treat the three alike. The constructor fills that
 * map, and Layout takes the tab buttons from it.
 */
namespace App.Social;

public sealed partial class LikeListSceneController
{
    private readonly FirstUseGuide guide = [];
    private readonly ThumbnailLoader thumbnailLoader = new(Texture.Blank());
    private readonly PackageLoadImageCacheManager imageCache = new();
    private readonly CardSimpleDetailModalController cardSimpleDetailModal = new();
    private readonly Column likeReceivedParent = new(Space.S);
    private readonly Column likeSendParent = new(Space.S);
    private readonly Column mutualFollowParent = new(Space.S);
    private readonly ScrollView scrollView;
    private readonly Node cautionObject = new EmptyState("LIKE_LIST_EMPTY").At(Anchor.Center).Hidden();
    private readonly CommonText likeReceivedCountText = Label.Strong().OneLine();
    private readonly CommonText likeSendCountText = Label.Strong().OneLine();
    private readonly CommonText totalLikeCountText = Label.Strong().OneLine();
    private readonly CommonButton allLikeButton;
    /// <summary>
    /// Cells is keyed by a string and is the very dictionary held in the matching field, not a
    /// copy.
    /// </summary>
    private readonly Dictionary<PlayerRowCell.LikeList, (CommonButton Button, Column Parent, Dictionary<string, PlayerRowCell> Cells)> tabs;

    public LikeListSceneController()
    {
        // The three columns share one scroll view, and so one scroll position, whichever list is
        // shown.
        scrollView = new ScrollView(new Node { likeReceivedParent, likeSendParent, mutualFollowParent });
        allLikeButton = Button.Positive("LIKE_LIST_ALL_LIKE", OnAllLikeButton, "heart").Compact().Named("like all");
        // The entries hold references to the cell dictionaries, so those fields must be filled
        // before this runs and never be given a new dictionary later; empty and refill them
        // instead.
        tabs = new()
        {
            [PlayerRowCell.LikeList.Received] = (Tab("LIKE_LIST_TAB_RECEIVED", PlayerRowCell.LikeList.Received), likeReceivedParent,
                likeReceivedCellItemList),
            [PlayerRowCell.LikeList.Send] = (Tab("LIKE_LIST_TAB_SEND", PlayerRowCell.LikeList.Send), likeSendParent, likeSendCellItemList),
            [PlayerRowCell.LikeList.MutualFollow] = (Tab("LIKE_LIST_TAB_MUTUAL", PlayerRowCell.LikeList.MutualFollow), mutualFollowParent,
                mutualFollowCellItemList),
        };
    }

    /// <summary>
    /// The tab buttons come from the map, so a new entry gets its button here by itself, but its
    /// column must also be added to the scroll view in the constructor.
    /// </summary>
    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Deck)
        {
            Panel.Night(new Column(Space.S)
            {
                new Row(Space.XS) { Count("LIKE_LIST_RECEIVED_TODAY", likeReceivedCountText), Count("LIKE_LIST_SENT_TODAY", likeSendCountText),
                    Count("LIKE_LIST_TOTAL", totalLikeCountText) },
                new Row(Space.S) { tabs.Values.Select(tab => tab.Button.Grow()) },
                new Row(justify: Align.End) { allLikeButton },
                new Node { scrollView, cautionObject }.Grow(),
            }).Padded(Space.S),
        },
        thumbnailLoader, imageCache, cardSimpleDetailModal, guide,
    };

    private static Node Count(string captionKey, CommonText value) =>
        Panel.Well(new Column(2, Align.Center) { Label.Caption(captionKey).OneLine(), value }).Padded(Space.S, Space.XS).Grow();

    /// <summary>
    /// Called while tabs is still being built; that works because ShowTab runs only on a click.
    /// </summary>
    private CommonButton Tab(string key, PlayerRowCell.LikeList type) =>
        Button.Tab(key, () => WhenSelect(() => ShowTab(type)));
}
