/*
 * Checks the party level gauge against a table of three rows. Setting points directly must give
 * level, points still needed and fill at once, while the animated way must also report a crossed
 * level and call back once at its end. The table holds levels 2 to 4, so level 1 has no row and is
 * what remains below 100 points.
 */
using App.Api;
using App.Events;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class PartyLevelGaugeTests
{
    /// <summary>
    /// Fill is the share of the way between two thresholds. At 200 points the level is 2, which
    /// runs from 100 to 300, so 100 are missing and the fill is 0.5. At 599 it is (599 - 300) /
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100, 0f, false)]
    [InlineData(100, 2, 200, 0f, false)]
    [InlineData(200, 2, 100, 0.5f, false)]
    [InlineData(599, 3, 1, 299f / 300, false)]
    [InlineData(600, 4, 0, 1f, true)]
    [InlineData(5_000, 4, 0, 1f, true)]
    public void The_table_starts_at_level_two_and_its_last_row_is_the_highest_level_but_one(
        int points, int level, int required, float fill, bool isFull)
    {
        using var game = Playthrough.Stage();
        var gauge = new PartyLevelGauge();
        game.Show(gauge);

        gauge.SetLevelGauge(Party(), points);
        game.Settle();

        // The highest level says that it is reached, rather than that nought points lead to a level that does not exist.
        Assert.Equal((isFull, !isFull), (game.Shows("The highest level is reached"), game.Shows("To the next level")));

        Assert.Equal((level, required, isFull, false), (gauge.Level, (int)gauge.RequiredPoint, gauge.Fill == 1 && gauge.RequiredPoint == 0, gauge.HasRisen));
        Assert.Equal(fill, gauge.Fill, 3);
    }

    /// <summary>
    /// The total already includes the points added. 350 with 100 added counts up from 250 and
    /// crosses 300, so the level rises to 3; 280 with 80 added starts at 200 and stays within level
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(350, 100, 3, true)]
    [InlineData(280, 80, 2, false)]
    [InlineData(90, 0, 1, false)]
    public void A_count_marks_only_a_crossed_level_and_ends_after_three_seconds(int total, int added, int level, bool hasRisen)
    {
        using var game = Playthrough.Stage();
        var (gauge, ends) = (new PartyLevelGauge(), 0);
        game.Show(gauge);

        gauge.SetLevelGaugeAnimation(Party(), total, added, () => ends++);
        // The two waits bracket the end: not yet at 2.5 seconds, and exactly once by 3.5.
        game.Wait(2.5);
        Assert.Equal(0, ends);
        game.Wait(1);

        Assert.Equal((level, hasRisen, 1), (gauge.Level, gauge.HasRisen, ends));
    }

    private static PartyMst.PartyEvent Party() => new()
    {
        LevelList =
        [
            new() { PartyLevel = 2, RequiredPartyPoint = 100 },
            new() { PartyLevel = 3, RequiredPartyPoint = 300 },
            new() { PartyLevel = 4, RequiredPartyPoint = 600 },
        ],
    };
}
