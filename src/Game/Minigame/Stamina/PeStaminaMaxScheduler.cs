namespace App.Minigame;

/// <summary>Tells the player when the party event's stamina is full.</summary>
public static class PeStaminaMaxScheduler
{
    private static readonly StaminaNotification Notification =
        new(2, "LOCAL_NOTIFICATION_PE_STAMINA_MAX_TITLE", "LOCAL_NOTIFICATION_PE_STAMINA_MAX_MESSAGE");

    /// <summary>Seconds until full: 0 cancels the notice, and a negative number leaves it as it is.</summary>
    public static void SetSchedule(long schedule) => Notification.Schedule(schedule);

    public static void ResetSchedule() => SetSchedule(0);
}
