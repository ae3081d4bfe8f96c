namespace Velora.LocalServer;

/// <summary>A player's standing in one event that the calendar holds for them, and where its period lies for them.</summary>
public sealed class HeldEvent
{
    /// <summary>Seconds by which this player's period lies after the content's; 0 follows the content, which never expires.</summary>
    public long Shift { get; set; }

    /// <summary>
    /// Where the player's own period begins, for an event that runs from a moment of the player's own, as a welcome event runs from
    /// the end of their tutorial; null for one that follows the content's calendar.
    /// </summary>
    public long? BeganAt { get; set; }

    /// <summary>
    /// The item that a collect event gathers for this player in place of the content's, as when the event's master is changed while it
    /// runs; null follows the content.
    /// </summary>
    public EventItem? Item { get; set; }

    /// <summary>Null until the player enters.</summary>
    public long? EnteredAt { get; set; }

    public long FeverEndsAt { get; set; }

    /// <summary>Event points, or the items gathered in a collect event.</summary>
    public int Points { get; set; }

    /// <summary>The points earned on each server day, by the day's midnight.</summary>
    public Dictionary<long, int> PointsByDay { get; init; } = [];

    /// <summary>The points earned with each of the event's characters, by event character code.</summary>
    public Dictionary<string, int> PointsByChara { get; init; } = [];

    /// <summary>The items of a collect event that have been used.</summary>
    public int PointsSpent { get; set; }

    /// <summary>Adds points earned on the day of that midnight, with one of the event's characters or none; gives the new total.</summary>
    public int Earn(int points, long day, string? eventCharaCd = null)
    {
        PointsByDay[day] = PointsByDay.GetValueOrDefault(day) + points;
        if (eventCharaCd is not null) PointsByChara[eventCharaCd] = PointsByChara.GetValueOrDefault(eventCharaCd) + points;
        return Points += points;
    }
}

/// <summary>The item of a collect event, by its item code, and the name that the event's texts give it.</summary>
public sealed record EventItem(string ItemCd, string Name);

/// <summary>An event as the calendar holds it for one player: which it is, when it runs for them, and how they stand in it.</summary>
public sealed record CalendarEvent(string EventCd, EventType Kind, EventPeriod Period, HeldEvent Standing)
{
    public bool IsEntered => Standing.EnteredAt is not null;
}
