/*
 * Requests the panel progress through the inherited Launch, which runs AnnouncePanels only after a
 * success, and queues one notice for each entry in PanelList.
 */
using App.StoryResults;

namespace App.UI;

/// <summary>Announces the panels on which the player has made progress.</summary>
public sealed class PanelChallengeModelessController : ModelessLauncher
{
    public static PanelChallengeModelessController Instance => Singleton.Of<PanelChallengeModelessController>();

    public IEnumerator Launch(Action? endCallback = null) => Launch(new PanelMissionInfoRequest().Request(), AnnouncePanels(), endCallback);

    private static IEnumerator AnnouncePanels()
    {
        Announce(Api.GetUserClassData<PanelMissionInfo>().PanelList.Select(panel =>
            new PanelChallengeModelessParam(panel.PanelText, panel.UserPanelConditionCount, panel.NeedCount, OpenPanels)));
        // Nothing here waits, but the yield makes this an iterator, so the panels are read when
        // Launch reaches it, after the response.
        yield break;
    }

    private static void OpenPanels() => PanelChallengeSceneController.ChangeScene();
}
