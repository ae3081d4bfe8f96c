namespace Velora.Engine;

/// <summary>A remote configuration that answers from a table.</summary>
internal sealed class LocalRemoteConfig(IReadOnlyDictionary<string, string> values) : IRemoteConfig
{
    public void Fetch(Action<bool> finished) => finished(true);

    public string GetString(string key) => values.GetValueOrDefault(key, "");
}
