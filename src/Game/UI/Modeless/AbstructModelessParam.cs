namespace App.UI;

/// <summary>What one slide-in notice says, and what a tap on it does.</summary>
public abstract class AbstructModelessParam(string title, string message, Texture? thumbnail, Action? onClickAction)
{
    public const float ShowTimeSec = 3;

    public string Title { get; } = title;

    public string Message { get; } = message;

    public Texture? Thumbnail { get; } = thumbnail;

    /// <summary>Runs on a tap that opens something.</summary>
    public Action? OnClick { get; set; } = onClickAction;

    public Action? OnClickClose { get; set; }

    public Action? OnShowStart { get; set; }

    public Action? OnShowEnd { get; set; }

    public Action? OnHideStart { get; set; }

    public Action? OnHideEnd { get; set; }

    /// <summary>The sprite that stands in for a missing thumbnail.</summary>
    internal abstract string Icon { get; }

    /// <summary>Whether a tap runs <see cref="OnClick"/>; otherwise it only closes the notice.</summary>
    internal abstract bool OpensOnTap { get; }

    /// <summary>What the notice tells the player: two notices with the same words say the same thing.</summary>
    internal virtual string Words => $"{Title}\n{Message}";

    /// <summary>
    /// Whether the notice tells how things stand at the moment it was asked, such as the count of items held. A dialog may change
    /// that, so such a notice is let go once one has the screen, rather than coming back after it with what is no longer true.
    /// </summary>
    internal virtual bool IsMomentary => false;

    /// <summary>
    /// Whether what the notice tells has been overtaken while it waited, such as items found that have been spent since: it is then
    /// dropped unshown, as it would tell the player of what the screen already shows as gone.
    /// </summary>
    internal virtual bool IsStale => false;

    /// <summary>
    /// The screen whose figures the notice tells, such as what a place has brought today: elsewhere they may no longer hold, as what
    /// the player did after it may have changed them. It is not shown on another screen, and one that shows goes with its screen.
    /// </summary>
    public Scene? Screen { get; init; }

    /// <summary>Whether the notice tells of a screen that the player has left.</summary>
    internal bool IsOffScreen => Screen is { } screen && GameHost.Current.Scenes.ActiveScene != screen;

    /// <summary>What stands at the end of the title's line, such as a count.</summary>
    internal virtual Node? CreateMark() => null;

    /// <summary>A tag across the foot of the picture, such as "Found".</summary>
    internal virtual Node? CreateBadge() => null;
}
