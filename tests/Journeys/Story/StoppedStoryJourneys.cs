using App.UI;
using Velora.Playtest;
using static App.UI.SceneConst.Name;
using static Velora.Playtest.CollectionItinerary;

namespace Velora.Journeys;

/// <summary>A story that the reader stops must lead somewhere, with input free, whatever the screen under it holds.</summary>
public sealed class StoppedStoryJourneys
{
    [Fact]
    public void A_card_story_stopped_through_the_back_key_leads_home_with_input_free()
    {
        using var game = Playthrough.Start(Collector).PlayTo(CollectionCardScene);
        game.Tap("card0101").Wait(1).Tap("card story 2").Wait(2);

        // The card's detail waits, hidden, under its story: the key is the story's, and opens its settings.
        game.Back().Tap("Stop reading").WaitForScene(MyPageScene);

        HomeItinerary.ReachIdle(game);
        Assert.True(CommonUIManager.Instance.IsInput);
    }

    [Fact]
    public void A_card_story_whose_detail_closed_under_it_still_leads_home_when_stopped()
    {
        using var game = Playthrough.Start(Collector).PlayTo(CollectionCardScene);
        game.Tap("card0101").Wait(1).Tap("card story 2").Wait(2);
        var detail = game.Host.Scenes.ActiveScene!.SelfAndDescendants().OfType<CardDetailPopupController>().Single();
        detail.Close(null, immidiate: true);

        game.TapThrough("Menu", "Stop reading").WaitForScene(MyPageScene);

        HomeItinerary.ReachIdle(game);
        Assert.True(CommonUIManager.Instance.IsInput);
    }
}
