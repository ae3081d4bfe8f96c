/*
 * Builds the nodes of the favourites screen once, in the constructor, and ties them to the
 * handlers of the class. The room is added first and is also what the capture camera is given; the
 * page with its grid and bars follows, and the modals come last. SetFavoriteList later fills the
 * grid and the texts, and ApplyDeleteMode moves both toggles together: index 0 is normal use,
 * index 1 is delete mode.
 */
namespace App.Avatar;

public sealed partial class AvatarFavoriteSceneController
{
    private readonly Grid cellGrid = new(3, Space.M);
    private readonly ScrollView cellScroll;
    private readonly CommonButton prevButton;
    private readonly CommonButton nextButton;
    private readonly CommonText pageText = Label.Strong().OneLine().Centered();
    private readonly CommonText countText = Label.Strong().OneLine();
    private readonly SwitchToggle deleteModeToggle;
    private readonly SwitchToggle bottomBarToggle;
    private readonly CommonButton deleteButton;
    private readonly CommonButton buyButton;
    private readonly AvatarFavoriteMenuModalController menuModal = [];
    private readonly AvatarFavoriteMenuConfirmModalController confirmModal = [];
    private readonly AvatarFavoriteMenuCompleteModalController completeModal = [];
    private readonly AvatarFavoriteNameEditModalController nameEditModal = [];
    private readonly App.Shop.ConfirmShopBuyItemModalController confirmShopBuyItemModalController = new();

    public AvatarFavoriteSceneController()
    {
        // The pictures are taken of this same room node, so the figures must stand in it when a
        // capture is made.
        favoriteCapture.SetCamera(room);
        cellScroll = new ScrollView(cellGrid.Padded(Space.S));
        prevButton = Button.Icon("left", OnClickPrevButton).Named("previous page");
        nextButton = Button.Icon("right", OnClickNextButton).Named("next page");
        deleteButton = Button.Positive("AVATAR_FAVORITE_DELETE_BUTTON", OnClickDeleteButton, "trash").Named("delete chosen");
        // Not placed in the layout below: SetFavoriteList puts it in the grid after the last slot
        // while more slots can be bought. Its size is worked out from the cell's constants, with
        // Space.S twice on top of the picture's height, and has to follow them if they change.
        buyButton = Button.Card(
            OnClickFavoritePlus,
            new Column(Space.S, Align.Center, Align.Center)
            {
                new AtlasImage("plus", 56), Label.Small("AVATAR_FAVORITE_BUY_SLOT").Centered(),
            }.Fill()).Sized(AvatarFavoriteItemCell.CellWidth, AvatarFavoriteItemCell.PictureHeight + (2 * Space.S)).Named("more slots");
        deleteModeToggle = new SwitchToggle(
            Button.Quiet("AVATAR_FAVORITE_DELETE_MODE", OnClickDeleteModeOnButton, "trash").Named("delete mode"),
            Button.Quiet("AVATAR_FAVORITE_DELETE_MODE_OFF", OnClickDeleteModeOffButton, "close").Named("end delete mode"));
        // Index 0 has no node, so the delete button appears only at index 1, in delete mode.
        bottomBarToggle = new SwitchToggle(null, deleteButton);
        Add(
            room.Fill(),
            new Page(Backdrop.Compartment)
            {
                new Column(Space.S)
                {
                    // The empty growing node takes up the spare width and so pushes the delete
                    // mode toggle to the far end of the row.
                    new Row(Space.S, Align.Center)
                    {
                        Panel.Chip(new Row(Space.XS, Align.Center) { new AtlasImage("star", 32), Label.Small("AVATAR_FAVORITE_COUNT"), countText })
                            .Padded(Space.S, Space.XS),
                        new Node().Grow(),
                        deleteModeToggle.Sized(260, Space.Touch),
                    },
                    cellScroll.Grow(),
                    new Row(Space.M, Align.Center, Align.Center) { prevButton, pageText.Wide(160), nextButton, bottomBarToggle }
                        .Tall(Button.Height),
                },
            },
            menuModal, confirmModal, completeModal, nameEditModal, confirmShopBuyItemModalController);
    }
}
