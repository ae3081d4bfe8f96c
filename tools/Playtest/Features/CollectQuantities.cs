using Velora.LocalServer;

namespace Velora.Playtest;

/// <summary>The figures of a collect event that its screens show: the items held and the uses spent, as the server counts them.</summary>
public static class CollectQuantities
{
    /// <summary>The event's items gathered and not yet spent, as the use button, the item dialogs and the touch game count them.</summary>
    public static Quantity Held(string eventCd) => Quantity.Of("items held", ["Held", "You have"],
        context => EventCalendar.Find(context, eventCd) is { } held ? CollectItems.Held(held) : 0);

    /// <summary>The uses spent so far, in uses rather than items, as the top page and the ranking count them.</summary>
    public static Quantity UsesSpent(string eventCd) => Quantity.Of("uses spent", ["Spent so far", "Cast so far", "Given so far"], context =>
    {
        if (EventCalendar.Find(context, eventCd) is not { } held) return 0;

        var unit = CollectEventRow.Of(context, held).UseUnitCount;
        return unit > 0 ? held.Standing.PointsSpent / unit : 0;
    });

    /// <summary>The touch game's uses, which it counts as taps everywhere: on its top page and in its dialogs.</summary>
    public static Quantity TapsSpent(string eventCd) => new("taps spent", ["Taps in the event", "Taps so far"], UsesSpent(eventCd).Read);

    /// <summary>What the top page shows of the player's standing.</summary>
    public static IReadOnlyList<Quantity> Top(string eventCd) => [Held(eventCd), UsesSpent(eventCd)];
}
