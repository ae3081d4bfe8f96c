namespace Velora.LocalServer;

/// <summary>
/// What every action inside an event checks before it does anything: the event that the request names by its <c>event_cd</c> is one
/// of the kind that the action serves, the calendar holds it for the player, it runs now and, where the action needs it, the player
/// has entered it. A code of another kind, of an event not held, or of one not running is the same refusal: the event is not running
/// for this player; but of an event held that has not begun yet, the refusal says so, so that nobody is told that it has ended.
/// </summary>
public static class EventGate
{
    /// <summary>The event that the request names, while it runs for the player (and is entered, when asked); null otherwise.</summary>
    public static CalendarEvent? Find(ActionContext context, EventType kind, bool mustBeEntered = false) =>
        EventCalendar.Asked(context, kind) is { } held && IsRunning(context, held, mustBeEntered) ? held : null;

    /// <summary>The event that the request names, while it runs for the player (and is entered, when asked); else the refusal.</summary>
    public static CalendarEvent Require(ActionContext context, EventType kind, Refusal refusal, bool mustBeEntered = false) =>
        Find(context, kind, mustBeEntered) ?? throw Explained(context, EventCalendar.Asked(context, kind), refusal);

    /// <summary>The refusal for an event that does not run now: the same status, worded for one that has not begun yet.</summary>
    public static Refusal Explained(ActionContext context, CalendarEvent? held, Refusal refusal) =>
        held is not null && context.Now < held.Period.StartedAt ? new Refusal(refusal.Status, refusal.Name, NotBegun) : refusal;

    public const string NotBegun = "That event has not begun yet.";

    /// <summary>Whether the event runs now for the player, and is entered when that is asked.</summary>
    public static bool IsRunning(ActionContext context, CalendarEvent held, bool mustBeEntered = false) =>
        held.Period.IsOpen(context.Now) && (held.IsEntered || !mustBeEntered);
}
