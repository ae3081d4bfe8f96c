using App.UI;

namespace Velora.Playtest;

/// <summary>What can appear over any screen when the server or the player calls a halt.</summary>
internal sealed class SystemItinerary : Itinerary
{
    public override IEnumerable<TourStop> Stops =>
    [
        Over("maintenance", ui => ui.ShowMaintenanceNotice("Track works", "The line reopens at six.")),
        Over("update", ui => ui.ShowVersionUpdateNotice("https://example.com/", "10")),
        Over("offline", ui => ui.ShowNetworkRetryLimitNotice()),
        Over("quit", ui => ui.ShowFinishApplicationModal()),
    ];

    private static TourStop Over(string what, Action<CommonUIManager> show) =>
        TourStop.Staged($"{SceneConst.Name.CommonScene}.{what}", _ => show(CommonUIManager.Instance)) with { ShowsNotice = true };
}
