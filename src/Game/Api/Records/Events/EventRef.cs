namespace App.Api;

/// <summary>
/// Which event a screen is about: its kind and its code. Every event screen is given one in its scene parameter, and a screen of
/// another feature that is opened for an event is handed one too; what the kind names is the events' own.
/// </summary>
public sealed record EventRef(EventKind Kind, string EventCd)
{
    public override string ToString() => $"{Kind} {EventCd}";
}
