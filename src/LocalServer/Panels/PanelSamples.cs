namespace Velora.LocalServer;

/// <summary>The veteran's panels: some open, one waiting to be received, some received, a board one panel from its end.</summary>
internal static class PanelSamples
{
    [Sample(SampleAttribute.Veteran, Order = 1)]
    public static void Veteran(ActionContext context)
    {
        var progress = context.State<PanelProgress>();
        foreach (var (panelCd, count) in new[] { ("nml_01_1", 1), ("nml_01_2", 1), ("nml_01_3", 1), ("nml_02_1", 1), ("bsc_01_1", 3) })
        {
            progress.Counts[panelCd] = count;
        }

        progress.Counts["bsc_01_2"] = 1;
        progress.Counts["bsc_01_3"] = 1;
        progress.Received.UnionWith(["nml_01_3", "nml_02_1", "bsc_01_1", "bsc_01_2"]);
        progress.CompletedBoards.Add("nml_02");
        progress.Announced.UnionWith(progress.Counts.Keys);
    }
}
