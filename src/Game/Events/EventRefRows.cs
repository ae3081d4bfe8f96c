namespace App.Events;

/// <summary>What an event's kind names, read from the one table of kinds.</summary>
public static class EventRefRows
{
    extension(EventRef target)
    {
        /// <summary>What the event's kind names.</summary>
        public EventKindRow Row => EventKinds.Of(target.Kind);
    }
}
