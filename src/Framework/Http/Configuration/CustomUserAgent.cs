namespace Velora.Http;

/// <summary>How the client names itself to web pages, the push service and the game start.</summary>
public static class CustomUserAgent
{
    public static string MakeUserAgentString()
    {
        var device = GameHost.Current.Container.Resolve<IDevice>();
        return $"Google/{AndroidVersion.GetAppVersion()} ({device.OperatingSystem}/{device.Model}/{device.Processor})";
    }
}
