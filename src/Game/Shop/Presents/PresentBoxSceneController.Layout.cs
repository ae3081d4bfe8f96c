namespace App.Shop;

public sealed partial class PresentBoxSceneController
{
    private readonly List<PresentPagingController> presentPagingControllers;
    private readonly TabView tabPageScrollViewController;
    private readonly CommonButton allReceiveButton;
    private readonly CommonButton deleteButton;
    private readonly CommonButton historyButton;
    private readonly CommonButton declutterAllSelectButton;
    private readonly CommonButton buyClosetButton;
    private readonly CommonText userItemCountText = Label.Strong().OneLine();
    private readonly Node closetRow;
    private readonly ConfirmReceiptModalController confirmModal = [];
    private readonly ConfirmReceiptAllModalController receiveAllModal = [];
    private readonly CompleteReceiptAllModalController completeAllModal = [];
    private readonly CompleteReceiptCardStoryModalController cardStoryModal = [];
    private readonly AvatarDeleteConfirmModalController deleteConfirmModal = [];
    private readonly AvatarDeleteCompleteModalController deleteCompleteModal = [];
    private readonly ConfirmShopBuyItemModalController buyModal = [];
    private readonly FirstUseGuide guide = [];
    private readonly TextModalController noticeModal = [];

    public PresentBoxSceneController()
    {
        presentPagingControllers =
        [
            new((int)ItemType.Item, noticeModal, confirmModal, hasDeclutter: false),
            new((int)ItemType.Card, noticeModal, confirmModal, hasDeclutter: false),
            new((int)ItemType.Avatar, noticeModal, confirmModal, hasDeclutter: true),
        ];
        AvatarList.DeclutterModeChanged += ChangeDeclutterModeEvent;
        presentPagingControllers.ForEach(list => list.Shown += ShowButtonsOfTab);
        AvatarList.TicksChanged += anyTicked => deleteButton!.Interactable = anyTicked;
        tabPageScrollViewController = new TabView(
            ("PRESENT_TAB_ITEM", presentPagingControllers[0]),
            ("PRESENT_TAB_CARD", presentPagingControllers[1]),
            ("PRESENT_TAB_AVATAR", presentPagingControllers[2]));
        tabPageScrollViewController.TabChanged += OnChangedValue;
        allReceiveButton = Button.Positive("PRESENT_RECEIVE_ALL", OnClickAllReceiveButton, "gift").Grow();
        historyButton = Button.Secondary("PRESENT_HISTORY", OnClickHistoryButton, "clock").Grow();
        deleteButton = Button.Positive("PRESENT_DELETE", OnClickDeleteButton, "coin").Grow().Hidden();
        declutterAllSelectButton = Button.Secondary("PRESENT_SELECT_ALL", OnClickDeclutterAllSelectButton, "check").Grow().Hidden();
        buyClosetButton = Button.Quiet("PRESENT_BUY_CLOSET", OnClickShowBuyClosetDialog, "plus");
        var fill = new Row(Space.S)
        {
            new AtlasImage("dress", 36), Label.Caption("PRESENT_CLOSET"), userItemCountText.Grow(), buyClosetButton,
        };
        closetRow = Panel.Night(fill).Padded(Space.M, Space.XS);
        deleteButton.Interactable = false;
    }

    protected override Node Layout() => new Page(Backdrop.Mailcar)
    {
        new Column(Space.S)
        {
            // The rows fill the screen: the notes of arriving stand over this line, not over a present or its button.
            ModelessBanner.Band("PRESENT_HINT"),
            tabPageScrollViewController.Grow(),
            closetRow,
            new Row(Space.M) { historyButton, declutterAllSelectButton, allReceiveButton, deleteButton },
        },
        confirmModal, receiveAllModal, completeAllModal, cardStoryModal, deleteConfirmModal, deleteCompleteModal, buyModal, guide,
        noticeModal,
    };

    /// <summary>The closet's fill matters only on the tab of dress-up items, and receive-all only where something is shown.</summary>
    private void ShowButtonsOfTab()
    {
        closetRow.Active = CurrentTab == ItemType.Avatar;
        allReceiveButton.Interactable = CurrentList.ListData.Count > 0;
    }
}
