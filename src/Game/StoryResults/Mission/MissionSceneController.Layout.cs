/*
 * Places the parent that Push fills with mission screens, together with the guide and modal that
 * Introduce opens.
 */
namespace App.StoryResults;

public sealed partial class MissionSceneController
{
    private readonly Node missionPanelParent = [];
    private readonly FirstUseGuide guide = new();
    private readonly AvatarMissionAppealModal avatarMissionAppealModal = new();

    protected override Node Layout() => new Node { missionPanelParent, guide, avatarMissionAppealModal };
}
