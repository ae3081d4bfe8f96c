using App.Events;

namespace App.Home;

/// <summary>The kinds of event that have a button on the home screen, in the order that settles a tie.</summary>
public enum EventIconType
{
    Scenario,
    Collect,
    Vote,
    Party,
}

/// <summary>A current event's button on the home screen.</summary>
public readonly record struct EventButtonData(EventRef Event, EventIconType IconType, long StartedAt)
{
    public string SpriteName => $"mypage_icon_{Kind.ToLowerInvariant()}";

    public string CaptionKey => $"MYPAGE_EVENT_{Kind.ToUpperInvariant()}";

    private string Kind => IconType.ToString();

    public static IEnumerable<EventButtonData> InScreenOrder(IEnumerable<EventButtonData> events) =>
        events.OrderBy(data => data.StartedAt).ThenBy(data => data.IconType);

    public void Open() => EventScreens.Open(Event);
}
