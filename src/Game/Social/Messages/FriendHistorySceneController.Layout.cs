/*
 * Creates the controls of the message history and arranges them on the page. The constructor ties
 * the tabs and delete buttons to the handlers in the scene's other part, which fills the two
 * columns and switches the hidden nodes on and off. Both columns exist from the start and share
 * one scroll view, so changing tabs only changes which of them is active.
 */
namespace App.Social;

public sealed partial class FriendHistorySceneController
{
    private readonly ThumbnailLoader thumbnailLoader = new(Texture.Blank());
    private readonly FriendMessageModalController messageModal = new();
    private readonly CommonButton tabMyButton = Button.Tab("FRIEND_HISTORY_TAB_MY");
    private readonly CommonButton tabAllButton = Button.Tab("FRIEND_HISTORY_TAB_ALL");
    private readonly Column myCellItemParent = new(Space.S);
    private readonly Column allCellItemParent = new(Space.S);
    private readonly ScrollView scrollView;
    private readonly Node cautionObject = new EmptyState("FRIEND_HISTORY_EMPTY").At(Anchor.Center).Hidden();
    private readonly CommonButton deleteModeButton;
    private readonly CommonButton deleteCancelButton;
    private readonly SwitchToggle deleteModeButtonSwitch;
    private readonly CommonButton deleteOkButton;
    private readonly Node deleteModeObject;

    public FriendHistorySceneController()
    {
        // One scroll position serves both columns, which is why ShowTab saves and restores it for
        // each tab.
        scrollView = new ScrollView(new Node { myCellItemParent, allCellItemParent });
        tabMyButton.OnClick = () => WhenSelect(() => ShowTab(isMy: true));
        tabAllButton.OnClick = () => WhenSelect(() => ShowTab(isMy: false));
        deleteModeButton = Button.Quiet("FRIEND_HISTORY_DELETE_MODE", OnDeleteModeButton, "trash").Compact();
        deleteCancelButton = Button.Quiet("CANCEL", () => WhenSelect(LeaveDeleteMode)).Compact();
        // Holds the two buttons in one place; SetDeleteMode selects the one that fits the mode.
        deleteModeButtonSwitch = new SwitchToggle(deleteModeButton, deleteCancelButton);
        deleteOkButton = Button.Positive("FRIEND_HISTORY_DELETE", OnDeleteOkButton, "trash").Compact();
        // Starts hidden, as isDeleteMode starts false; SetDeleteMode shows the hint and the delete
        // button together.
        deleteModeObject = Panel.Plate(new Row(Space.S, Align.Center)
        {
            Label.Caption("FRIEND_HISTORY_DELETE_HINT").Grow(), deleteOkButton,
        }).Padded(Space.M, Space.XS).Hidden();
    }

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Mailcar)
        {
            Panel.Night(new Column(Space.S)
            {
                new Row(Space.S) { tabMyButton.Grow(), tabAllButton.Grow() },
                new Row(justify: Align.End) { deleteModeButtonSwitch },
                deleteModeObject,
                new Node { scrollView, cautionObject }.Grow(),
            }).Padded(Space.S),
        },
        thumbnailLoader, messageModal,
    };
}
