using Velora.Engine;

namespace Velora.Game.Tests;

/// <summary>As much of a phone as the game-server client asks for. It notes when each notification is due.</summary>
public sealed class StandInPhone : IDevice, ILocalNotifications
{
    public string OperatingSystem => "Test OS";

    public string Model => "Test model";

    public string Processor => "Test processor";

    public string AppVersion { get; set; } = "1.0.0";

    public int BuildNumber => 1;

    public string DeviceId => "test-device";

    public bool KeepsScreenAwake { get; set; }

    public Dictionary<int, TimeSpan> Scheduled { get; } = [];

    public void Schedule(int id, TimeSpan delay, string title, string message) => Scheduled[id] = delay;

    public void Cancel(int id) => Scheduled.Remove(id);
}
