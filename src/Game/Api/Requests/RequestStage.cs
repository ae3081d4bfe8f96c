namespace App.Api;

/// <summary>One exchange of a request: a master batch or a user batch, with the checks that its answer passes.</summary>
public sealed record RequestStage
{
    private readonly bool isMaster;
    private readonly RequestParam[] calls;

    private RequestStage(bool isMaster, IEnumerable<RequestParam?> calls) =>
        (this.isMaster, this.calls) = (isMaster, [.. calls.OfType<RequestParam>()]);

    /// <summary>Whether an answer that announces a newer version ends in the version notice.</summary>
    public bool ChecksVersion { get; init; } = true;

    /// <summary>Whether an answer with another resource hash ends in the update notice.</summary>
    public bool ChecksResources { get; init; } = true;

    public bool StoresAnswers { get; init; } = true;

    /// <summary>Whether the caller's success callback runs after this stage.</summary>
    public bool ReportsSuccess { get; init; } = true;

    /// <summary>The user actions that the stage asks, in the order sent; none for a master stage.</summary>
    public IEnumerable<UserApi> UserActions => isMaster
        ? []
        : calls.Select(call => EndpointTable.FindByPath<UserApi>(call.ActionName)).OfType<UserApi>();

    public static RequestStage Masters(params ApiCall<MasterApi>[] calls) =>
        new(isMaster: true, calls.Select(call => call.ToRequestParam()));

    public static RequestStage User(params ApiCall<UserApi>?[] calls) =>
        new(isMaster: false, calls.Select(call => call?.ToRequestParam()));

    /// <summary>The answer reaches the caller even when it announces a newer version or new resources.</summary>
    public RequestStage Unchecked() => this with { ChecksVersion = false, ChecksResources = false };

    /// <summary>The answers are not put in the user cache, and are read from the last answer instead.</summary>
    public RequestStage Unstored() => this with { StoresAnswers = false };

    /// <summary>A new batch each time, because running one takes out the actions that a cache answers.</summary>
    public RequestData ToRequestData()
    {
        var batch = new RequestData(isMaster, ChecksVersion, ChecksResources);
        batch.RequestParams.AddRange(calls);
        return batch;
    }
}
