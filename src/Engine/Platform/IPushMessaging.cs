namespace Velora.Engine;

/// <summary>The service through which a server can reach this installation. It always answers, on the game's thread.</summary>
public interface IPushMessaging
{
    /// <summary>Asks for leave to show notifications; the answer is whether it was given.</summary>
    void RequestPermission(Action<bool> answered);

    /// <summary>The answer is null when no token could be had.</summary>
    void GetToken(Action<string?> received);

    void RegisterDevice(string deviceId, string identity, string userAgent);
}
