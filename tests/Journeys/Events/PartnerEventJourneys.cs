using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The partner event by taps: its grid of partners, and its last chapter read to the invitation after the first ending.</summary>
public sealed class PartnerEventJourneys
{
    private const string Ball = "cartographers_ball";

    /// <summary>
    /// The story-end banner leads to the epilogues of the Moonlit Express, which this player is not offered: the ball's first ending
    /// invites to no shop that would only say it is over, and its result leads back to its chapters.
    /// </summary>
    [Fact]
    public void A_partners_first_ending_invites_to_no_shop_of_an_event_that_is_not_open()
    {
        // The points that the last chapter asks of Marisol.
        var player = new PlaythroughOptions(EventStoriesItinerary.PartnerPlayer)
        {
            Arrange = context => Velora.LocalServer.EventCalendar.Find(context, Ball)!.Standing.PointsByChara[$"{Ball}_5"] = 150,
        };
        using var game = Playthrough.Start(player).PlayTo(ScenarioEventStoryListScene);

        ReadTheLastChapter(game);
        Onwards(game).WaitForScene(ScenarioEventStoryListScene);
        Assert.False(game.Shows("Take a look"));

        ReadTheLastChapter(game);
        Onwards(game).WaitForText("The best night of the season.").Settle();
        Assert.False(game.Shows("Take a look"));
        game.Tap("Chapters").WaitForScene(ScenarioEventStoryListScene);

        Assert.Equal(2, game.Sent("event/story/completeticket"));
        game.Server.WithPlayer(context =>
            Assert.Single(Velora.LocalServer.ScenarioProgress.In(context, Ball).Endings));
    }

    /// <summary>
    /// The partner's chapters go by their titles, each with a gauge of its own scenes, under the chapter being read; a scene read
    /// tells its number, as the other events' results do, and the chapter begun is no longer new.
    /// </summary>
    [Fact]
    public void A_partners_chapters_show_their_titles_and_scenes_and_are_new_only_until_begun()
    {
        var player = new PlaythroughOptions(EventStoriesItinerary.PartnerPlayer)
        {
            Arrange = context => Velora.LocalServer.EventCalendar.Find(context, Ball)!.Standing.PointsByChara[$"{Ball}_5"] = 150,
        };
        using var game = Playthrough.Start(player).PlayTo(ScenarioEventStoryListScene);
        game.WaitUntil(() => game.CanTap("The Edge of the Map")).Settle();

        Assert.All(["The Dance Card", "Every Route at Once", "The Edge of the Map"], title => Assert.Contains(title, game.Texts));
        Assert.Contains("The edge of the map, and the dancing goes on.", game.Texts);
        Assert.Contains("Each chapter opens once the one before it is read, and some ask for partner points as well.", game.Texts);
        var gauges = game.FindAll<App.Story.StoryProgressGauge>();
        Assert.Equal([(2, 1f), (2, 1f), (2, 0f)], gauges.Select(gauge => (gauge.TicketCount, gauge.Fill)));
        Assert.True(game.Shows("New"));

        ReadTheLastChapter(game);
        game.WaitForText("You read chapter 3: scene 1.");
        Assert.Equal(2, game.Find<App.Story.StoryProgressGauge>().TicketCount);
        Onwards(game).WaitForScene(ScenarioEventStoryListScene).WaitUntil(() => game.CanTap("The Edge of the Map")).Settle();

        Assert.False(game.Shows("New"));
        Assert.Equal(1f, game.FindAll<App.Story.StoryProgressGauge>()[2].Fill);
    }

    /// <summary>A cleared chapter read again by its own button is read in place, and leaves the list uncovered and as it was.</summary>
    [Fact]
    public void A_partners_cleared_chapter_read_again_leaves_the_list_uncovered()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.PartnerPlayer).PlayTo(ScenarioEventStoryListScene);

        game.WaitUntil(() => game.CanTap("read Every Route at Once")).Tap("read Every Route at Once").ReadToEnd();

        game.WaitUntil(() => game.CanTap("read Every Route at Once"), what: "the story list uncovered after the story");
        Assert.Equal(ScenarioEventStoryListScene, game.Scene);
        Assert.True(game.CanTap("back"));
        Assert.Equal(0, game.Sent("event/story/completeticket"));
    }

    /// <summary>
    /// The grid gives each partner's points; a partner's page stands alone, and the way back from it is the grid again, not the top
    /// page. The current partner, whose ending is not reached, cannot be chosen again.
    /// </summary>
    [Fact]
    public void The_partner_grid_leads_to_one_partners_page_and_back_to_the_grid()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.PartnerPlayer).PlayTo(ScenarioEventChangePartnerScene);
        game.WaitForText("Choose your partner").WaitForText("Marisol");
        Assert.True(game.Shows("100"), "Marisol's points on her cell");

        game.Tap("Marisol").WaitForTextToGo("Choose your partner");
        Assert.False(game.CanTap("Choose"));
        game.Back().WaitForText("Choose your partner");
        Assert.Equal(ScenarioEventChangePartnerScene, game.Scene);

        game.Tap("Soren").WaitForTextToGo("Choose your partner");
        Assert.True(game.CanTap("Choose"));
        Assert.Equal(0, game.Sent("event/chara/change"));
    }

    /// <summary>A partner's chapter is chosen by its cell and read by its own button.</summary>
    private static void ReadTheLastChapter(Playthrough game)
    {
        game.WaitUntil(() => game.CanTap("The Edge of the Map")).Tap("The Edge of the Map").Settle();
        var read = game.FindAll<Velora.UI.CommonButton>().Last(button => button.ButtonText?.Value == "Read");
        game.Tap(read).ReadToEnd().WaitForScene(ScenarioEventStoryCompleteScene);
    }

    /// <summary>Through the result's two pages, on which no bonus pops up.</summary>
    private static Playthrough Onwards(Playthrough game)
    {
        for (var page = 0; page < 2; page++)
        {
            game.WaitUntil(() => game.CanTap("next"));
            Assert.False(game.CanTap("reward"));
            game.Tap("next").Settle();
        }

        return game;
    }
}
