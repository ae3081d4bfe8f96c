/*
 * Holds pending notices in a list that is read from the preferences at construction and written
 * back after each change. `NextUpdateDue` tells when the earliest notice falls due, and `OnUpdate`
 * then removes each due notice and shows it as a toast. A notice that fell due while the game was
 * closed is therefore shown on a later run.
 */
using System.Text.Json;

namespace Velora.Engine;

/// <summary>Keeps scheduled notifications across runs, and shows each as a toast once it is due and the game is running.</summary>
internal sealed class DesktopNotifications(Preferences preferences, SystemOverlay overlay) : Node, ILocalNotifications
{
    private const string PreferenceKey = "desktop_notifications";

    private readonly List<Notification> scheduled = Load(preferences);

    public void Schedule(int id, TimeSpan delay, string title, string message)
    {
        scheduled.RemoveAll(notification => notification.Id == id);
        scheduled.Add(new Notification(id, Time.UtcNow + delay, title, message));
        Save();
    }

    public void Cancel(int id)
    {
        if (scheduled.RemoveAll(notification => notification.Id == id) > 0) Save();
    }

    /// <summary>
    /// Turns a wall-clock due time into the engine's running time: with `Time.Seconds` at 50 and
    /// the earliest notice 10 seconds away, the result is 60. An overdue notice gives a time
    /// already past, an empty list infinity.
    /// </summary>
    protected internal override double NextUpdateDue =>
        scheduled.Count == 0 ? double.PositiveInfinity : Time.Seconds + (scheduled.Min(notification => notification.Due) - Time.UtcNow).TotalSeconds;

    protected override void OnUpdate()
    {
        while (scheduled.Find(notification => notification.Due <= Time.UtcNow) is { } due)
        {
            // Removal comes first, since the loop would otherwise find the same notice again and
            // never end.
            Cancel(due.Id);
            overlay.Toast(due.Title, due.Message);
        }
    }

    private static List<Notification> Load(Preferences preferences)
    {
        try
        {
            return JsonSerializer.Deserialize<List<Notification>>(preferences.GetString(PreferenceKey, "[]")) ?? [];
        }
        catch (JsonException)
        {
            Log.Warning("The scheduled notifications could not be read.");
            return [];
        }
    }

    private void Save() => preferences.SetString(PreferenceKey, JsonSerializer.Serialize(scheduled));

    /// <summary>
    /// The property names are the stored JSON keys, so renaming one loses that value from lists
    /// already saved.
    /// </summary>
    private sealed record Notification(int Id, DateTimeOffset Due, string Title, string Message);
}
