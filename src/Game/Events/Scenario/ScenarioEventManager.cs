namespace App.Events;

/// <summary>The scenario event, which runs for everybody between the times of its master row.</summary>
public sealed class ScenarioEventManager()
    : ScenarioEventBaseManager(EventKind.ScenarioEvent, WWWRecoverableError.Statuses.NotPeriodScenarioEventError)
{
    public static ScenarioEventManager Instance => InstallBindings();

    public override bool IsLovePoint => ScenarioEvent is { MaxFavorability: > 0 };

    public static ScenarioEventManager InstallBindings() => Singleton.Of<ScenarioEventManager>();

    protected override RequestTask StatusRequest(string eventCd) => new EventStatusRequest().Request(eventCd);

    protected override RequestTask MasterRequest() => new EventMstRequest().Request();

    protected override EventMst? ReadMaster() => Api.FindMasterClassData<EventMst>();

    protected override EventUserStatus ReadStatus(RequestTask status) => status.Result<EventUserStatus>();
}
