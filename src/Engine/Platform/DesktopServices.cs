namespace Velora.Engine;

/// <summary>The phone's services in the forms they take on a desktop, where each of them always answers.</summary>
public static class DesktopServices
{
    /// <summary>For a host whose browser always takes the address.</summary>
    public static void Install(GameHost host, Action<Uri> openAddress, IReadOnlyDictionary<string, string>? remoteConfig = null) =>
        Install(host, uri => Launched(openAddress, uri), remoteConfig);

    /// <param name="host">The game to serve.</param>
    /// <param name="openAddress">Hands a checked http or https address to the system's browser, and tells whether one took it.</param>
    /// <param name="remoteConfig">What the remote configuration answers, by key.</param>
    public static void Install(GameHost host, Func<Uri, bool> openAddress, IReadOnlyDictionary<string, string>? remoteConfig = null)
    {
        var device = new DesktopDevice(host.Preferences);
        var telemetry = new LocalTelemetry(host, device);
        var overlay = new SystemOverlay();
        var notifications = new DesktopNotifications(host.Preferences, overlay);
        host.Persistent.Add(overlay, notifications);
        host.Input.AlwaysEnabled = overlay;

        var container = host.Container;
        container.Bind<IDevice>(device);
        container.Bind<IAnalytics>(telemetry);
        container.Bind<IAttribution>(telemetry);
        container.Bind<ICrashReporter>(telemetry);
        container.Bind<INativeDialogs>(overlay);
        container.Bind<ILocalNotifications>(notifications);
        container.Bind<IRewardedAds>(new PlaceholderAds(overlay));
        container.Bind<IStore>(new PlaceholderStore(overlay));
        container.Bind<IPushMessaging>(new LocalPushMessaging(device));
        container.Bind<IRemoteConfig>(new LocalRemoteConfig(remoteConfig ?? new Dictionary<string, string>()));
        container.Bind(new AddressOpener(openAddress));
    }

    private static bool Launched(Action<Uri> openAddress, Uri address)
    {
        openAddress(address);
        return true;
    }
}
