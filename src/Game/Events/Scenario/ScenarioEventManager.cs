/*
 * Supplies the scenario kind's half of the shared event logic: which requests fetch the master and
 * the player's status, and where each is read from afterwards.
 */
namespace App.Events;

/// <summary>The scenario event, which runs for everybody between the times of its master row.</summary>
public sealed class ScenarioEventManager() : ScenarioEventBaseManager(EventKind.ScenarioEvent)
{
    public static ScenarioEventManager Instance { get; } = new();

    public override ScenarioTopKind Top => ScenarioTopKind.Scenario;

    public override UserEventStatus.ScenarioInfo? RecordOf(UserEventStatus entries, string eventCd) =>
        entries.Scenario.Find(record => record.EventCd == eventCd);

    /// <summary>
    /// A maximum of 0 means no love points, and so does a missing event row, since the pattern
    /// fails on null.
    /// </summary>
    public override bool IsLovePoint(ScenarioSession session) => session.Event is { MaxFavorability: > 0 };

    public override RequestTask RequestMaster() => new EventMstRequest().Request();

    protected override RequestTask StatusRequest(string eventCd) => new EventStatusRequest().Request(EventKinds.Of(EventKind.ScenarioEvent).StoryApi, eventCd);

    protected override EventMst? ReadMaster() => Api.FindMasterClassData<EventMst>();

    /// <summary>
    /// Taken from the answered request itself, whereas the master is looked up through the Api.
    /// </summary>
    protected override EventUserStatus ReadStatus(RequestTask answered) => answered.Result<EventUserStatus>();
}
