using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class EventStoryListJourneys
{
    [Fact]
    public void The_current_chapter_plays_its_next_ticket_and_its_result_follows()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.RouteEndPlayer).PlayTo(ScenarioEventStoryListScene);

        game.ScrollTo("The Down Line").Tap("The Down Line");
        game.ReadToEnd().WaitUntil(() => Velora.Core.AppSceneManager.Instance.GetArgument() is ScenarioEventStoryResultParam);

        var shown = (ScenarioEventStoryResultParam)Velora.Core.AppSceneManager.Instance.GetArgument()!;
        Assert.True(shown.IsLastTicketInStory);
        Assert.Equal(1, game.Sent("event/story/completeticket"));
    }

    [Fact]
    public void Choosing_another_partner_sends_the_route_and_returns_to_the_top_page()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.MissionPlayer).PlayTo(ScenarioEventChangePartnerScene);
        Assert.False(game.CanTap("Choose"));

        game.Tap("right").Settle().Tap("Choose").WaitForText("Choose this partner?").Tap("Cancel").Settle();
        Assert.Equal(0, game.Sent("event/chara/change"));

        game.Tap("Choose").WaitForText("Choose this partner?");
        game.TapThrough("Choose").WaitForScene(ScenarioEventMyPageScene);
        Assert.Equal(1, game.Sent("event/chara/change"));
    }

    [Fact]
    public void A_route_without_its_points_offers_to_earn_them_and_the_one_with_them_is_taken_once()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.ForkPlayer).PlayTo(ScenarioEventStoryListScene);
        game.WaitForText("Choose your route");

        game.TapThrough("Premium route", "Earn event points").WaitForText("Play the mini game");
        game.Tap("close").Settle();
        Assert.Equal(0, game.Sent("event/story/completemission"));

        game.ScrollTo("The Up Line").Tap("The Up Line").WaitForText("Choose your route");
        game.TapThrough("Sweet route", "Take this route").WaitForText("Take this route?").Tap("Yes");
        game.WaitFor<App.Story.CommonStoryPlayerController>();
        Assert.Equal(1, game.Sent("event/story/completemission"));
    }

    /// <summary>A chapter that is open by its story but short of partner points sends the player to earn them.</summary>
    [Fact]
    public void A_partner_chapter_short_of_points_offers_the_mini_game()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.PartnerPlayer).PlayTo(ScenarioEventStoryListScene);

        game.Tap("Chapter 3").WaitForText("Not enough partner points").Tap("To the mini game").WaitForScene(MinigameTopScene);
        Assert.Equal(0, game.Sent("event/story/valid"));
    }

    [Fact]
    public void A_partner_events_grid_leads_to_the_page_of_one_partner_alone()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.PartnerPlayer).PlayTo(ScenarioEventChangePartnerScene);
        game.WaitForText("Choose your partner").Tap("Soren").WaitForText("Choose");
        var carousel = game.WaitFor<RingCarousel<ScenarioEventCharaPageData>>();
        Assert.True(carousel.IsLocked);
        Assert.False(game.CanTap("right"));
    }
}
