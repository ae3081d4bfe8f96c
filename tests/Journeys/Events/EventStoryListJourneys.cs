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
}
