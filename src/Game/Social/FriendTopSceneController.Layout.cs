/*
 * Builds the hub's five tiles and the animation that brings them in. The constructor makes each
 * tile with a click that goes through LeaveFor to another screen, then hands all five to
 * Appearance for one staggered clip. The other half of the class plays that clip by name, first
 * stopped in Load and then in full in Reveal.
 */
namespace App.Social;

public sealed partial class FriendTopSceneController
{
    private const float TileHeight = 150;

    private readonly FirstUseGuide guide = [];
    private readonly CommonButton searchButton;
    private readonly CommonButton followListButton;
    private readonly CommonButton followerListButton;
    private readonly CommonButton messageHistoryButton;
    private readonly CommonButton blacklistButton;
    private readonly Animator buttonAnimator = [];

    public FriendTopSceneController()
    {
        searchButton = Tile(
            "search", "FRIEND_TOP_SEARCH", "FRIEND_TOP_SEARCH_CAPTION", () => LeaveFor(FriendSearchSceneController.ChangeScene)).Named("search");
        followListButton = Tile(
            "person", "FRIEND_TOP_FOLLOW_LIST", "FRIEND_TOP_FOLLOW_LIST_CAPTION", () => LeaveFor(FriendFollowListSceneController.ChangeScene))
            .Named("following");
        followerListButton = Tile(
            "people", "FRIEND_TOP_FOLLOWER_LIST", "FRIEND_TOP_FOLLOWER_LIST_CAPTION",
            () => LeaveFor(FriendFollowerListSceneController.ChangeScene)).Named("followers");
        messageHistoryButton = Tile(
            "mail", "FRIEND_TOP_MESSAGE_HISTORY", "FRIEND_TOP_MESSAGE_HISTORY_CAPTION",
            () => LeaveFor(FriendHistorySceneController.ChangeScene)).Named("messages");
        blacklistButton = Tile(
            "block", "FRIEND_TOP_BLACKLIST", "FRIEND_TOP_BLACKLIST_CAPTION", () => LeaveFor(FriendBlacklistSceneController.ChangeScene))
            .Named("blocked");
        // Comes after the tiles are assigned, since the clip takes the nodes themselves. The order
        // of the arguments is the order in which they appear.
        buttonAnimator.AddClips(Appearance(searchButton, followListButton, followerListButton, messageHistoryButton, blacklistButton));
    }

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Dining)
        {
            new Column(Space.M)
            {
                searchButton, followListButton, followerListButton, messageHistoryButton, blacklistButton,
            },
        },
        buttonAnimator,
        guide,
    };

    /// <summary>
    /// Static, so it can reach no instance state: the click action has to be handed in complete.
    /// </summary>
    private static CommonButton Tile(string icon, string titleKey, string captionKey, Action onClick) => Button.Card(
        onClick,
        new Row(Space.M, Align.Center)
        {
            new Surface(Palette.Plum, Ground.Dark) { new AtlasImage(icon, 56).At(Anchor.Center) }.Rounded().Sized(96),
            new Column(Space.XS) { Label.Title(titleKey).OneLine(), Label.Caption(captionKey) }.Grow(),
            new AtlasImage("right", 36, Tone.Default),
        }.Padded(Space.M, Space.S)).Tall(TileHeight);

    /// <summary>
    /// Folds the buttons into one clip, each starting 0.08 after the one before. The fifth has
    /// index 4, so it starts at 0.32 and, lasting 0.3, ends at 0.62, inside the clip's 0.7. More
    /// than five buttons need that length checked: a sixth would end at 0.7 exactly.
    /// </summary>
    private static Clip Appearance(params Node[] buttons) => buttons.Index().Aggregate(
        new Clip(ButtonAnimationFade, 0.7f),
        (clip, button) => clip
            .Fade(button.Item, 0, 1, 0.08f * button.Index, 0.3f)
            .Zoom(button.Item, 0.94f, 1, 0.08f * button.Index, 0.3f, Ease.OutBack));
}
