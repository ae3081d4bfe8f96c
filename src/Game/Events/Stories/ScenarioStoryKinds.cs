using App.Story;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;

namespace App.Events;

/// <summary>
/// What the story screens of a scenario or rookie event send and read, held in the kind's <see cref="EventKinds"/> row: the two
/// kinds share the screens and differ only there.
/// </summary>
/// <param name="LoveMissionGroup">The mission group of the love-point mission in the mission screens.</param>
/// <param name="LoveItemType">The items that raise the event's points, in the mission's item choice.</param>
public sealed record ScenarioStoryKind(
    EventKind Kind,
    Func<RequestTask, EventStoryList> ReadStoryList,
    Func<RequestTask, EventStoryNextTicket> ReadNextTicket,
    Func<RequestTask, EventEpilogueGet?> ReadEpilogue,
    Func<RequestTask, EventCharaChange> ReadCharaChange,
    MissionGroupCd LoveMissionGroup,
    MissionConst.ItemType LoveItemType,
    string RouteChoiceLoveItem,
    bool IsRookie)
{
    public EventKindRow Row => EventKinds.Of(Kind);

    /// <summary>Loads the chapter list.</summary>
    public RequestTask StoryList(string eventCd, string routeCd, EventType eventType) =>
        new EventStoryListRequest().Request(Row.StoryApi, eventCd, routeCd, eventType);

    /// <summary>Loads the love-point mission.</summary>
    public RequestTask Mission(string eventCd, string routeCd) => new EventMissionRequest().Request(Row.StoryApi, eventCd, routeCd);

    /// <summary>Chooses a partner.</summary>
    public RequestTask CharaChange(string eventCd, string routeCd) => new EventCharaChangeRequest().Request(Row.StoryApi, eventCd, routeCd);

    /// <summary>Loads the partner choice.</summary>
    public RequestTask ChangePartner(string eventCd, string routeCd, EventType eventType) =>
        new EventChangePartnerRequest().Request(Row.StoryApi, eventCd, routeCd, eventType);

    /// <summary>The key of a text that the rookie event words in its own way.</summary>
    public string Key(string scenarioKey, string rookieKey) => IsRookie ? rookieKey : scenarioKey;
}

/// <summary>The story kinds, each its row's <see cref="EventKindRow.StoryScreens"/>.</summary>
public static class ScenarioStoryKinds
{
    public static ScenarioStoryKind Of(EventKind kind) =>
        EventKinds.Of(kind).StoryScreens ?? throw new InvalidOperationException($"The {EventKinds.Of(kind).Name} event tells no stories of its own.");
}
