/*
 * Checks the figures that the event bonus breakdown derives from a total and its two bonuses.
 */
using App.Minigame;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class MinigameResultTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The base is the total less both bonuses, 12 - 4 - 3 = 5, and a bonus of 0 hides its own row
    /// without touching the other.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0, "+12", "+12", false, false)]
    [InlineData(12, 4, 3, "+12", "+5", true, true)]
    [InlineData(6, 0, 2, "+6", "+4", false, true)]
    public void The_collect_breakdown_takes_the_bonuses_off_the_total_and_shows_only_those_that_brought_something(
        int total, int fever, int card, string shownTotal, string shownBase, bool showsFever, bool showsCard)
    {
        var detail = new EventBonusDetailModal();
        detail.Initialize(total, fever, card);

        Assert.Equal((shownTotal, shownBase), (detail.TotalText, detail.BaseText));
        Assert.Equal((showsFever, showsCard), (detail.ShowsFever, detail.ShowsCard));
    }
}
