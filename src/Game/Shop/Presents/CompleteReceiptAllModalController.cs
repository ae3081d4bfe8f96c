/*
 * Shows one message with a single button that runs the caller's action. The title and button words
 * come from the two constants, which are localization keys, while messageTitle and message go to
 * the labels without a lookup, so pass finished words.
 */
namespace App.Shop;

/// <summary>Tells what became of the cards received at once that the player owned already.</summary>
public sealed class CompleteReceiptAllModalController : PresentBoxModal
{
    public const string ModalTitle = "PRESENT_CONFIRM_RECEIPT_COMPLETE";
    public const string PositiveButtonText = "DECIDE";

    public void SetupToShow(string messageTitle, string message, Action clickAction)
    {
        Frame.SetupBegin(ButtonLayout.OneP1, Localize.Text(ModalTitle));
        Frame.SetupPositiveButton(ButtonPos.Center, Localize.Text(PositiveButtonText), clickAction);
        var content = new Column(Space.M) { Label.Title().Centered().Saying(messageTitle), Label.Body().Saying(message) };
        Frame.SetupViewContent(ModalSize.Middle, content);
        Frame.Show(isFit: true);
    }
}
