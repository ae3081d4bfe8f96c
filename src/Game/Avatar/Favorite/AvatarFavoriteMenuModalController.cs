/*
 * Offers the actions for one slot and passes the choice on to the caller. SetupToShow stores the
 * slot and two callbacks, picks the set of buttons by whether the slot is new, and shows the
 * modal. A press goes through Confirm or NameEdit, which close this modal and call the stored
 * callback from the close's own callback. The buttons are built once in the constructor and read
 * the fields when pressed, so one instance serves slot after slot.
 */
namespace App.Avatar;

/// <summary>What can be done with one slot: an empty one can be filled or named, an outfit worn, overwritten, renamed or deleted.</summary>
public sealed class AvatarFavoriteMenuModalController : CommonModalController
{
    private readonly CommonText nameText = Label.Title().Centered();
    private readonly SwitchToggle menuStatusToggle;
    private AvatarFavoriteInfo info = new();
    private Action<AvatarFavoriteInfo, AvatarFavoriteMenuConfirmModalController.MenuStatus>? onConfirm;
    private Action<AvatarFavoriteInfo>? onNameEdit;

    public AvatarFavoriteMenuModalController()
    {
        // The order of the two columns must follow MenuStatus, whose value is used as the index:
        // the first column is 0 (Save), the second is 1 (Edit).
        menuStatusToggle = new SwitchToggle(
            new Column(Space.S, Align.Center)
            {
                MenuButton("AVATAR_FAVORITE_MENU_SAVE", () => Confirm(AvatarFavoriteMenuConfirmModalController.MenuStatus.Save), "SaveButton"),
                MenuButton("AVATAR_FAVORITE_MENU_NAME", NameEdit, "NameEditButton", isMain: false),
            },
            new Column(Space.S, Align.Center)
            {
                MenuButton("AVATAR_FAVORITE_MENU_WEAR", () => Confirm(AvatarFavoriteMenuConfirmModalController.MenuStatus.Change), "WearButton"),
                MenuButton(
                    "AVATAR_FAVORITE_MENU_OVERWRITE", () => Confirm(AvatarFavoriteMenuConfirmModalController.MenuStatus.OverWrite),
                    "OverWriteSaveButton", isMain: false),
                MenuButton("AVATAR_FAVORITE_MENU_NAME", NameEdit, "NameEditButton", isMain: false),
                MenuButton(
                    "AVATAR_FAVORITE_MENU_DELETE", () => Confirm(AvatarFavoriteMenuConfirmModalController.MenuStatus.Delete), "DeleteButton",
                    isMain: false),
            });
    }

    /// <summary>The menu's two sets of buttons.</summary>
    public enum MenuStatus
    {
        Save,
        Edit,
    }

    public void SetupToShow(
        AvatarFavoriteInfo favoriteInfo,
        Action<AvatarFavoriteInfo, AvatarFavoriteMenuConfirmModalController.MenuStatus> onConfirmButton,
        Action<AvatarFavoriteInfo> onNameEditButton)
    {
        (info, onConfirm, onNameEdit) = (favoriteInfo, onConfirmButton, onNameEditButton);
        SetupBegin(ButtonLayout.None, null, showCloseButton: true);
        nameText.Value = info.FavoriteName;
        // The index is set on each showing, since the toggle still holds the state of the slot
        // shown before.
        menuStatusToggle.Index = (int)(info.IsNew ? MenuStatus.Save : MenuStatus.Edit);
        SetupViewContent(ModalSize.Middle, new Column(Space.L, Align.Center) { nameText, menuStatusToggle }.Padded(Space.M), keepContent: true);
        Show(isFit: true);
    }

    private CommonButton MenuButton(string key, Action onClick, string name, bool isMain = true) =>
        (isMain ? Button.Positive(key, onClick) : Button.Secondary(key, onClick)).Wide(420).Named(name);

    /// <summary>
    /// The callback is handed to Close rather than called beside it, so that the confirmation is
    /// not opened while this modal is still closing.
    /// </summary>
    private void Confirm(AvatarFavoriteMenuConfirmModalController.MenuStatus status) => Close(() => onConfirm?.Invoke(info, status));

    private void NameEdit() => Close(() => onNameEdit?.Invoke(info));
}
