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
    private const int WelcomeGems = 100;

    /// <summary>A step of a walk that reads the story playing to its end, or to what stops it.</summary>
    private const string Story = "(the story)";

    /// <summary>The story list's guide, then the first chapter, whose first episode a guide stops and which reads on after it.</summary>
    private static readonly string[] FirstEpisodes =
        ["Next", "Skip", "Three and Two", "Read", Story, "Next", "close", Story, "close", "close", "Next"];

    /// <summary>What ends a route: its last story, which stops once and reads on, its result, and the epilogue that it opens.</summary>
    private static readonly string[] RouteEnd = ["Read", Story, Story, .. Next(8), "To the chapters", "Read the epilogue", Story];

    /// <summary>A new player's first reading: every guide, mission, result page and the route, in the order that they come.</summary>
    private static readonly string[] RouteA =
    [
        .. FirstEpisodes, "Next", "Next episode", .. Episode(2), .. Episode(2), .. Episode(2),
        "Next", "Skip", "Read", Story, "Skip", .. Next(6), "To the chapters",
        "For When It’s Cold", .. Episode(2), "Read", Story, "See the mission", "Next", "Skip", "Clear the mission", .. Next(3),
        "Next episode", .. Episode(2), .. Episode(3), "Next", "Skip", .. Episode(4, "To the chapters"),
        "Route A", "Take this route", .. Episode(2), .. Episode(3), .. Episode(2), .. Episode(2),
        .. RouteEnd, "Not now", "Next", "Next", "Choose a partner",
    ];

    /// <summary>The other route read again from the first chapter, its guides seen already, and the last story, which it opens.</summary>
    private static readonly string[] RouteB =
    [
        "Three and Two", .. Episode(2), .. Episode(2), .. Episode(2), .. Episode(2), .. Episode(4, "To the chapters"),
        "For When It’s Cold", .. Episode(2), "Read", Story, "See the mission", "Clear the mission", .. Next(2), "Next episode",
        .. Episode(2), .. Episode(2), .. Episode(3, "To the chapters"),
        "Route B", "Take this route", .. Episode(2), .. Episode(3), .. Episode(2), .. Episode(3),
        .. RouteEnd, "Next", "Next", "Read it now", Story, "Choose a partner",
    ];

    /// <summary>A story of one route: its guide, its chapter and five episodes, the second stopped by a guide.</summary>
    private static readonly string[] ShortStory =
    [
        "Next", "Skip", "The Winter Ferry", .. Episode(1), "Read", Story, "Next", "close", Story, "close", "close", "Next",
        "Next episode", .. Episode(2), .. Episode(2), .. Episode(5, "To the chapters"),
    ];

    [Fact]
    public void A_new_player_reads_a_route_on_the_welcome_tickets_and_then_the_other_and_the_last_story()
    {
        using var game = StartWith("Tobiah");

        Walk(game, RouteA, answer: 0);
        Assert.Equal(["a"], Position(game).ClearCharaList.Select(clear => clear.Route));
        Assert.True(Position(game).Point >= WelcomeGems);

        game.Server.WithPlayer(server => StoryArrangement.SetBalances(server, freeTickets: 0, storyTickets: 15, gems: 0, keys: 0));
        TravelWith(game, "Tobiah", "Yes", "Yes", "Go home");
        Walk(game, RouteB, answer: 1);

        Assert.Equal(["a", "b"], Position(game).ClearCharaList.Select(clear => clear.Route));
        Assert.Equal(1, game.Sent("story/validspecial"));
    }

    [Fact]
    public void A_short_story_is_read_to_its_end()
    {
        using var game = StartWith("Lucan");

        Walk(game, ShortStory, answer: 0);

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

    /// <summary>An episode read from the list and its result, of so many pages, whose last leads on by its own button.</summary>
    private static string[] Episode(int pages, string last = "Next episode") => ["Read", Story, .. Next(pages - 1), last];

    private static IEnumerable<string> Next(int pages) => Enumerable.Repeat("Next", pages);

    /// <summary>
    /// Reads from the story list to the partner choice by taps alone, each step in its turn: the control that it names, once the
    /// screen takes taps and shows it, or the story, once it plays, read with the answer given to its choices.
    /// </summary>
    private static void Walk(Playthrough game, string[] steps, int answer)
    {
        foreach (var (step, number) in steps.Select((step, index) => (step, index + 1)))
        {
            var what = $"step {number} of {steps.Length}, “{step}”";
            if (step == Story)
            {
                game.WaitUntil(() => game.FindAll<UI.DialogFrame>().Count == 0
                    && game.FindAll<StoryDriver.StoryDriver>().Any(driver => driver.IsBusy), seconds: 120, what).ReadToEnd(answer);
            }
            else
            {
                var isReady = () => CommonUIManager.Instance is { IsInput: true, IsCovered: false } && game.CanTap(step);
                game.WaitUntil(isReady, seconds: 120, what).Tap(step).Settle();
            }
        }

        game.WaitForScene(ChangePartnerScene);
    }

    private static UserStoryList Position(Playthrough game)
    {
        game.Settle().Run(new UserStoryListRequest().Request("", isCollectionMode: false));
        return ApiRequestManager.Instance.GetUserClassData<UserStoryList>();
    }
}
