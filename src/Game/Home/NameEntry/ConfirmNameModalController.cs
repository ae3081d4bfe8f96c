/*
 * Asks the player to confirm a name, closing itself before it runs the chosen action.
 */
namespace App.Home;

/// <summary>Shows the name once more before it is final.</summary>
public sealed class ConfirmNameModalController : NameModal
{
    public void Show(string name, Action onRegister, Action onChange)
    {
        SetupBegin(ButtonLayout.TwoN1P1);
        SetupViewContent(ModalSize.Middle, new Column(Space.M)
        {
            Label.Body("NAME_ENTRY_CONFIRM").Centered(),
            new NamePlate("NAME_ENTRY_PASSENGER", name),
        });
        SetupNegativeButton(ButtonPos.Left, Localize.Text("NAME_ENTRY_CHANGE"), CloseThen(onChange));
        SetupPositiveButton(ButtonPos.Right, Localize.Text("NAME_ENTRY_REGISTER"), CloseThen(onRegister));
        // ShowStep gets the same action as the left button, so only the right button leads to
        // onRegister.
        ShowStep(CloseThen(onChange));
    }
}
