namespace App.Events;

/// <summary>The ways into the events' top pages.</summary>
public static class EventScreens
{
    /// <summary>The top page of the event, as its kind's row opens it.</summary>
    public static void Open(EventRef target, Action? onClosed = null) => target.Row.OpenTop(target, onClosed);

    /// <summary>The scenario and the rookie event share one top page.</summary>
    public static void OpenScenario(EventRef target, Action? onClosed = null) => ScenarioEventMypageController.ChangeScene(target);

    public static void OpenCollect(EventRef target, Action? onClosed = null) => CollectEventMypageController.ChangeScene(target);

    public static void OpenParty(EventRef target, Action? onClosed = null) => PartyEventMypageController.ChangeScene(target);

    private static string TopOf(EventRef target) => $"the top page of the {target}";
}
