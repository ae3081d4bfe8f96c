/*
 * Implements IHomeLinks by passing each call on to the popup, menu, web view or action table that
 * does the work, and keeps no state.
 */
namespace App.Home;

/// <summary>The home's screens that the UI kit opens.</summary>
public sealed class HomeLinks : IHomeLinks
{
    public void ShowEventTop() => EventTopPopupController.Instance.Show();

    public void ShowMenu() => MenuModalController.Instance.Show();

    public void OpenContactForm(UserContactUs form, Action? onLeave = null) => BasicWebviewController.ChangeSceneToContactUS(form, onLeave);

    public Action<ActionCall>? FindAction(string name) => HomeActions.Find(name);
}
