namespace Velora.Core;

/// <summary>The bridge to the device's local notifications.</summary>
public static class BindLocalNotification
{
    private static ILocalNotifications Notifications => GameHost.Current.Container.Resolve<ILocalNotifications>();

    /// <summary>Shows a notice that many seconds from now, in place of an earlier one of the same id.</summary>
    public static void RegisterLocalNotification(int id, int time, string title, string message) =>
        Notifications.Schedule(id, TimeSpan.FromSeconds(time), title, message);

    public static void CancelLocalNotification(int id) => Notifications.Cancel(id);
}
