namespace App.Shop;

/// <summary>Tells how much gold the discarded dress-up presents brought.</summary>
public sealed class AvatarDeleteCompleteModalController : PresentBoxModal
{
    public void Show(int itemCount, int beforeGold, int afterGold, Action? onCloseEnd)
    {
        CommonUIManager.Instance.InputNG();
        Frame.SetupBegin(ButtonLayout.None, Localize.Text("AVATAR_SELL_COMPLETE_MODAL_TITLE"), showCloseButton: true, closeEndAction: onCloseEnd);
        var content = AvatarDeleteConfirmModalController.GoldChange("PRESENT_DELETE_COMPLETE_MODAL_MESSAGE", itemCount, beforeGold, afterGold);
        Frame.SetupViewContent(ModalSize.Middle, content);
        Frame.Show();
    }
}
