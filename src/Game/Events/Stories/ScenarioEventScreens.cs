namespace App.Events;

/// <summary>The ways from the story screens of a scenario or rookie event to the screens around them.</summary>
public static class ScenarioEventScreens
{
    /// <summary>The shop of the event's epilogues.</summary>
    public static void OpenEpilogueShop(EventRef target) => Upcoming.Notice($"the epilogue shop of the {target}");
}
