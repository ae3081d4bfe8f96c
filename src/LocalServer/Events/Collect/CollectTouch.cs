namespace Velora.LocalServer;

/// <summary>The touch game's counts: a stage takes one tap for each of its patterns.</summary>
public static class CollectTouch
{
    /// <summary>The taps left on the stage that the player stands at on the chosen route; 0 without a route or once it is cleared.</summary>
    public static int RemainingTaps(CollectEventRow row, CollectProgress progress)
    {
        if (!row.IsTouch || row.FindRoute(progress.RouteCd) is not { } route) return 0;

        var on = progress.PeekRoute(route.RouteCd);
        return on.IsCleared || route.FindStage(on.StageNo) is not { } stage ? 0 : Math.Max(stage.Taps - on.TouchCount, 0);
    }
}
