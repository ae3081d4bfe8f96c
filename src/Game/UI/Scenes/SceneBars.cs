namespace App.UI;

/// <summary>How a scene wants the header and the footer.</summary>
/// <param name="TitleKey">The localisation key of the header's title; empty for none.</param>
public sealed record SceneBars(string TitleKey = "")
{
    public bool HasBack { get; init; } = true;

    public bool HasMenu { get; init; } = true;

    /// <summary>Takes the place of going back through the history, for one press.</summary>
    public Action? OnBack { get; init; }

    /// <summary>With an action the header shows its help button.</summary>
    public Action? OnHelp { get; init; }

    /// <summary>The highlighted tab; null hides the footer.</summary>
    public FooterController.SelectType? Footer { get; init; } = FooterController.SelectType.None;

    public void Show()
    {
        var ui = CommonUIManager.Instance;
        ui.Header.SetUpHeaderUI(Localize.Text(TitleKey), HasBack, OnBack, OnHelp, HasMenu);
        ui.ShowHeader();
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
