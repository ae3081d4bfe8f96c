/*
 * Answers device questions from the runtime and the assembly version, and takes its ids from the
 * preferences, where `IdFor` makes one per purpose on first request.
 */
using System.Runtime.InteropServices;

namespace Velora.Engine;

/// <summary>This computer. Its ids are random, made once per data folder, and tell nothing about the machine.</summary>
internal sealed class DesktopDevice(Preferences preferences) : IDevice
{
    private static readonly Version Build = typeof(DesktopDevice).Assembly.GetName().Version!;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Model => "Desktop";

    public string Processor => RuntimeInformation.ProcessArchitecture.ToString();

    public string AppVersion => Build.ToString(3);

    /// <summary>
    /// Two decimal digits each for minor and build: 1.2.3 gives (1 * 100 + 2) * 100 + 3 = 10203.
    /// Numbers keep version order only while both stay below 100.
    /// </summary>
    public int BuildNumber => (Build.Major * 100 + Build.Minor) * 100 + Build.Build;

    public string DeviceId => IdFor("device");

    public bool KeepsScreenAwake { get; set; }

    public string IdFor(string purpose)
    {
        var key = $"desktop_{purpose}_id";
        // An empty stored value counts as missing and is replaced.
        if (preferences.GetString(key, "") is { Length: > 0 } stored) return stored;

        var id = Guid.NewGuid().ToString();
        preferences.SetString(key, id);
        return id;
    }
}
