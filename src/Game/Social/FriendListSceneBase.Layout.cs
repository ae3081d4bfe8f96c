namespace App.Social;

public abstract partial class FriendListSceneBase
{
    private readonly ThumbnailLoader thumbnailLoader = new(Texture.Blank());
    private readonly PackageLoadImageCacheManager imageCache = new();
    private readonly ListPickerModalController sortModalController = new();
    private readonly CardSimpleDetailModalController cardSimpleDetailModal = new();
    private readonly Column cellItemParent = new(Space.S);
    private readonly ScrollView scrollRect;
    private readonly CommonButton sortButton;
    private readonly CommonButton filterButton;
    private readonly CommonText followCountText = Label.Strong().OneLine();

    protected FriendListSceneBase()
    {
        scrollRect = new ScrollView(cellItemParent);
        sortButton = Button.Quiet("", OnClickSortButton, "list").Named("sort");
        filterButton = Button.Quiet("", OnClickFilterButton, "people").Named("filter");
    }

    /// <summary>What the list says while no row shows.</summary>
    protected abstract string CautionKey { get; }

    private Node CautionObject => field ??= new EmptyState(CautionKey).At(Anchor.Center).Hidden();

    /// <summary>The counts that head the list.</summary>
    protected virtual Node Counts() => Count("FRIEND_LIST_FOLLOW_COUNT", followCountText);

    protected static Node Count(string captionKey, CommonText value) =>
        Panel.Chip(new Row(Space.XS, Align.Center) { Label.Caption(captionKey).OneLine(), value }).Padded(Space.M, Space.XS);

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Dining)
        {
            Panel.Night(new Column(Space.S)
            {
                new Row(Space.S, Align.Center) { Counts() },
                new Row(Space.S, Align.Center) { filterButton.Grow(), sortButton.Grow() },
                new Node { scrollRect, CautionObject }.Grow(),
            }).Padded(Space.S),
        },
        thumbnailLoader, imageCache, sortModalController, cardSimpleDetailModal,
    };
}
