namespace App.Events;

/// <summary>The ways into a collect event's screens besides its top page, each given the event it is about.</summary>
public static class CollectEventScreens
{
    public static void OpenBonusList(EventRef target) => CollectEventBonusListController.ChangeScene(target);

    public static void OpenRanking(EventRef target) => CollectEventRankingSceneController.ChangeScene(target);

    public static void OpenPartnerChange(EventRef target) => CollectEventChangePartnerController.ChangeScene(target);

    /// <param name="isFirstTransition">The first visit after a first choice, on which the top page greets the player.</param>
    public static void OpenTop(EventRef target, bool isFirstTransition = false) =>
        CollectEventMypageController.ChangeScene(target, isFirstTransition);

    public static void OpenVoteLp(EventRef target) => CollectEventVoteLpSceneController.ChangeScene(target);

    public static void OpenTouchGame(EventRef target) => CollectEventTouchGameSceneController.ChangeScene(target);

    /// <summary>
    /// Opens a screen of the event that an action names, or without a name of the first event that is open or still ranking; when
    /// there is none, the notice that the event has not begun or has ended, which leads home.
    /// </summary>
    public static void OpenNamed(string eventCd, Action<EventRef> open)
    {
        var manager = CollectEventManager.Instance;
        var code = eventCd != "" ? eventCd : manager.ActiveEventList().FirstOrDefault()?.EventCd;
        if (code is null)
        {
            manager.ShowUnlistedNotice("");
            return;
        }

        open(manager.Row.Of(code));
    }
}
