/*
 * Registers device notifications when the game is paused or quits, and withdraws the no-login ones
 * when it resumes. OnCreate hooks these host events and also listens to the records being read, so
 * that the partner's code is up to date when the texts are chosen. The tutorial reminder stands
 * apart: callers set and cancel it themselves.
 */
namespace App.Packages;

/// <summary>Schedules the reminders that appear while the game is not running, in the words of the player's partner.</summary>
public sealed class LocalNotificationManager : Node
{
    /// <summary>
    /// In seconds: 86,400.
    /// </summary>
    private const int Day = 24 * 60 * 60;

    /// <summary>
    /// Delays count from the moment of scheduling, so three days are 259,200 seconds after the
    /// pause or quit. TextType is the last part of the message key; the first two reminders share
    /// text 1.
    /// </summary>
    private static readonly (NotificationId Id, int Delay, int TextType)[] NoLoginReminders =
    [
        (NotificationId.OneDayNoLogin, Day, 1),
        (NotificationId.ThreeDayNoLogin, 3 * Day, 1),
        (NotificationId.SevenDayNoLogin, 7 * Day, 2),
        (NotificationId.FourteenDayNoLogin, 14 * Day, 3),
    ];

    private string selectedCharaCd = CharaMst.CommonCharaCd;

    /// <summary>
    /// The numbers go to the platform as notification ids. A reminder can be cancelled only under
    /// the number it was registered with, so renumbering a member loses hold of those already
    /// scheduled.
    /// </summary>
    public enum NotificationId
    {
        OneDayNoLogin = 100,
        ThreeDayNoLogin = 101,
        SevenDayNoLogin = 102,
        FourteenDayNoLogin = 103,
        TutorialEnd = 200,
    }

    public static LocalNotificationManager Instance => Singleton.Of<LocalNotificationManager>();

    public static LocalNotificationManager InstallBindings() => Instance;

    /// <summary>A player who has no partner yet gets the common words.</summary>
    public void SetCharaCd(string charaCd) =>
        selectedCharaCd = LanguageManager.Instance.HasKey(NoLoginKey(charaCd, textType: 1)) ? charaCd : CharaMst.CommonCharaCd;

    public void CancelNoLogin()
    {
        foreach (var reminder in NoLoginReminders)
        {
            Cancel(reminder.Id);
        }
    }

    public void SetTutorialEnd() =>
        Schedule(NotificationId.TutorialEnd, Day, "LOCAL_NOTIFICATION_TUTORIAL_END_TITLE", "LOCAL_NOTIFICATION_TUTORIAL_END_MESSAGE");

    public void CancelTutorialEnd() => Cancel(NotificationId.TutorialEnd);

    protected override void OnCreate()
    {
        Host.PauseChanged += OnPauseChanged;
        Host.Quitting += SetNoLogin;
        RecordMapper.Instance.RecordRead += FollowPartner;
    }

    private static string NoLoginKey(string charaCd, int textType) => $"LOCAL_NOTIFICATION_NO_LOGIN_{charaCd}_{textType}";

    private static void Cancel(NotificationId id) => BindLocalNotification.CancelLocalNotification((int)id);

    /// <summary>
    /// Cancelling first keeps a repeated call from leaving two reminders under one id. The texts
    /// are localized now, so a later change of language does not reach a reminder that is already
    /// registered.
    /// </summary>
    private static void Schedule(NotificationId id, int delay, string titleKey, string messageKey)
    {
        var language = LanguageManager.Instance;
        Cancel(id);
        BindLocalNotification.RegisterLocalNotification((int)id, delay, language.LocalizeText(titleKey), language.LocalizeText(messageKey));
    }

    private void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
        {
            SetNoLogin();
        }
        else
        {
            CancelNoLogin();
        }
    }

    /// <summary>
    /// Receives records of other types too; only a UserStatusMin carries the partner's code here.
    /// </summary>
    private void FollowPartner(object record)
    {
        if (record is UserStatusMin status)
        {
            SetCharaCd(status.CharaCd);
        }
    }

    /// <summary>
    /// Pausing and then quitting runs this twice; the second run replaces the first and restarts
    /// the delays.
    /// </summary>
    private void SetNoLogin()
    {
        foreach (var (id, delay, textType) in NoLoginReminders)
        {
            Schedule(id, delay, "LOCAL_NOTIFICATION_NO_LOGIN_TITLE", NoLoginKey(selectedCharaCd, textType));
        }
    }
}
