namespace Velora.Engine;

/// <summary>The machine the game runs on, and the installed build.</summary>
public interface IDevice
{
    string OperatingSystem { get; }

    string Model { get; }

    string Processor { get; }

    /// <summary>Three numbers with dots between them.</summary>
    string AppVersion { get; }

    int BuildNumber { get; }

    /// <summary>Stays the same for one installation.</summary>
    string DeviceId { get; }

    bool KeepsScreenAwake { get; set; }

    /// <summary>Does nothing on a machine without a motor.</summary>
    void Vibrate()
    {
    }
}
