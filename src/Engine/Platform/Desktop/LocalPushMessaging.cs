namespace Velora.Engine;

/// <summary>Push messaging without a push service: it hands out a lasting token, and no message ever arrives.</summary>
internal sealed class LocalPushMessaging(DesktopDevice device) : IPushMessaging
{
    public void RequestPermission(Action<bool> answered) => answered(true);

    public void GetToken(Action<string?> received) => received(device.IdFor("push"));

    public void RegisterDevice(string deviceId, string identity, string userAgent) => Log.Info($"Push messaging started for {userAgent}");
}
