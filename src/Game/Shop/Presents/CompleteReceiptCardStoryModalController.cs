/*
 * Splits the dialog's set-up into steps for the caller to run in turn: SetupBegin,
 * SetupViewContent, SetupButton, then Show. SetupBegin picks the two-button layout whose right and
 * left places SetupButton fills.
 */
namespace App.Shop;

/// <summary>Offers the card stories that the cards just received have opened.</summary>
public sealed class CompleteReceiptCardStoryModalController : PresentBoxModal
{
    public void SetupBegin() => Frame.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("PRESENT_CONFIRM_RECEIPT_COMPLETE"));

    /// <summary>
    /// Puts each string on its own line, so two make two lines under the message.
    /// </summary>
    public void SetupViewContent(IEnumerable<string> itemList) => Frame.SetupViewContent(ModalSize.Middle, new Column(Space.M)
    {
        Label.Body("PRESENT_RECEIVE_CARD_STORY_MESSAGE").Centered(),
        Label.Title().Centered().Saying(string.Join("\n", itemList)),
    });

    public void SetupButton(Action positiveAction, Action negativeAction)
    {
        Frame.SetupPositiveButton(ButtonPos.Right, Localize.Text("PRESENT_RECEIVE_CARD_STORY"), positiveAction);
        Frame.SetupNegativeButton(ButtonPos.Left, Localize.Text("CLOSE"), negativeAction);
    }

    public void Show() => Frame.Show(isFit: true);
}
