using System.Globalization;

namespace Velora.Core;

/// <summary>The version of the installed build, as servers and the title are told it.</summary>
public static class AndroidVersion
{
    private static IDevice Device => GameHost.Current.Container.Resolve<IDevice>();

    public static string GetAppVersion() => Device.AppVersion;

    public static string GetBuildNo() => Device.BuildNumber.ToString(CultureInfo.InvariantCulture);
}
