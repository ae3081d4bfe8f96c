/*
 * Puts up the legal notice as a centred card with a scrolling text and a close button. The
 * overload that takes a type picks a localized text and hands it to the one that takes a string,
 * which builds the card and shows it at once.
 */
namespace App.UI;

/// <summary>The legal notice on purchases.</summary>
public sealed class TokushohoPopupController : CommonPopupController
{
    public enum TokushohoType
    {
        Normal,
        Subscription,
    }

    /// <summary>
    /// A value other than Normal gets the subscription text.
    /// </summary>
    public void SetupToShow(TokushohoType type) =>
        SetupToShow(
            Localize.Text(type == TokushohoType.Normal ? "TOKUSHOHO_POPUP_MESSAGE_NORMAL" : "TOKUSHOHO_POPUP_MESSAGE_SUBSCRIPTION"));

    public void SetupToShow(string message)
    {
        SetupBegin();
        var notice = new Column(Space.M)
        {
            Panel.Flanked(Label.Title("TOKUSHOHO_POPUP_TITLE").OneLine()),
            Panel.Divider(),
            new ScrollView(Label.Body().Saying(message)).AtMost(height: 820),
            Button.Negative("CLOSE", Close).Wide(380).Aligned(Align.Center),
        };
        SetupViewContent(
            Panel.Card(notice).Padded(Space.L).Rounded(Space.CornerLarge).Wide(Screen.Width - 2 * Space.Side).At(Anchor.Center));
        Show();
    }
}
