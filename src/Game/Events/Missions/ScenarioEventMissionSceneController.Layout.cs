/*
 * Lays out the mission scene: one parent for the stacked mission panels, then the help and guide
 * modals.
 */
namespace App.Events;

public sealed partial class ScenarioEventMissionSceneController
{
    private readonly Node missionPanelParent = [];
    private readonly BasicWebViewModalController helpModal = new();
    private readonly EventGuideModalController guideModal = new();

    protected override Node Layout() => new Node { missionPanelParent, helpModal, guideModal };
}
