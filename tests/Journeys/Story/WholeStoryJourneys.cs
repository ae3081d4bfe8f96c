using App.Api;
using App.Story;
using App.UI;
using Velora.LocalServer;
using Velora.Playtest;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>Stories read from their first page to their last by taps alone, with every guide, mission and result on the way.</summary>
public sealed class WholeStoryJourneys
{
    private const int MostSteps = 400;
    private const int WelcomeGems = 100;

    /// <summary>The controls that lead on, the preferred ones first.</summary>
    private static readonly string[] WaysOn =
    [
        "Skip", "Not now", "Read", "Take this route", "Read the epilogue", "Read it now", "See the mission", "Clear the mission",
        "Next episode", "To the chapters", "Choose a partner", "Next", "Yes", "close",
    ];

    [Fact]
    public void A_new_player_reads_a_route_on_the_welcome_tickets_and_then_the_other_and_the_last_story()
    {
        using var game = StartWith("Tobiah");

        ReadToThePartnerChoice(game, "Route A", answer: 0);
        Assert.Equal(["a"], Position(game).ClearCharaList.Select(clear => clear.Route));
        Assert.True(Position(game).Point >= WelcomeGems);

        game.Server.WithPlayer(server => StoryArrangement.SetBalances(server, freeTickets: 0, storyTickets: 15, gems: 0, keys: 0));
        TravelWith(game, "Tobiah", "Yes", "Yes", "Go home");
        ReadToThePartnerChoice(game, "Route B", answer: 1);

        Assert.Equal(["a", "b"], Position(game).ClearCharaList.Select(clear => clear.Route));
        Assert.Equal(1, game.Sent("story/validspecial"));
    }

    [Fact]
    public void A_short_story_is_read_to_its_end()
    {
        using var game = StartWith("Lucan");

        ReadToThePartnerChoice(game, route: "", answer: 0);

        Assert.Equal((1, 5), (Position(game).ClearCount, game.Sent("story/completeticket")));
    }

    [Fact]
    public void Quitting_as_a_mission_is_cleared_does_not_hold_up_the_next_reading_of_its_ticket()
    {
        using var game = Playthrough.Start("task-due").PlayTo(StoryScene);

        for (var reading = 1; reading <= 2; reading++)
        {
            game.TapThrough(StoryListItinerary.SecondChapter, "Read").ReadToEnd();
            game.TapThrough("See the mission", "Clear the mission").WaitForText("Mission cleared!");
            game.Restart().PlayTo(StoryScene).Server.WithPlayer(server => StoryArrangement.ReadUpTo(server, "1_2_2"));
            game.Restart().PlayTo(StoryScene);
        }
    }

    [Fact]
    public void The_side_stories_lead_back_to_the_list_and_a_bought_one_is_free_the_second_time()
    {
        using var game = Playthrough.Start("card-due").PlayTo(StoryScene);

        StoryResultItinerary.ReadToResult(game.TapThrough("Extra", "Read")).WaitForText("A premium story").Tap("To the chapters");
        StoryResultItinerary.ReadToResult(game.TapThrough("His side", "Read")).WaitForText("A present for listening");
        Assert.True(game.CanTap("To the chapters"), "The present for listening is not the side story's last page.");
        StoryResultItinerary.ReadToResult(game.TapThrough("To the chapters", "His side", "Read again"));

        Assert.False(game.Shows("A present for listening"));
        Assert.Equal(1, game.Sent("story/unlockspecial"));
        game.Tap("To the chapters").Tap("Letter").WaitForText("To Wren");
    }

    /// <summary>A first partner is agreed to, the tutorial's guide is read on, and home is where the journey begins.</summary>
    private static Playthrough StartWith(string partner) =>
        TravelWith(Playthrough.Start(PartnerItinerary.Choosing).PlayTo(ChangePartnerScene), partner, "Yes", "Next", "Go home");

    /// <param name="agreements">What the choice of this partner asks in turn, each tapped, before home.</param>
    private static Playthrough TravelWith(Playthrough game, string partner, params string[] agreements)
    {
        game.TapThrough([partner, PartnerItinerary.Choose, .. agreements]).WaitForScene(MyPageScene);

        // The first partner leads on through the tutorial's draw, deck and mini game before the story list opens.
        new Traveller(HomeItinerary.ReachIdle(game)).GoOnUntil(() => game.Scene == StoryScene);
        return game;
    }

    private static void ReadToThePartnerChoice(Playthrough game, string route, int answer)
    {
        for (var step = 0; game.Scene != ChangePartnerScene; step++)
        {
            Assert.True(step < MostSteps, game.Look());
            Action? next = null;
            game.WaitUntil(() => game.Scene == ChangePartnerScene || (next = NextStep(game, route, answer)) is not null, seconds: 120);
            next?.Invoke();
        }
    }

    /// <summary>Null while the screen is busy.</summary>
    private static Action? NextStep(Playthrough game, string route, int answer)
    {
        if (CommonUIManager.Instance is not { IsInput: true, IsCovered: false }) return null;

        var hasDialog = game.FindAll<UI.DialogFrame>().Count > 0;
        if (!hasDialog && game.FindAll<StoryDriver.StoryDriver>().Any(driver => driver.IsBusy)) return () => game.ReadToEnd(answer);

        var chapter = game.FindAll<ChapterListView>().FirstOrDefault()?.Selected?.Master.Title;
        string?[] controls = hasDialog ? [game.Shows("Tap a route") ? route : null, .. WaysOn] : [chapter, .. WaysOn];
        return controls.OfType<string>().FirstOrDefault(game.CanTap) is { } control ? () => game.Tap(control).Settle() : null;
    }

    private static UserStoryList Position(Playthrough game)
    {
        game.Settle().Run(new UserStoryListRequest().Request("", isCollectionMode: false));
        return ApiRequestManager.Instance.GetUserClassData<UserStoryList>();
    }
}
