/*
 * Shows the rename dialog and hands the typed name to the caller's callback. SetupToShow stores
 * the deck number and callback before showing; the right button and the field's own submit both
 * end in Decide, which does not itself close the dialog.
 */
namespace App.Cards;

/// <summary>Renames a deck: DECIDE sends the text, which must not be empty once the player has changed it.</summary>
public sealed class DeckNameEditModalController : CommonModalController
{
    private readonly DeckNameInputField deckNameInputField = new DeckNameInputField().Named("deck name");
    private readonly Node content;
    private Action<int, string>? onOkButton;
    private int deckNo;

    public DeckNameEditModalController()
    {
        deckNameInputField.CanSubmitChanged += canSubmit => SetButtonInteractable(ButtonPos.Right, canSubmit);
        deckNameInputField.Submitted += _ => Decide();
        content = new Column(Space.M) { Label.Caption("DECK_TOP_EDIT_NAME_MODAL_MESSAGE").Centered(), deckNameInputField };
    }

    public void SetupToShow(int deckNo, string deckName, Action<int, string> onPositiveButton)
    {
        (this.deckNo, onOkButton) = (deckNo, onPositiveButton);
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("DECK_TOP_EDIT_NAME_MODAL_TITLE"));
        SetupViewContent(ModalSize.Small, content, keepContent: true);
        SetupPositiveButton(ButtonPos.Right, Localize.Text("DECIDE"), Decide);
        SetupNegativeButton(ButtonPos.Left, Localize.Text("QUIT"));
        deckNameInputField.Value = deckName;
        // Set after the value, so the button starts enabled even for an empty name; Decide still
        // sends nothing then.
        SetButtonInteractable(ButtonPos.Right, true);
        Show(isFit: true);
    }

    private void Decide()
    {
        deckNameInputField.Blur();
        // The status check drops a submit that arrives while the dialog is not in its main state.
        if (CurrentStatus == Status.Main && deckNameInputField.Value != "") onOkButton?.Invoke(deckNo, deckNameInputField.Value);
    }
}
