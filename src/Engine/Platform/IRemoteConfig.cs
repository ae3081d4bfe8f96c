namespace Velora.Engine;

/// <summary>Values that the operator can change without a new build.</summary>
public interface IRemoteConfig
{
    /// <summary>Fetches and activates the values; the answer is whether that succeeded.</summary>
    void Fetch(Action<bool> finished);

    /// <summary>Empty for a key that the last fetch did not bring.</summary>
    string GetString(string key);
}
