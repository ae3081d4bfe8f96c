namespace Velora.Http;

/// <summary>One action of a batch, with its parameters in the order they are sent.</summary>
public sealed class RequestParam(string actionName, Dictionary<string, object?>? apiParameters = null)
{
    public string ActionName { get; } = actionName;

    public Dictionary<string, object?> ApiParameters { get; } = apiParameters ?? [];

    /// <summary>A cached answer may stand in for this user action.</summary>
    public bool IsUseCacheUserApi { get; init; } = true;

    /// <summary>The action's data is null rather than an object, as the ranking list is asked for.</summary>
    public bool SendsNull { get; init; }

    internal Dictionary<string, object?>? Data => SendsNull ? null : ApiParameters;

    public string SerializeParameters() => LooseJson.Serialize(Data);
}
