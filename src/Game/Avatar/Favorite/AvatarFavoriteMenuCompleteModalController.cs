/*
 * Picks the title and message from the menu status, fills one reused content node with the slot's
 * name and picture, and shows it above a single close button that leads on to the caller's action.
 */
namespace App.Avatar;

/// <summary>Tells that a slot was filled, worn or emptied, with the outfit's picture.</summary>
public sealed class AvatarFavoriteMenuCompleteModalController : CommonModalController
{
    private readonly OutfitMessage content = new();

    public void SetupToShow(AvatarFavoriteInfo info, AvatarFavoriteMenuConfirmModalController.MenuStatus status, Action onClose)
    {
        // Any status other than Change or Delete falls through to the save texts, so a new status
        // needs its own arm here.
        var (title, message) = status switch
        {
            AvatarFavoriteMenuConfirmModalController.MenuStatus.Change =>
                ("AVATAR_FAVORITE_MENU_COMPLETE_MODAL_TITLE_WEAR", "AVATAR_FAVORITE_MENU_COMPLETE_MODAL_MESSAGE_WEAR"),
            AvatarFavoriteMenuConfirmModalController.MenuStatus.Delete =>
                ("AVATAR_FAVORITE_MENU_COMPLETE_MODAL_TITLE_DELETE", "AVATAR_FAVORITE_MENU_COMPLETE_MODAL_MESSAGE_DELETE"),
            _ => ("AVATAR_FAVORITE_MENU_COMPLETE_MODAL_TITLE_SAVE", "AVATAR_FAVORITE_MENU_COMPLETE_MODAL_MESSAGE_SAVE"),
        };
        SetupBegin(ButtonLayout.OneP1, Localize.Text(title));
        content.Set(Localize.Format(message, info.FavoriteName), AvatarFavoriteMenuConfirmModalController.PictureOf(info, status));
        // The content node is a field refilled on each call, hence keepContent.
        SetupViewContent(ModalSize.Middle, content, keepContent: true);
        SetupPositiveButton(ButtonPos.Center, Localize.Text("CLOSE"), CloseThen(onClose));
        Show(isFit: true);
    }
}
