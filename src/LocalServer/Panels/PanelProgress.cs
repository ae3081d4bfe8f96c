namespace Velora.LocalServer;

/// <summary>A player's panels: each one's count, whether its present was received, and the boards whose last present came.</summary>
public sealed class PanelProgress
{
    public const string Tickets = "tickets";
    public const string Runs = "runs";
    public const string Ads = "ads";

    public Dictionary<string, int> Counts { get; init; } = [];

    public HashSet<string> Received { get; init; } = [];

    public HashSet<string> CompletedBoards { get; init; } = [];

    /// <summary>The cleared panels that the client was told of.</summary>
    public HashSet<string> Announced { get; init; } = [];

    /// <summary>Counts for the open panels of the boards that are on, up to each one's need. The tutorial counts for nothing.</summary>
    public static void Count(ActionContext context, string counter, int times = 1)
    {
        if (context.State<Profile>().IsInTutorial()) return;

        var counters = PanelCounters.Of(context.Content);
        var progress = context.State<PanelProgress>();
        foreach (var panel in PanelBoardRow.Open(context).SelectMany(board => board.Panels))
        {
            if (counters.CounterOf(panel.PanelmissionPanelCd) != counter) continue;

            var count = progress.CountOf(panel);
            progress.Counts[panel.PanelmissionPanelCd] = Math.Min(panel.ConditionInfo.NeedCount, count + times);
        }
    }

    public int CountOf(PanelBoardRow.Panel panel) => Counts.GetValueOrDefault(panel.PanelmissionPanelCd);

    public bool IsCleared(PanelBoardRow.Panel panel) => CountOf(panel) >= panel.ConditionInfo.NeedCount;
}
