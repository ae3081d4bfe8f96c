namespace Velora.LocalServer;

/// <summary>
/// Which of a collect event's fevers runs for the player: one for everyone in its period, one that waits for a chosen route or
/// candidate, or one that a fever item started (<see cref="HeldEvent.FeverEndsAt"/>), within its period.
/// </summary>
public static class CollectFevers
{
    public const string ForAll = "all";
    public const string AfterChoice = "acs";
    public const string ByItem = "item";

    /// <summary>How long a fever that an item starts runs, within its period.</summary>
    public const long ItemFeverSeconds = ServerTime.Hour;

    /// <summary>
    /// Starts the item fever of the first open collect event that the player has entered; refused with 1204 when there is none, when
    /// that event has no item fever in its period, or while a fever of an item runs already.
    /// </summary>
    public static void StartByItem(ActionContext context)
    {
        var held = EventCalendar.Joined(context, EventType.Collect) ?? throw CannotStart("No collect event is running for you.");
        var row = CollectEventRow.Of(context, held);
        var now = context.Now;
        if (!row.FeverList.Exists(fever => fever.FeverType == ByItem && fever.StartedAt <= now && now <= fever.EndedAt))
        {
            throw CannotStart("This event has no fever that an item can start now.");
        }

        if (held.Standing.FeverEndsAt >= now) throw CannotStart("A fever is under way already.");

        held.Standing.FeverEndsAt = now + ItemFeverSeconds;
    }

    /// <summary>The fever that runs now, an item's first since the player started it, then the others in the content's order.</summary>
    public static (CollectEventRow.Fever Fever, long EndsAt)? Running(
        ActionContext context, CalendarEvent held, CollectEventRow row, CollectProgress progress)
    {
        var now = context.Now;
        var hasChosen = progress.RouteCd != "" || progress.CandidateCd != "";
        var running = row.FeverList.Where(fever => fever.StartedAt <= now && now <= fever.EndedAt).ToList();
        if (now <= held.Standing.FeverEndsAt && running.Find(fever => fever.FeverType == ByItem) is { } byItem)
        {
            return (byItem, Math.Min(byItem.EndedAt, held.Standing.FeverEndsAt));
        }

        return running.Find(fever => fever.FeverType == ForAll || (fever.FeverType == AfterChoice && hasChosen)) is { } fever
            ? (fever, fever.EndedAt)
            : null;
    }

    private static Refusal CannotStart(string message) => new("1204", "NotUseItemtError", message);
}
