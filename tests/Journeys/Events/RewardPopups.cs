namespace Velora.Journeys;

/// <summary>The popups of the rewards that a visit to a top page brings, one after another.</summary>
internal static class RewardPopups
{
    /// <summary>
    /// Taps through exactly so many reward popups, each awaited in turn and first shown to <paramref name="each"/>; once the page is
    /// ready and still, no other may be offered.
    /// </summary>
    public static Playthrough PassRewards(this Playthrough game, int count, Action? each = null)
    {
        for (var shown = 1; shown <= count; shown++)
        {
            game.WaitUntil(() => game.CanTap("reward"), what: $"reward {shown} of {count}");
            each?.Invoke();
            game.Tap("reward");
        }

        game.WaitUntil(() => game.IsReady, what: "the page ready after its rewards").Settle();
        Assert.False(game.CanTap("reward"), $"A reward popped up after the {count} that the visit brings.");
        return game;
    }
}
