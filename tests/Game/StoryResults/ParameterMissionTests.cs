/*
 * Checks the points gauge and the rules that decide whether a mission can be cleared. The gauge
 * test shows a GaugeView and compares its number, its fill and its text. The other tests call
 * ParameterMissionClearCheckService directly with small hand-made records and need no game.
 */
using App.Api;
using App.StoryResults;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class ParameterMissionTests
{
    /// <summary>
    /// 1999 of 2000 is 99.95 percent and must show as 99, because 100 is kept for a goal that is
    /// reached. A negative score shows as 0 percent but still counts in the rest: 100 less -5
    /// leaves 105. A goal of 0 is already reached.
    /// </summary>
    [Theory]
    [InlineData(53, 100, 53, "47 more to go")]
    [InlineData(1999, 2000, 99, "1 more to go")]
    [InlineData(-5, 100, 0, "105 more to go")]
    [InlineData(250, 100, 100, "You have all you need!")]
    [InlineData(0, 0, 100, "You have all you need!")]
    public void The_gauge_is_full_only_when_the_points_are_reached(int point, int required, int percent, string status)
    {
        using var game = Playthrough.Stage();
        var gauge = new GaugeView();
        game.Show(gauge);

        gauge.SetRatio(point, required);

        game.WaitForText(status);
        Assert.Equal(percent, game.Find<NumberDisplayView>().Value);
        Assert.Equal(percent / 100f, game.Find<Gauge>().FillAmount, tolerance: 0.01f);
    }

    /// <summary>
    /// The base of 30 is taken off first, so 130 points count as the required 100 and 129 as only
    /// 99. A mission of another type, or one that the master does not list, cannot be cleared.
    /// </summary>
    [Theory]
    [InlineData("task", "parameter", 130, true)]
    [InlineData("task", "parameter", 129, false)]
    [InlineData("task", "avatar", 130, false)]
    [InlineData("unknown", "parameter", 130, false)]
    public void A_mission_counts_its_points_from_the_players_base(string missionCd, string type, int points, bool canClear)
    {
        var master = new MissionMst { Parameter = [new() { MissionCd = "task", Conditions = new() { Parameter = 100 } }] };
        var status = new UserStatus
        {
            MinigamePoint = points,
            MissionMinigamePBase = 30,
            MissionList = [new() { MissionCd = missionCd, Type = type }],
        };

        Assert.Equal(canClear, ParameterMissionClearCheckService.CanClear(status, master));
    }

    /// <summary>
    /// The player has 50 points throughout. With 80 and 50 the second requirement is enough. A
    /// requirement of 0 counts as absent and not as met, so 51 and 0 fails, as does 0 and 0. Group
    /// 117 fails although both its numbers are reached.
    /// </summary>
    [Theory]
    [InlineData("119", 50, 0, true)]
    [InlineData("119", 80, 50, true)]
    [InlineData("119", 51, 0, false)]
    [InlineData("119", 0, 0, false)]
    [InlineData("117", 50, 50, false)]
    public void An_event_mission_needs_either_of_the_requirements_that_it_has(string group, int a, int b, bool canClear)
    {
        var next = new EventStoryNextTicket { MissionGroupCd = group, RequiredAParameter = a, RequiredBParameter = b };

        Assert.Equal(canClear, ParameterMissionClearCheckService.CanClearEventMission(50, next));
    }
}
