/*
 * Edits the name of one slot and hands the text to the caller. SetupToShow stores the slot and the
 * callback, fills the field and shows the modal. The right button and the field's own submit both
 * end in Decide, which calls the callback without closing, so closing is left to the caller.
 */
namespace App.Avatar;

/// <summary>Renames a slot: DECIDE sends the text and can be pressed while it is not empty; the modal stays open meanwhile.</summary>
public sealed class AvatarFavoriteNameEditModalController : CommonModalController
{
    /// <summary>As long as the server lets an outfit's name be.</summary>
    public const int MaxLength = 16;

    private readonly App.Cards.DeckNameInputField nameField = new App.Cards.DeckNameInputField("AVATAR_FAVORITE_NAME_PLACEHOLDER", MaxLength)
        .Named("outfit name");

    private readonly Node content;
    private AvatarFavoriteInfo info = new();
    private Action<string, AvatarFavoriteInfo>? onOk;

    public AvatarFavoriteNameEditModalController()
    {
        nameField.CanSubmitChanged += canSubmit => SetButtonInteractable(ButtonPos.Right, canSubmit);
        nameField.Submitted += _ => Decide();
        content = new Column(Space.M) { Label.Caption("AVATAR_FAVORITE_EDIT_NAME_MODAL_MESSAGE").Centered(), nameField };
    }

    public void SetupToShow(AvatarFavoriteInfo favoriteInfo, string name, Action<string, AvatarFavoriteInfo> onOkButton, Action onQuit)
    {
        (info, onOk) = (favoriteInfo, onOkButton);
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("AVATAR_FAVORITE_EDIT_NAME_MODAL_TITLE"));
        SetupViewContent(ModalSize.Small, content, keepContent: true);
        SetupPositiveButton(ButtonPos.Right, Localize.Text("DECIDE"), Decide);
        SetupNegativeButton(ButtonPos.Left, Localize.Text("QUIT"), CloseThen(onQuit));
        nameField.Value = name;
        // Comes after the value is set, so the button starts enabled whatever the field last
        // reported; an empty name is still stopped in Decide.
        SetButtonInteractable(ButtonPos.Right, true);
        Show(isFit: true);
    }

    private void Decide()
    {
        nameField.Blur();
        // Checked here as well as on the button, because a submit from the field does not pass
        // through the button's enabled state.
        if (CurrentStatus == Status.Main && nameField.Value != "")
        {
            onOk?.Invoke(nameField.Value, info);
        }
    }
}
