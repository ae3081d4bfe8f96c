using App.Api;
using App.Events;
using Velora.Playtest;
using Marker = App.Api.CollectMst.CollectEvent.Route.Stage.Marker;

namespace Velora.Game.Tests;

public sealed class TouchGameTests
{
    /// <summary>
    /// A bulk use takes as many taps as the stage still needs and the items pay for; the use button wants two taps' worth, a tap one,
    /// and a tap that costs nothing is never paid for.
    /// </summary>
    [Theory]
    [InlineData(7, 20, 3, 6, 18, 2, 1, false)]
    [InlineData(2, 20, 3, 2, 6, 14, 0, true)]
    [InlineData(5, 5, 3, 1, 3, 2, 4, false)]
    [InlineData(4, 30, 0, 0, 0, 30, 4, false)]
    public void A_bulk_use_takes_the_taps_that_are_both_needed_and_paid_for(
        int tapsLeft, int held, int unitCost, int bulkTaps, int bulkItems, int heldAfter, int tapsAfter, bool canTouchAfter)
    {
        const int StageTaps = 9;
        var taps = new TouchCountInfo();
        taps.Initialize(totalTouchCount: 12, stageTouchCount: StageTaps - tapsLeft, numRequiredTouchesMaster: StageTaps);
        var items = new TouchGameCollectItemData(unitCost) { Qt = held };
        var count = Math.Min(taps.NumRequiredTouches, items.CapableCount);

        Assert.Equal(bulkTaps, count);
        Assert.Equal(bulkItems, items.GetRequiredForTouch(count));
        taps.AddCount(count);
        items.Consume(items.GetRequiredForTouch(count));
        Assert.Equal((heldAfter, tapsAfter, canTouchAfter), (items.Qt, taps.NumRequiredTouches, items.CanTouch && unitCost > 0));
        Assert.Equal((12 + count, StageTaps - tapsLeft + count), (taps.TotalTouchCount, taps.StageTouchCount));
    }

    /// <summary>
    /// A set of markers stands at distinct places of the stage and never outnumbers the taps still needed; once all are taken, a new
    /// set is made for what remains.
    /// </summary>
    [Fact]
    public void Markers_stand_at_distinct_places_and_never_outnumber_the_taps_left()
    {
        using var game = Playthrough.Stage();
        List<Marker> places = [.. Enumerable.Range(0, 8).Select(i => new Marker { X = (i * 80) - 280, Y = (i % 3) * 120, Rotation = i })];
        var markers = game.Show(new TouchMarkerController());

        markers.CreateMarkers(places, 3);
        Assert.Equal(3, markers.NumMarkers);
        Assert.Equal(3, markers.Markers.Select(marker => marker.Position).Distinct().Count());

        markers.RemoveAll();
        markers.CreateMarkers(places, 12);
        Assert.Equal(8, markers.NumMarkers);
        markers.Remove(8, cancelEffect: true);
        Assert.Equal(0, markers.NumMarkers);
        markers.RestoreMarkers(12 - 8);
        Assert.Equal(4, markers.NumMarkers);
    }

    /// <summary>A marker on its way out takes no second tap, so one marker never spends two uses.</summary>
    [Fact]
    public void A_tapped_marker_ignores_a_second_tap_while_it_fades()
    {
        using var game = Playthrough.Stage();
        var markers = game.Show(new TouchMarkerController());
        var taps = 0;
        markers.OnTouchEvent = _ => taps++;
        markers.CreateMarkers([new Marker()], 1);
        var marker = markers.Markers[0];

        marker.OnTouchButton();
        marker.OnTouchButton();
        game.Wait(1);

        Assert.Equal(1, taps);
        Assert.True(marker.IsDestroyed);
    }

    /// <summary>A fall of the held count shows in steps of at most sixteen, a rise and the first count at once.</summary>
    [Fact]
    public void The_held_count_falls_in_steps_and_rises_at_once()
    {
        using var game = Playthrough.Stage();
        var view = game.Show(new CollectItemStatusView());
        List<int> shown = [];

        view.CollectItemQtChanged(100);
        game.Step();
        Assert.Equal(100, view.OwnQt);

        view.CollectItemQtChanged(60);
        shown.Add(view.OwnQt);
        for (var step = 0; step < 10 && view.OwnQt != 60; step++)
        {
            game.Wait(CollectItemStatusView.WaitAnimTime);
            if (shown.LastOrDefault() != view.OwnQt) shown.Add(view.OwnQt);
        }

        Assert.Equal([84, 68, 60], shown);
        view.CollectItemQtChanged(100);
        game.Step();
        Assert.Equal(100, view.OwnQt);
    }

    /// <summary>
    /// Every effect that the game asks for exists and ends by itself, since an effect that is missing or never stops leaves the screen
    /// waiting for good; the question before a bulk use ends only on the player's answer, and an unknown code calls nobody back.
    /// </summary>
    [Fact]
    public void Every_effect_ends_and_the_bulk_question_waits_for_its_answer()
    {
        using var game = Playthrough.Stage();
        var effects = game.Show(new TouchGameEffectController());
        string[] selfEnding =
        [
            TouchGameEffectController.StartEffect, TouchGameEffectController.ClearEffect, TouchGameEffectController.CompleteEffect,
            TouchGameEffectController.BulkTouchEffect,
        ];
        foreach (var code in selfEnding)
        {
            var ended = false;
            game.Run(effects.Show(code, () => ended = true), seconds: 5);
            Assert.True(ended, code);
        }

        var answered = false;
        effects.StartTask(effects.ShowInput(TouchGameEffectController.BulkTouchInteractionEffect, () => answered = true));
        game.Wait(10);
        Assert.False(answered);
        game.Tap("bulk heart");
        game.Step(2);
        Assert.True(answered && effects.IsCompleted);

        var called = false;
        game.Run(effects.Show("sparkle", () => called = true));
        Assert.False(called);
        Assert.True(effects.IsCompleted);
    }

    [Theory]
    [InlineData("2_1_1_smile", "2", "2_1_1", "smile")]
    [InlineData("10_2_1", "10", "10_2_1", "")]
    [InlineData("7_1_2_no_half", "7", "7_1_2", "no_half")]
    public void A_picture_code_splits_into_character_picture_and_face(string code, string charaCd, string imageName, string expression) =>
        Assert.Equal((charaCd, imageName, expression), CollectEventTouchGameSceneController.SplitImageCode(code));
}
