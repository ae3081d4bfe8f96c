namespace Velora.Http;

/// <summary>One action of a batch, with its parameters in the order they are sent.</summary>
public sealed class RequestParam(string actionName, Dictionary<string, object?>? apiParameters = null)
{
    public string ActionName { get; } = actionName;

    public Dictionary<string, object?> ApiParameters { get; } = apiParameters ?? [];

    /// <summary>A cached answer may stand in for this user action.</summary>
    public bool IsUseCacheUserApi { get; init; } = true;

    public string SerializeParameters() => LooseJson.Serialize(ApiParameters);
}
