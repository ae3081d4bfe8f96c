/*
 * Builds the screen that the player lists share: counts on top, then the filter and sort buttons,
 * then the rows. The constructor makes the controls, and Layout later applies what a subclass
 * decides, its empty text and row height. Both button captions start empty and get their keys from
 * ShowPlayers.
 */
namespace App.Social;

public abstract partial class FriendListSceneBase
{
    /// <summary>
    /// NewRow hands this and imageCache to each row it builds, so the rows share one loader and one
    /// cache; Frame puts both in the node tree.
    /// </summary>
    private readonly ThumbnailLoader thumbnailLoader = new(Texture.Blank());
    private readonly PackageLoadImageCacheManager imageCache = new();
    private readonly ListPickerModalController sortModalController = new(closesOnChoice: true);
    private readonly CardSimpleDetailModalController cardSimpleDetailModal = new();
    private readonly ListView<OtherUserStatus, FriendRowCell> list;
    private readonly CommonButton sortButton;
    private readonly CommonButton filterButton;
    private readonly CommonText followCountText = Label.Strong().OneLine();

    protected FriendListSceneBase()
    {
        list = new ListView<OtherUserStatus, FriendRowCell>(FriendListCellItem.RowHeight) { CreateCell = NewRow };
        sortButton = Button.Quiet("", OnClickSortButton, "list").Named("sort");
        filterButton = Button.Quiet("", OnClickFilterButton, "people").Named("filter");
    }

    /// <summary>What the list says while no row shows.</summary>
    protected abstract string CautionKey { get; }

    /// <summary>The counts that head the list.</summary>
    protected virtual Node Counts() => Count("FRIEND_LIST_FOLLOW_COUNT", followCountText);

    protected static Node Count(string captionKey, CommonText value) =>
        Panel.Chip(new Row(Space.XS, Align.Center) { Label.Caption(captionKey).OneLine(), value }).Padded(Space.M, Space.XS);

    protected override Node Layout()
    {
        list.EmptyText.Key = CautionKey;
        // Overrides the constructor's flat 248 by row type: a follower row takes 248 +
        // Button.Height + Space.S to fit its removal button, the other types stay at 248.
        list.CellHeightAtIndex = _ => FriendListCellItem.HeightOf(RowType);
        return Frame();
    }

    private Node Frame() => new Node
    {
        new Page(Backdrop.Dining)
        {
            Panel.Night(new Column(Space.S)
            {
                new Row(Space.S, Align.Center) { Counts() },
                new Row(Space.S, Align.Center) { filterButton.Grow(), sortButton.Grow() },
                list.Grow(),
            }).Padded(Space.S),
        },
        thumbnailLoader, imageCache, sortModalController, cardSimpleDetailModal,
    };
}
