/*
 * Lays out the blacklist page: a count chip and a caption above a scrolling column of rows. The
 * column starts empty and AddRow fills it, while the count and the empty notice follow the number
 * of rows held in cellItemList.
 */
namespace App.Social;

public sealed partial class FriendBlacklistSceneController
{
    /// <summary>
    /// This loader and the image cache are handed to each row that AddRow makes, so the rows share
    /// them.
    /// </summary>
    private readonly ThumbnailLoader thumbnailLoader = new(Texture.Blank());
    private readonly PackageLoadImageCacheManager imageCache = new();
    private readonly CardSimpleDetailModalController cardSimpleDetailModal = new();
    private readonly FriendBlacklistDeleteModalController blacklistDeleteModal = new();
    private readonly Column cellItemParent = new(Space.S);
    /// <summary>
    /// Starts hidden, and UpdateCaution shows it only when no rows are left.
    /// </summary>
    private readonly Node cautionObject = new EmptyState("BLACKLIST_EMPTY").At(Anchor.Center).Hidden();
    private readonly CommonText blacklistCountText = Label.Strong().OneLine();

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Corridor)
        {
            Panel.Night(new Column(Space.S)
            {
                Panel.Chip(new Row(Space.XS, Align.Center) { Label.Caption("BLACKLIST_COUNT").OneLine(), blacklistCountText })
                    .Padded(Space.M, Space.XS).Aligned(Align.Start),
                Label.Caption("BLACKLIST_CAPTION"),
                new Node { new ScrollView(cellItemParent), cautionObject }.Grow(),
            }).Padded(Space.S),
        },
        thumbnailLoader, imageCache, cardSimpleDetailModal, blacklistDeleteModal,
    };
}
