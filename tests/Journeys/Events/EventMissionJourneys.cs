using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class EventMissionJourneys
{
    private const string Moonlit = "moonlit_express";
    private const string Clear = "Clear the mission";

    /// <summary>The love that the sample player lacks for Lucan's mission, one ribbon's worth.</summary>
    private const int Lacking = 10;

    [Fact]
    public void A_mission_short_of_love_offers_the_ways_to_earn_it_and_no_clearing()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.MissionPlayer).PlayTo(ScenarioEventMissionScene);

        game.WaitForText("Needed").WaitForText($"{Lacking} more");
        Assert.False(game.CanTap(Clear));
        Assert.True(game.CanTap("Use items"));
    }

    [Fact]
    public void A_mission_cleared_once_shows_the_kept_result_of_the_ticket_before_it()
    {
        using var game = Playthrough.Start(Enough()).PlayTo(ScenarioEventStoryListScene);
        var route = "moonlit_lucan";
        ScenarioEventSaveCompleteTicketResult.Save(route, new() { MissionCd = "ml3_love", TicketOrderNo = 5 });
        game.Tap("Yes").WaitForScene(ScenarioEventMissionScene);

        game.Tap(Clear).WaitForText("Mission cleared!").Tap("Next").WaitForScene(ScenarioEventStoryCompleteScene);

        var shown = Assert.IsType<ScenarioEventStoryResultParam>(Velora.Core.AppSceneManager.Instance.GetArgument());
        Assert.Equal((Moonlit, 5), (shown.Event.EventCd, shown.CompleteTicket.TicketOrderNo));
        Assert.Null(ScenarioEventSaveCompleteTicketResult.Load(route, "ml3_love"));
        Assert.Equal(1, game.Sent("event/story/completemission"));
    }

    [Fact]
    public void A_mission_cleared_without_a_kept_result_goes_back_to_the_chapters()
    {
        using var game = Playthrough.Start(Enough()).PlayTo(ScenarioEventMissionScene);

        game.Tap(Clear).WaitForText("Mission cleared!").Tap("Next").WaitForScene(ScenarioEventStoryListScene);

        Assert.False(game.Settle().Shows("A mission is waiting"));
        Assert.Equal(1, game.Sent("event/story/completemission"));
    }

    /// <summary>The clearing's connecting display and lock must not outlive a refusal, which the event's notice explains.</summary>
    [Fact]
    public void A_clearing_refused_as_out_of_the_period_shows_the_notice_and_leaves_the_screen_free()
    {
        using var game = Playthrough.Start(Enough()).PlayTo(ScenarioEventMissionScene);
        game.Server.Faults.Add("event/story/completemission", Fault.Status("3001", "The event is over."));

        game.Tap(Clear).WaitForText("The event has ended");
        game.Tap("close").WaitForScene(ScenarioEventMyPageScene);

        Assert.False(game.Shows("Mission cleared!"));
    }

    private static PlaythroughOptions Enough() => new(EventStoriesItinerary.MissionPlayer)
    {
        Arrange = context => ScenarioProgress.In(context, Moonlit).EventParameter += Lacking,
    };
}
