/*
 * Checks the EventKinds table and the phases of an EventPeriod, neither of which needs a running
 * game. The first test walks the rows and feeds each row's own keys to the reverse lookups, which
 * must lead back to the same row. The second puts one period to the test on both sides of its
 * boundaries.
 */
using App.Api;
using App.Events;

namespace Velora.Game.Tests;

/// <summary>The table of event kinds has one row for each kind, and nothing in it is named by two kinds where one would shadow the other.</summary>
public sealed class EventKindsTests
{
    [Fact]
    public void Every_kind_has_one_row_and_every_row_its_own_answers_and_ways_in()
    {
        // The order counts too: the rows must stand in the order of the enum's values.
        Assert.Equal(Enum.GetValues<EventKind>(), EventKinds.All.Select(row => row.Kind));
        foreach (var column in new Func<EventKindRow, object>[]
        {
            row => row.Name, row => row.Master, row => row.Status, row => row.Minigame, row => row.Pictures, row => row.BannerAction,
        })
        {
            Assert.Distinct(EventKinds.All.Select(column));
        }

        Assert.All(EventKinds.All, row =>
        {
            Assert.Same(row, EventKinds.OfBannerAction(row.BannerAction));
            Assert.Same(row, EventKinds.OfMinigame(row.Minigame));
            Assert.Equal(new EventRef(row.Kind, "x"), row.Of("x"));
            if (row.PointItemCategory is { } category) Assert.Same(row, EventKinds.OfPointItem(category));
            if (row.EpilogueAction is { } epilogue) Assert.Same(row, EventKinds.OfEpilogueAction(epilogue));
            // A row has both stories and story screens or neither.
            Assert.Equal(row.Stories is null, row.StoryScreens is null);
            Assert.True(row.StoryScreens is null || row.StoryScreens.Kind == row.Kind, $"the {row.Name} row holds another kind's story screens");
        });
        Assert.Same(EventKinds.StoryDefault, EventKinds.OfTopScene(EventKinds.StoryDefault.TopScene));
        Assert.Null(EventKinds.OfMinigame(MinigameType.Normal));
    }

    [Theory]
    [InlineData(99, EventPhase.Before)]
    [InlineData(100, EventPhase.Open)]
    [InlineData(200, EventPhase.Open)]
    [InlineData(201, EventPhase.Result)]
    [InlineData(300, EventPhase.Result)]
    [InlineData(301, EventPhase.Closed)]
    public void A_period_runs_from_before_through_open_and_result_to_closed(long now, EventPhase phase)
    {
        var period = new EventPeriod(100, 200, 300);
        Assert.Equal(phase, period.PhaseAt(now));
        // The end second still belongs to its phase, so the change comes one second later: at 200
        // the event is open and the next change is 201. Once closed, there is none.
        Assert.Equal(phase switch
        {
            EventPhase.Before => 100,
            EventPhase.Open => 201,
            EventPhase.Result => 301,
            _ => (long?)null,
        }, period.NextChangeAfter(now));
    }
}
