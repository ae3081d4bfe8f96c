/*
 * These tests set a gauge straight to a point total or let it count up, then read its level,
 * points still needed, fill and caption. CreateGauge supplies a small master: levels 2, 3 and 4
 * begin at 10, 30 and 60 points, and the maximum is 3 until a limit break has begun.
 */
using App.Api;
using App.Cards;
using Velora.Engine;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class CommuLevelGaugeTests
{
    private const long Now = 1000;

    /// <summary>
    /// With 45 points and the break open, level 3 runs from 30 to 60, so 15 are missing and the
    /// fill is 15 / 30. At the maximum the gauge is full and needs 0. An open break allows level 6,
    /// but the rows end at 4.
    /// </summary>
    [Theory]
    [InlineData(5, "", 1, 5, 0.5f, "Points to the next level")]
    [InlineData(10, "", 2, 20, 0, "Points to the next level")]
    [InlineData(75, "", 3, 0, 1, "Highest level reached")]
    [InlineData(45, "not-yet", 3, 0, 1, "Highest level reached")]
    [InlineData(45, "open", 3, 15, 0.5f, "Points to the next level")]
    [InlineData(75, "open", 4, 0, 1, "Highest level reached")]
    public void The_level_stops_at_the_open_maximum_or_the_last_row_and_says_so_there(
        int points, string limitBreak, int level, int required, float fill, string caption)
    {
        using var game = Playthrough.Stage();
        var gauge = CreateGauge();
        game.Show(gauge);

        gauge.SetCommuLevelGauge(points, limitBreak, Now);
        game.Settle();

        Assert.Equal((level, required, fill, false), (gauge.Level, gauge.RequiredPoint, gauge.Fill, gauge.HasRisen));
        Assert.True(game.Shows(caption));
        // At the highest level the points needed are not shown.
        Assert.Equal(caption == "Points to the next level", game.Shows($"{required}"));
    }

    /// <summary>
    /// The total already includes the added points: 35 with 30 added starts from 5 and rises from
    /// level 1 to 3, while 25 with 10 added stays within level 2. The end is reported exactly once,
    /// between 2.5 and 3.5 seconds, or immediately when atOnce is set.
    /// </summary>
    [Theory]
    [InlineData(35, 30, 3, true, false)]
    [InlineData(25, 10, 2, false, false)]
    [InlineData(35, 30, 3, true, true)]
    public void A_count_marks_a_new_level_and_then_reports_its_end(int total, int added, int level, bool hasRisen, bool atOnce)
    {
        using var game = Playthrough.Stage();
        var (gauge, ends) = (CreateGauge(), 0);
        game.Show(gauge);

        gauge.SetCommuLevelGaugeAnimation(total, added, "", Now, () => ends++, atOnce);
        if (!atOnce)
        {
            game.Wait(2.5);
            Assert.Equal(0, ends);
            game.Wait(1);
        }

        Assert.Equal((level, hasRisen, 1), (gauge.Level, gauge.HasRisen, ends));
    }

    private static CommuLevelGauge CreateGauge()
    {
        var levels = new[] { 10, 30, 60 }
            .Select((points, index) => new CommuMst.Level { CommuLevel = index + 2, RequiredCommuPoint = points });
        // A break starting exactly at Now counts as begun; one starting a second later does not.
        CommuMst.LimitBreak Break(string code, long start) => new() { CommuCharaLimitBreakCd = code, UpperLevel = 6, StartedAt = start };
        var master = new CommuMst
        {
            LevelPatternList = [new() { LevelList = [.. levels] }],
            CharaList = [new() { CharaCd = "1", DefaultMaxLevel = 3, LimitBreakList = [Break("open", Now), Break("not-yet", Now + 1)] }],
        };
        return new CommuLevelGauge(master, "1", new Picture());
    }
}
