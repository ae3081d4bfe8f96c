namespace App.Events;

/// <summary>Which event a screen is about: its kind and its code. Every event screen is given one in its scene parameter.</summary>
public sealed record EventRef(EventKind Kind, string EventCd)
{
    /// <summary>What the event's kind names.</summary>
    public EventKindRow Row => EventKinds.Of(Kind);

    public override string ToString() => $"{Row.Name} event {EventCd}";
}
