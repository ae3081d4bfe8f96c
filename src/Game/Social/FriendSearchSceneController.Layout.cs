/*
 * Builds the search screen's controls and arranges them, while the other half of the class fills
 * them and answers their clicks. Field initializers make the nodes that need nothing from the
 * instance; the constructor makes those that wrap other fields or call instance methods. Layout
 * then pairs each tab button with the node it governs and returns the whole tree. Rows on both
 * tabs share one thumbnail loader and one image cache, so both belong to that tree as well.
 */
namespace App.Social;

public sealed partial class FriendSearchSceneController
{
    private readonly ThumbnailLoader thumbnailLoader = new(Texture.Blank());
    private readonly PackageLoadImageCacheManager imageCache = new();
    private readonly ListPickerModalController sortModalController = new(closesOnChoice: true);
    private readonly CardSimpleDetailModalController cardSimpleDetailModal = new();
    private readonly ToggleButtonGroup tabButtonGroup = new();
    private readonly CommonButton tabRecommendButton = Button.Tab("FRIEND_SEARCH_TAB_RECOMMEND");
    private readonly CommonButton tabSearchButton = Button.Tab("FRIEND_SEARCH_TAB_SEARCH");
    private readonly CommonButton sortButton;
    private readonly CommonButton updateButton;
    private readonly CommonText followCountText = Label.Strong().OneLine();
    private readonly Column recommendCellItemParent = new(Space.S);
    private readonly ScrollView recommendScrollRect;
    private readonly Node recommendCautionObject = new EmptyState("FRIEND_SEARCH_RECOMMEND_EMPTY").At(Anchor.Center).Hidden();
    private readonly FriendListCellItem searchCellItem;
    private readonly ScrollView searchScrollRect;
    private readonly CommonInputField searchIdInputField = new CommonInputField("FRIEND_SEARCH_ID_PLACEHOLDER", characterLimit: 16)
        .Named("friend code");
    private readonly CommonButton searchIdButton;
    private readonly CommonText userIdText = Label.Title().OneLine().Literal();
    private readonly CommonButton userIdCopyButton;
    private readonly CommonText searchErrorText = Label.Body().Toned(Tone.Accent).Centered();

    /// <summary>
    /// These nodes are made here because a field initializer cannot refer to instance methods or to
    /// other instance fields.
    /// </summary>
    public FriendSearchSceneController()
    {
        sortButton = Button.Quiet("", OnClickSortButton, "list").Named("sort");
        updateButton = Button.Quiet("FRIEND_SEARCH_UPDATE", OnClickUpdateButton, "refresh").Named("update");
        searchIdButton = Button.Positive("FRIEND_SEARCH_ID_BUTTON", OnSearchIdButton, "search").Compact();
        userIdCopyButton = Button.Secondary("FRIEND_SEARCH_ID_COPY", OnUserIdCopyButton, "copy").Compact();
        recommendScrollRect = new ScrollView(recommendCellItemParent);
        // One cell serves every search: it is made once, and each found player is set up in it
        // again.
        searchCellItem = new FriendListCellItem(FriendListCellItem.Type.List, thumbnailLoader, imageCache);
        searchScrollRect = new ScrollView(new Column(Space.M)
        {
            Panel.Card(new Column(Space.S)
            {
                Label.Eyebrow("FRIEND_SEARCH_OWN_CODE"),
                new Row(Space.S, Align.Center) { userIdText.Grow(), userIdCopyButton },
            }),
            Panel.Card(new Column(Space.S)
            {
                Label.Eyebrow("FRIEND_SEARCH_BY_CODE"),
                new Row(Space.S, Align.Center) { searchIdInputField.Grow(), searchIdButton },
            }),
            searchCellItem,
            searchErrorText,
        });
        // ShowRecommendTab and ShowSearchTab do not go through WhenSelect themselves, because Load
        // also calls the former directly, so the clicks are wrapped here. Adding with += keeps
        // whatever handlers the buttons already have.
        tabRecommendButton.OnClick += () => WhenSelect(ShowRecommendTab);
        tabSearchButton.OnClick += () => WhenSelect(ShowSearchTab);
    }

    protected override Node Layout()
    {
        // The list and its empty notice share a parent so that the tab button is paired with both
        // at once.
        var recommendParent = new Node { recommendScrollRect, recommendCautionObject };
        tabButtonGroup.Setup([
            new ToggleButtonGroup.GroupButtonItem(tabRecommendButton, recommendParent),
            new ToggleButtonGroup.GroupButtonItem(tabSearchButton, searchScrollRect),
        ]);
        // The loaders and the modals sit beside the page, not inside it, so the page's padding and
        // columns do not apply to them.
        return new Node
        {
            new Page(Backdrop.Library)
            {
                // Both tabs' contents occupy the same growing node under the shared buttons.
                Panel.Night(new Column(Space.S)
                {
                    new Row(Space.S) { tabRecommendButton.Grow(), tabSearchButton.Grow() },
                    Panel.Chip(new Row(Space.XS, Align.Center) { Label.Caption("FRIEND_LIST_FOLLOW_COUNT").OneLine(), followCountText })
                        .Padded(Space.M, Space.XS).Aligned(Align.Start),
                    new Row(Space.S, Align.Center) { updateButton.Grow(), sortButton.Grow() },
                    new Node { recommendParent, searchScrollRect }.Grow(),
                }).Padded(Space.S),
            },
            thumbnailLoader, imageCache, sortModalController, cardSimpleDetailModal,
        };
    }
}
