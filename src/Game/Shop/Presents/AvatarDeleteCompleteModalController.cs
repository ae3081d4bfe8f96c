/*
 * Shows a closing notice that has no answer buttons, just the close button, and takes its body
 * from the confirm modal's GoldChange so that both steps present the gold before and after alike.
 */
namespace App.Shop;

/// <summary>Tells how much gold the discarded dress-up presents brought.</summary>
public sealed class AvatarDeleteCompleteModalController : PresentBoxModal
{
    public void Show(int itemCount, int beforeGold, int afterGold, Action? onCloseEnd)
    {
        var title = Localize.Text("AVATAR_SELL_COMPLETE_MODAL_TITLE");
        Frame.SetupBegin(ButtonLayout.None, title, showCloseButton: true, closeEndAction: onCloseEnd);
        var message = "PRESENT_DELETE_COMPLETE_MODAL_MESSAGE";
        Frame.SetupViewContent(ModalSize.Middle, AvatarDeleteConfirmModalController.GoldChange(message, itemCount, beforeGold, afterGold));
        Frame.Show(isFit: true);
    }
}
