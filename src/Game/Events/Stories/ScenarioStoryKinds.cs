using App.StoryResults;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;

namespace App.Events;

/// <summary>
/// What the story screens of a scenario or rookie event send and read, one row per kind: the two kinds share the screens and
/// differ only here and in their <see cref="EventKinds"/> row.
/// </summary>
/// <param name="StoryList">Loads the chapter list: event code, route code and event type.</param>
/// <param name="Mission">Loads the love-point mission: event code and route code.</param>
/// <param name="CompleteMission">Clears a mission of the story.</param>
/// <param name="ChangePartner">Loads the partner choice: event code, route code and event type.</param>
/// <param name="CharaChange">Chooses a partner: event code and route code.</param>
/// <param name="LoveMissionGroup">The mission group of the love-point mission in the mission screens.</param>
/// <param name="LoveItemType">The items that raise the event's points, in the mission's item choice.</param>
public sealed record ScenarioStoryKind(
    EventKind Kind,
    Func<string, string, EventType, RequestTask> StoryList,
    Func<string, string, RequestTask> Mission,
    Func<EventStoryMissionRequest> CompleteMission,
    Func<string, string, EventType, RequestTask> ChangePartner,
    Func<string, string, RequestTask> CharaChange,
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

    /// <summary>The key of a text that the rookie event words in its own way.</summary>
    public string Key(string scenarioKey, string rookieKey) => IsRookie ? rookieKey : scenarioKey;
}

/// <summary>The rows of the two story kinds.</summary>
public static class ScenarioStoryKinds
{
    public static IReadOnlyList<ScenarioStoryKind> All { get; } =
    [
        new(
            EventKind.ScenarioEvent,
            StoryList: (eventCd, routeCd, type) => new EventStoryListRequest().Request(eventCd, routeCd, type),
            Mission: (eventCd, routeCd) => new EventMissionRequest().Request(eventCd, routeCd),
            CompleteMission: () => new EventStoryCompleteMissionRequest(),
            ChangePartner: (eventCd, routeCd, type) => new EventChangePartnerRequest().Request(eventCd, routeCd, type),
            CharaChange: (eventCd, routeCd) => new EventCharaChangeRequest().Request(eventCd, routeCd),
            ReadStoryList: task => task.Result<EventStoryList>(),
            ReadNextTicket: task => task.Result<EventStoryNextTicket>(),
            ReadEpilogue: task => task.FindResult<EventEpilogueGet>(),
            ReadCharaChange: task => task.Result<EventCharaChange>(),
            LoveMissionGroup: MissionGroupCd.ParameterInScenarioEvent,
            LoveItemType: MissionConst.ItemType.ScenarioEventParam,
            RouteChoiceLoveItem: "scenario_event_loveItem",
            IsRookie: false),
        new(
            EventKind.RookieEvent,
            StoryList: (eventCd, routeCd, _) => new RookieEventStoryListRequest().Request(eventCd, routeCd),
            Mission: (eventCd, routeCd) => new RookieEventMissionRequest().Request(eventCd, routeCd),
            CompleteMission: () => new RookieStoryCompleteMissionRequest(),
            ChangePartner: (eventCd, routeCd, _) => new RookieChangePartnerRequest().Request(eventCd, routeCd),
            CharaChange: (eventCd, routeCd) => new RookieCharaChangeRequest().Request(eventCd, routeCd),
            ReadStoryList: task => task.Result<RookieStoryList>(),
            ReadNextTicket: task => task.Result<RookieStoryNextTicket>(),
            ReadEpilogue: task => task.FindResult<RookieEpilogueGet>(),
            ReadCharaChange: task => task.Result<RookieCharaChange>(),
            LoveMissionGroup: MissionGroupCd.ParameterInRookieEvent,
            LoveItemType: MissionConst.ItemType.RookieEventParam,
            RouteChoiceLoveItem: "rookie_event_loveItem",
            IsRookie: true),
    ];

    public static ScenarioStoryKind Of(EventKind kind) => All.First(row => row.Kind == kind);
}
