/*
 * Fills a common modal with a picture, a title, a message and one button that closes it.
 */
namespace App.StoryResults;

/// <summary>Tells the player what the finer outfit of an outfit mission brings.</summary>
public sealed class AvatarMissionAppealModal : CommonModalController
{
    public void ShowAppeal(Action onClosed)
    {
        // The mission scene passes its Wait.For callback as onClosed, so its introduction goes on
        // only once the modal reports its close.
        SetupBegin(ButtonLayout.None, "", closeEndAction: onClosed);
        SetupViewContent(ModalSize.Middle, new Column(Space.M)
        {
            new AtlasImage("dress", 120).Aligned(Align.Center),
            Label.Title("STORY_MISSION_AVATAR_APPEAL_TITLE").Centered(),
            Label.Body("STORY_MISSION_AVATAR_APPEAL_MESSAGE").Centered(),
            Button.Positive("NEXT", Close).Aligned(Align.Center),
        }.Padded(0, Space.M));
        Show(isFit: true);
    }
}
