namespace Velora.LocalServer;

/// <summary>The veteran's runs of the last days, one with a present, a day without any between them, and a rental of their card.</summary>
internal static class MinigameSamples
{
    [Sample(SampleAttribute.Veteran, Order = 1)]
    public static void Veteran(ActionContext context)
    {
        var state = context.State<MinigameState>();
        var today = context.Time.Today;
        state.Runs.AddRange(
        [
            new(today - (3 * ServerTime.Day) + (9 * ServerTime.Hour), "1", 120, 47_500, 14, 1_100, 80, 10, ""),
            new(today - (3 * ServerTime.Day) + (21 * ServerTime.Hour), "1", 260, 47_760, 24, 1_124, 70, 10, "minigame_tea"),
            new(today - ServerTime.Day + (12 * ServerTime.Hour), "1", 1_300, 49_060, 140, 1_264, 0, 100, "minigame_gold"),
        ]);
        (state.RentaledCount, state.RentaledGold) = (2, 100);
    }

    /// <summary>With friends, one of whose cards was borrowed today and cannot be again.</summary>
    [Sample("social", Order = 2)]
    public static void Social(ActionContext context) => context.State<MinigameState>().RentedAt["FEN2W4"] = context.Now;

    /// <summary>At the tutorial's mini game, with stamina for its ten games.</summary>
    [Sample("tutorial-minigame", Order = 1)]
    public static void Tutorial(ActionContext context) => context.State<Wallet>().Stamina.Value = 100;
}
