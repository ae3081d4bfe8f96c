namespace App.UI;

/// <summary>How a scene wants the header and the footer.</summary>
/// <param name="TitleKey">The localisation key of the header's title; empty for none.</param>
public sealed record SceneBars(string TitleKey = "")
{
    /// <summary>False leaves the header set up but out of sight, for a screen that stands under a bar of its own.</summary>
    public bool HasHeader { get; init; } = true;

    public bool HasBack { get; init; } = true;

    public bool HasMenu { get; init; } = true;

    /// <summary>
    /// Without a back button, keeps the history for a screen that only puts its way back off until a step is done, rather than
    /// starting the history anew.
    /// </summary>
    public bool KeepsHistory { get; init; }

    /// <summary>Takes the place of going back through the history, for one press.</summary>
    public Action? OnBack { get; init; }

    /// <summary>With an action the header shows its help button.</summary>
    public Action? OnHelp { get; init; }

    /// <summary>The highlighted tab; null hides the footer.</summary>
    public FooterController.SelectType? Footer { get; init; } = FooterController.SelectType.None;

    /// <param name="owner">The screen whose actions these are, by default the active scene: the header forgets them when it goes.</param>
    /// <param name="isOverOpener">Whether the screen was opened over a screen that it goes back to: the history is kept.</param>
    public void Show(Node? owner = null, bool isOverOpener = false)
    {
        var ui = CommonUIManager.Instance;
        ui.Header.SetUpHeaderUI(Localize.Text(TitleKey), HasBack, OnBack, OnHelp, HasMenu, owner, KeepsHistory || isOverOpener);
        if (HasHeader)
        {
            ui.ShowHeader();
        }
        else
        {
            ui.HideHeader();
        }

        if (Footer is { } tab)
        {
            ui.Footer.SetUp(tab);
            ui.ShowFooter();
        }
        else
        {
            ui.HideFooter();
        }
    }
}
