using App.Home;

namespace App.Shop;

public sealed partial class PresentBoxSceneController
{
    private readonly List<PresentPagingController> _presentPagingControllers;
    private readonly TabView _tabPageScrollViewController;
    private readonly CommonButton _allReceiveButton;
    private readonly CommonButton _deleteButton;
    private readonly CommonButton _historyButton;
    private readonly CommonButton _declutterAllSelectButton;
    private readonly CommonButton _buyClosetButton;
    private readonly CommonText _userItemCountText = Label.Strong().OneLine();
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
        _presentPagingControllers =
        [
            new((int)ItemType.Item, noticeModal, confirmModal, hasDeclutter: false),
            new((int)ItemType.Card, noticeModal, confirmModal, hasDeclutter: false),
            new((int)ItemType.Avatar, noticeModal, confirmModal, hasDeclutter: true),
        ];
        AvatarList.DeclutterModeChanged += ChangeDeclutterModeEvent;
        AvatarList.TicksChanged += anyTicked => _deleteButton!.Interactable = anyTicked;
        _tabPageScrollViewController = new TabView(
            ("PRESENT_TAB_ITEM", _presentPagingControllers[0]),
            ("PRESENT_TAB_CARD", _presentPagingControllers[1]),
            ("PRESENT_TAB_AVATAR", _presentPagingControllers[2]));
        _tabPageScrollViewController.TabChanged += OnChangedValue;
        _allReceiveButton = Button.Positive("PRESENT_RECEIVE_ALL", OnClickAllReceiveButton, "gift").Grow();
        _historyButton = Button.Secondary("PRESENT_HISTORY", OnClickHistoryButton, "clock").Grow();
        _deleteButton = Button.Positive("PRESENT_DELETE", OnClickDeleteButton, "coin").Grow().Hidden();
        _declutterAllSelectButton = Button.Secondary("PRESENT_SELECT_ALL", OnClickDeclutterAllSelectButton, "check").Grow().Hidden();
        _buyClosetButton = Button.Quiet("PRESENT_BUY_CLOSET", OnClickShowBuyClosetDialog, "plus");
        var fill = new Row(Space.S)
        {
            new AtlasImage("dress", 36), Label.Caption("PRESENT_CLOSET"), _userItemCountText.Grow(), _buyClosetButton,
        };
        closetRow = Panel.Night(fill).Padded(Space.M, Space.XS);
        _deleteButton.Interactable = false;
    }

    protected override Node Layout() => new Page(Backdrop.Mailcar)
    {
        new Column(Space.S)
        {
            _tabPageScrollViewController.Grow(),
            closetRow,
            new Row(Space.M) { _historyButton, _declutterAllSelectButton, _allReceiveButton, _deleteButton },
        },
        confirmModal, receiveAllModal, completeAllModal, cardStoryModal, deleteConfirmModal, deleteCompleteModal, buyModal, guide,
        noticeModal,
    };

    /// <summary>The closet's fill matters only on the tab of dress-up items.</summary>
    private void ShowButtonsOfTab() => closetRow.Active = CurrentTab == ItemType.Avatar;
}
