using Velora.Http;

namespace Velora.Core;

/// <summary>Introduces this device and its identity to the push service.</summary>
public static class PardoUtil
{
    public static string GetDUUID() => GameHost.Current.Container.Resolve<IDevice>().DeviceId;

    public static void StartFCM() => GameHost.Current.Container.Resolve<IPushMessaging>()
        .RegisterDevice(GetDUUID(), UserIdentifier.GetUUID(), CustomUserAgent.MakeUserAgentString());
}
