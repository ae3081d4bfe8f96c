namespace App.UI;

/// <summary>
/// What the kit's bars, notices, banners and web pages open that the home builds. The home binds its own when the game is installed, so that the
/// kit names none of the screens built from it.
/// </summary>
public interface IHomeLinks
{
    /// <summary>The current events and campaigns, over the screen that is showing.</summary>
    void ShowEventTop();

    /// <summary>The menu behind the header's button.</summary>
    void ShowMenu();

    /// <summary>The contact form, filled in with what the server knows of the player; leaving it runs the action, if one is given.</summary>
    void OpenContactForm(UserContactUs form, Action? onLeave = null);

    /// <summary>The action of a banner or a page that leads into a feature, by its name; null for a name that none has.</summary>
    Action<ActionCall>? FindAction(string name);
}
