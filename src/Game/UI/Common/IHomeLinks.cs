namespace App.UI;

/// <summary>
/// What the kit's bars, notices and web pages open that the home builds. The home binds its own when the game is installed, so that the
/// kit names none of the screens built from it.
/// </summary>
public interface IHomeLinks
{
    /// <summary>The current events and campaigns, over the screen that is showing.</summary>
    void ShowEventTop();

    /// <summary>The menu behind the header's button.</summary>
    void ShowMenu();

    /// <summary>The contact form, filled in with what the server knows of the player; leaving it runs the action.</summary>
    void OpenContactForm(UserContactUs form, Action onLeave);

    /// <summary>A banner's action, run for the node that asks.</summary>
    void RunAction(ActionRunnerInfo action, Node caller);

    /// <summary>What a web page of the game's own site asks for, run as a banner's action is; then the end, if the page has one.</summary>
    void RunPageAction(WebMessage message, WebPage page, Action? onEnd);
}
