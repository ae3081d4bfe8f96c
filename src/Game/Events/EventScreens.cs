namespace App.Events;

/// <summary>The ways into the events' top pages.</summary>
public static class EventScreens
{
    public static void OpenScenario(string eventCd, EventKind kind, Action? onClosed = null) =>
        Open(kind == EventKind.RookieEvent ? "rookie" : "scenario", eventCd, onClosed);

    public static void OpenCollect(string eventCd, Action? onClosed = null) => Open("collect", eventCd, onClosed);

    public static void OpenParty(string eventCd, Action? onClosed = null) => Open("party", eventCd, onClosed);

    private static void Open(string kind, string eventCd, Action? onClosed) =>
        Upcoming.Notice($"the top page of the {kind} event {eventCd}", onClosed);
}
