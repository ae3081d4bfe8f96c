/*
 * Builds the question in a single call to Show: the title and buttons first, then the content,
 * then the frame is shown. The body comes from GoldChange, which the completion modal calls too
 * with its own message key, so a change there alters both dialogs.
 */
namespace App.Shop;

/// <summary>Asks before ticked dress-up presents are discarded for their charm in gold.</summary>
public sealed class AvatarDeleteConfirmModalController : PresentBoxModal
{
    /// <summary>
    /// Nothing is sold or worked out here: afterGold is displayed as given, and the sale is left to
    /// onSellButton.
    /// </summary>
    public void Show(int itemCount, int beforeGold, int afterGold, Action onSellButton, Action? onCloseEnd)
    {
        Frame.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("AVATAR_SELL_CONFIRM_MODAL_TITLE"), closeEndAction: onCloseEnd);
        var sell = Localize.Format("AVATAR_SELL_CONFIRM_MODAL_SELL_AVATAR_BUTTON", itemCount);
        Frame.SetupPositiveButton(ButtonPos.Right, sell, onSellButton);
        Frame.SetupNegativeButton(ButtonPos.Left, Localize.Text("CANCEL"));
        Frame.SetupViewContent(ModalSize.Middle, GoldChange("PRESENT_DELETE_CONFIRM_MODAL_MESSAGE", itemCount, beforeGold, afterGold));
        Frame.Show(isFit: true);
    }

    public static Column GoldChange(string messageKey, int itemCount, int beforeGold, int afterGold) => new(Space.M)
    {
        Message(Localize.Format(messageKey, itemCount)),
        new UIChangeDataController("common_icon_point").With(gold => gold.Init(Localize.Text("GOLD"), beforeGold, afterGold)),
    };
}
