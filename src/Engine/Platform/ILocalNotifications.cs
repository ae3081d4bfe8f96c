namespace Velora.Engine;

/// <summary>Notices that the device shows at a set time.</summary>
public interface ILocalNotifications
{
    /// <summary>Replaces whatever was scheduled under the same id.</summary>
    void Schedule(int id, TimeSpan delay, string title, string message);

    void Cancel(int id);
}
