namespace Velora.LocalServer;

/// <summary>The sample players' commu rooms.</summary>
internal static class CommuSamples
{
    /// <summary>
    /// Anselm at the highest level before the limit break, with a bonus of each state; Tobiah with a level-up yet to be shown and a
    /// story bonus received but not held; Odile with a bonus from her side while her story has yet to begin.
    /// </summary>
    [Sample(SampleAttribute.Veteran, Order = 1)]
    public static void Veteran(ActionContext context)
    {
        var bonds = context.State<Bonds>();
        (bonds.Points["1"], bonds.Points["2"], bonds.Points["11"]) = (990, 800, 240);
        (bonds.ShownLevels["1"], bonds.ShownLevels["2"], bonds.ShownLevels["11"]) = (10, 8, 5);
        bonds.CollectedBonuses.UnionWith(["commu_1_lantern", "commu_2_lantern", "commu_2_story"]);
        context.State<Inventory>().Add("limit_lantern", 1);
    }

    /// <summary>A veteran who has no lantern for the limit break.</summary>
    [Sample("no-lantern")]
    public static void NoLantern(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<Inventory>().Counts.Remove("limit_lantern");
    }
}
