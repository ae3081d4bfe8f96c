/*
 * Builds the node tree of the profile screen once and keeps each changing widget in a field, so
 * that the loading and tap code can write to it without rebuilding anything. Field initialisers
 * make what stands alone; the constructor makes the buttons, since their handlers are instance
 * methods, then pairs them in switches and finally assembles the sheet. Layout stacks backdrop,
 * avatar, notes band, sheet and avatar switch, and adds the modals and loaders to the same tree.
 * ProfileSheetParts owns the deck places and the switch that hides the sheet.
 */
namespace App.Social;

public sealed partial class FriendProfileSceneController
{
    private readonly FirstUseGuide guide = [];
    private readonly ThumbnailLoader thumbnailLoader = new(Texture.Blank());
    private readonly PackageLoadImageCacheManager imageCache = new();
    private readonly CardSimpleDetailModalController cardSimpleDetailModal = new();
    private readonly StoryStatusModalController storyStatusModal = new();
    private readonly FriendMessageModalController messageModal = new();
    private readonly FriendBlacklistDeleteModalController blacklistDeleteModal = new();
    private readonly ProfileAvatarController friendProfileAvatarController = new();
    private readonly CommonText playerNameText = Label.Title().OneLine().Literal();
    private readonly ClearAwardIcon clearAwardIcon = new(40);
    private readonly CommonText friendSearchIdText = Label.Caption().OneLine().Literal();
    /// <summary>
    /// Two frames, for title positions 1 and 2; ProfileTitleFrames.Show skips a title at any other
    /// position.
    /// </summary>
    private readonly SetTitleFrame[] setTitleFrameList = ProfileTitleFrames.Small(ProfileTitleFrames.RowHeight);
    private readonly FollowStatusIcon followStatusIcon = [];
    private readonly CommonButton followRequestButton;
    private readonly CommonButton followCancelButton;
    /// <summary>
    /// Shows one of the two follow buttons at a time; ShowFollow picks which from FollowFlg.
    /// </summary>
    private readonly SwitchToggle followButtonSwitchToggle;
    private readonly CommonButton likeButton;
    private readonly CommonText likeCountText = Label.Strong().OneLine();
    private readonly CommonButton messageButton;
    /// <summary>
    /// Starts hidden and is turned on by ShowFollow exactly when messageButton is turned off, so
    /// the reason stands under the disabled button.
    /// </summary>
    private readonly CommonText messageRefusal = Label.Caption("FRIEND_MESSAGE_ERROR_MODAL_MUTUAL").Centered().Hidden();
    private readonly CommonButton storyStatusButton;
    private readonly CommonButton blacklistAddButton;
    private readonly CommonButton blacklistDeleteButton;
    private readonly SwitchToggle blacklistButtonSwitchToggle;
    private readonly CommonText selfIntroText = Label.Body().Literal();
    private readonly CommonText charmParameterText = Label.Strong().OneLine();
    private readonly CommonText followerCountText = Label.Strong().OneLine();
    private readonly CommonText friendshipText = Label.Strong().OneLine();
    private readonly CommonText lastLoginText = Label.Strong().OneLine();
    private readonly ProfileSheetParts sheetParts;
    /// <summary>
    /// The same node that sheetParts hides and shows, so its Active flag is changed from there.
    /// </summary>
    private readonly Node uiPanel;

    public FriendProfileSceneController()
    {
        // Comes before the sheet is built, because Sheet asks it for the deck row. WhenSelect is
        // handed over so that the avatar switch obeys the same tap gate as the buttons here.
        sheetParts = new ProfileSheetParts(WhenSelect);
        followRequestButton = Button.Positive("FRIEND_FOLLOW_BUTTON", () => OnFollowButton(follows: true)).Compact();
        followCancelButton = Button.Secondary("FRIEND_UNFOLLOW_BUTTON", () => OnFollowButton(follows: false)).Compact();
        followButtonSwitchToggle = new SwitchToggle(followRequestButton, followCancelButton);
        likeButton = Button.Secondary("FRIEND_PROFILE_LIKE", OnLikeButton, "heart").Compact().Named("like");
        messageButton = Button.Secondary("FRIEND_PROFILE_MESSAGE", OnMessageButton, "mail").Compact();
        storyStatusButton = Button.Quiet("FRIEND_PROFILE_STORY_STATUS", OnStoryStatus, "book").Compact();
        blacklistAddButton = Button.Quiet("FRIEND_PROFILE_BLOCK", OnBlacklistAddButton, "block").Compact();
        blacklistDeleteButton = Button.Quiet("FRIEND_PROFILE_UNBLOCK", OnBlacklistDeleteButton, "block").Compact();
        blacklistButtonSwitchToggle = new SwitchToggle(blacklistAddButton, blacklistDeleteButton);
        // Has to stay last: Sheet puts the buttons and switches into its rows as they are at this
        // moment, and one not yet assigned would go in as null. Hiding remembers the sheet and
        // returns it; without that call the avatar switch would do nothing when tapped.
        uiPanel = sheetParts.Hiding(Sheet());
    }

    // The sheet fills the screen below the figure's head, and a note slid over it would hide the passenger's own words or figures:
    // the notes stand under the header instead, beside the switch, in a band that the sheet stays clear of.
    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Compartment, header: false, footer: false),
        friendProfileAvatarController.Fill(),
        new Node().Named("notes").Tall(ModelessBanner.BandHeight).DockTop(new Insets(0, Space.Header, 0, 0)).HoldsNotices(),
        uiPanel.DockBottom(new Insets(Space.Side, 0, Space.Side, Space.Footer + Space.S)),
        // The switch's words hang past its round button: the notes keep clear of them too.
        sheetParts.PlacedSwitch().KeepsNoticesBeside()
            .With(placed => placed.SelfAndDescendants().OfType<CommonText>().ToList().ForEach(words => words.KeepsNoticesBeside())),
        thumbnailLoader, imageCache, cardSimpleDetailModal, storyStatusModal, messageModal, blacklistDeleteModal, guide,
    };

    /// <summary>
    /// Gives the four figures the same captioned box as the player's own profile; each box grows,
    /// so they share the row.
    /// </summary>
    private static Node Stat(string captionKey, CommonText value) => ProfileSheetParts.Stat(captionKey, value);

    /// <summary>
    /// Places the field widgets themselves, not copies, so a later change to a field shows here.
    /// Call it once only, from the constructor. The refusal text is the last row, directly under
    /// the message button it explains.
    /// </summary>
    private Node Sheet() => Panel.Night(new Column(Space.S)
    {
        new Row(Space.S, Align.Center) { clearAwardIcon, playerNameText.Grow(), followStatusIcon },
        new Row(Space.S, Align.Center) { Label.Caption("FRIEND_PROFILE_CODE").OneLine(), friendSearchIdText.Grow(), storyStatusButton },
        new Row(Space.S) { setTitleFrameList.Select(frame => frame.Grow()) },
        sheetParts.DeckRow(),
        new Row(Space.XS)
        {
            Stat("FRIEND_PROFILE_CHARM", charmParameterText),
            Stat("FRIEND_PROFILE_FRIENDSHIP", friendshipText),
            Stat("FRIEND_PROFILE_FOLLOWERS", followerCountText),
            Stat("MY_PROFILE_LIKES", likeCountText),
        },
        new Row(Space.S, Align.Center) { Label.Caption("FRIEND_PROFILE_LAST_LOGIN").OneLine(), lastLoginText.Grow(), blacklistButtonSwitchToggle },
        Panel.Well(selfIntroText).Padded(Space.M, Space.S),
        new Row(Space.S, Align.Center) { followButtonSwitchToggle.Grow(), likeButton.Grow(), messageButton.Grow() },
        messageRefusal,
    }).Padded(Space.M);
}
