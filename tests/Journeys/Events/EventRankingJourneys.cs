using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The partner event's ranking and bonus list, from its top page by taps.</summary>
public sealed class EventRankingJourneys
{
    [Fact]
    public void The_partner_ranking_pages_shows_its_borders_and_a_leader_card_and_each_partners_own_ranking()
    {
        using var game = Top().Tap("ranking").WaitForScene(ScenarioEventRankingScene).WaitForText("Page 1 of 3");
        game.WaitForText("Bex of the Deck").WaitForText("No. 79");

        // A page further on shows other players in the rows; the way back shows the first again.
        game.Tap("next page").WaitForText("Page 2 of 3").WaitForText("Wyn by the Window");
        Assert.False(game.Shows("Bex of the Deck"));
        game.Tap("previous page").WaitForText("Page 1 of 3").WaitForText("Bex of the Deck");

        game.Tap("Borders").WaitForText("Reward borders").WaitForText("Kit of the Deck").Tap("close").WaitForTextToGo("Reward borders");
        game.Tap("leader card").WaitForText("About this card").Tap("close").WaitForTextToGo("About this card");

        // By partner: the grid gives each partner's place; one partner's detail ranks only the points earned with them.
        game.Tap("By partner").WaitForText("Marisol").WaitForText("No. 49");
        Assert.True(game.Shows("Unranked"));
        game.Tap("Marisol").WaitForScene(ScenarioEventRankingCharaDetailScene).WaitForText("Marisol Quintero");
        game.WaitForText("Only the points you earned with this partner count here.").WaitForText("Fay of the Deck");
        var withMarisol = game.Server.WithPlayer(context =>
            Velora.LocalServer.EventCalendar.Find(context, "cartographers_ball")!.Standing.PointsByChara["cartographers_ball_5"]);
        Assert.True(game.Shows($"{withMarisol:N0}"), $"{withMarisol} points with Marisol");
        game.Back().WaitForScene(ScenarioEventRankingScene).WaitForText("Soren");
        game.Back().WaitForScene(ScenarioEventMyPageScene);

        Assert.Equal(1, game.Sent("event/ranking/partnerlist"));
        Assert.True(game.Sent("event/ranking/list") >= 1);
    }

    [Fact]
    public void The_partner_bonus_list_shows_each_tab_and_one_partners_love_bonuses()
    {
        using var game = Top().Tap("bonus list").WaitForScene(ScenarioEventBonusListScene);
        game.WaitForText("Read the event's stories, climb the ranking and win these.");

        game.Tap("Love bonuses").WaitForText("Florian");
        game.Tap("Marisol").WaitForText("Love bonuses with Marisol").WaitForText("Festival Ribbon × 3").WaitForText("Earned");
        game.Tap("Back to the partners").WaitForTextToGo("Love bonuses with Marisol").WaitForText("Florian");

        game.Tap("Ranking bonuses").WaitForText("The top ten: places 1 to 10").WaitForText("Belle of the Ball");
        game.Tap("Highlights").WaitForText("Read the event's stories, climb the ranking and win these.");
        game.Back().WaitForScene(ScenarioEventMyPageScene);
    }

    /// <summary>
    /// Marisol's love bonus, won on the way in, holds a story and a letter: the story plays in place of the list, which is there after
    /// it, and the letter opens and is then held as read. Her ranking bonus, and each other partner's, stands under the ranking tab's
    /// partners.
    /// </summary>
    [Fact]
    public void A_partners_earned_story_plays_and_letter_opens_from_the_bonus_list()
    {
        using var game = Top().Tap("bonus list").WaitForScene(ScenarioEventBonusListScene);
        game.Tap("Love bonuses").WaitForText("Florian").Tap("Marisol").WaitForText("Love bonuses with Marisol");

        game.Tap("Read").ReadToEnd();
        game.WaitForScene(ScenarioEventBonusListScene).WaitUntil(() => game.CanTap("Open"), what: "the list again after the story");
        Assert.True(game.Shows("Love bonuses with Marisol"));

        game.Tap("Open").WaitForText("A map of the evening");
        Assert.Equal(1, game.Sent("letter/read"));
        Assert.True(game.Server.WithPlayer(context => context.State<Velora.LocalServer.Keepsakes>().Letters.Single(letter => letter.LetterCd == "party_letter_5").ReadFlg));
        game.Tap("Close").WaitForTextToGo("I drew the ballroom from memory.");

        game.Tap("Ranking bonuses").Tap("By partner").WaitForText("Florian").Tap("Marisol");
        game.WaitForText("For the players who shine brightest beside Marisol, once the ranking is counted.");
        game.WaitForText("Partner's favourite: place 1");
        game.Tap("Back to the partners").WaitForText("Florian").Tap("Florian");
        game.WaitForText("For the players who shine brightest beside Florian, once the ranking is counted.");
        game.WaitForText("Partner's favourite: place 1");
        Assert.True(game.Host.Input.Enabled);
    }

    private static Playthrough Top()
    {
        var game = Playthrough.Start(EventStoriesItinerary.PartnerPlayer).PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene);
        return game.PassRewards(4);
    }
}
