using EventType = App.Api.EventMst.ScenarioEvent.EventType;

namespace App.Api;

/// <summary>
/// The endpoints of a kind of event that tells stories of its own, which the kind's row names: the scenario and the rookie event
/// send the same requests, each through its own endpoints.
/// </summary>
/// <param name="Name">The kind, as the table of what is sent names it.</param>
/// <param name="Master">The master that lists the kind's events.</param>
/// <param name="Status">The player's status in one event.</param>
/// <param name="PlayerStatus">How loading an event's status asks for the player's own: the scenario event always anew.</param>
/// <param name="RankingPartnerStatus">The partners' standing, which only a partner event has; null for a kind without partners.</param>
/// <param name="StoryResultMasters">The masters that the result of one of the event's stories reads.</param>
/// <param name="OutOfPeriodCodes">The statuses with which the server refuses an event that is not running, which the screens
/// handle themselves.</param>
/// <param name="CharaChangeCodes">The statuses with which the server refuses a change of partner, which the screen handles
/// itself.</param>
public sealed record StoryEventApi(
    string Name,
    MasterApi Master,
    UserApi Status,
    ApiCall<UserApi> PlayerStatus,
    UserApi StoryList,
    UserApi StoryNextTicket,
    UserApi StoryValid,
    UserApi StoryCompleteTicket,
    UserApi StoryCompleteMission,
    UserApi CharaChange,
    UserApi EpilogueGet,
    UserApi BonusReceive,
    UserApi BonusSpecialitem,
    UserApi? RankingPartnerStatus,
    IReadOnlyList<ApiCall<MasterApi>> StoryResultMasters,
    IReadOnlyList<string> OutOfPeriodCodes,
    IReadOnlyList<string> CharaChangeCodes)
{
    /// <summary>Whether an event of the type is one with partners in this kind.</summary>
    public bool HasPartners(EventType eventType) => eventType == EventType.Partner && RankingPartnerStatus is not null;

    /// <summary>The partners' standing in an event of the type; null, which a stage leaves out, where it has none.</summary>
    public ApiCall<UserApi>? PartnerStatusOf(string eventCd, EventType eventType) =>
        HasPartners(eventType) ? RankingPartnerStatus!.Value.ForEvent(eventCd) : null;

    public override string ToString() => Name;
}
