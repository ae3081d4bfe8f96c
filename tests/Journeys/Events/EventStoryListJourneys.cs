using App.Api;
using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class EventStoryListJourneys
{
    /// <summary>
    /// Lucan's down line read to its end: the ending's bonus pops up, the result pages through the commu points, the love, his closing
    /// line and the epilogue that the first ending opened, and leads on to the epilogue shop.
    /// </summary>
    [Fact]
    public void A_routes_last_ticket_brings_its_bonus_closing_line_and_epilogue_and_leads_to_the_shop()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.RouteEndPlayer).PlayTo(ScenarioEventStoryListScene);

        game.ScrollTo("The Down Line").Tap("The Down Line");
        game.ReadToEnd().WaitForScene(ScenarioEventStoryCompleteScene).WaitForText("Bonus for reaching the premium ending");
        Assert.True(((ScenarioEventStoryResultParam)Velora.Core.AppSceneManager.Instance.GetArgument()!).IsLastTicketInStory);

        game.Tap("reward").WaitForText("You reached the premium ending.").WaitForText("Commu points +10");
        game.Tap("Next").WaitForText("Lucan's love from reading rose by");
        game.Tap("Next").WaitForText("The page was never missing.");
        game.Tap("Next").WaitForText("An epilogue is now on sale!");
        Assert.False(game.CanTap("Next"));

        game.Tap("To the epilogues").WaitForScene(ScenarioEventEpilogueShopScene).WaitForText("Lucan: the epilogue");
        Assert.Equal(1, game.Sent("event/story/completeticket"));
        game.Server.WithPlayer(context =>
        {
            Assert.Contains("ml_lucan_b", context.State<EventBonuses>().ByEvent["moonlit_express"]);
            Assert.Single(ScenarioProgress.In(context, "moonlit_express").Endings, ending => ending.EndsWith("/moonlit_lucan/b", StringComparison.Ordinal));
        });
    }

    /// <summary>The first ticket of a route pages from its commu points to its love, then plays the next ticket over the result.</summary>
    [Fact]
    public void A_tickets_result_pages_through_its_gains_and_plays_the_next_ticket_in_place()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.ForkPlayer).PlayTo(ScenarioEventStoryListScene);

        // The route's page names its ending as the progress and the chapters do, after the kind of route.
        game.WaitForText("Choose your route").Tap("Sweet route").WaitForText("Sweet route, towards The Fog Station");
        game.Tap("Take this route").WaitForText("You are heading for The Fog Station. The choice cannot be undone until the ending.").Tap("Yes");

        game.WaitFor<App.Story.CommonStoryPlayerController>();
        game.ReadToEnd().WaitForScene(ScenarioEventStoryCompleteScene).WaitForText("You read chapter 3: scene 1.").WaitForText("Commu points +10");
        Assert.False(game.CanTap("Next scene"));
        Assert.Equal(["Active", "Inactive", "Inactive", "Inactive", "Inactive"], Stations(game));

        game.Tap("Next").WaitForText("Lucan's love from reading rose by 5.");
        game.Tap("Next scene").WaitFor<App.Story.CommonStoryPlayerController>();
        Assert.Equal(ScenarioEventStoryCompleteScene, game.Scene);

        game.ReadToEnd().WaitForText("You read chapter 3: scene 2.");
        Assert.Equal(2, game.Sent("event/story/completeticket"));
        Assert.Equal(["Active", "Active", "Inactive", "Inactive", "Inactive"], Stations(game));
    }

    /// <summary>The result's chapter gauge, a station a scene: the scenes read are filled, and none is ringed as the next.</summary>
    private static List<string> Stations(Playthrough game) =>
        [.. game.FindAll<App.Story.StoryProgressPointer>().Select(station => $"{station.State}")];

    /// <summary>
    /// A route out of reach says how many points it lacks and where they come from, the scenes read among them, and offers the event's
    /// items by the name they go by.
    /// </summary>
    [Fact]
    public void A_route_out_of_reach_says_what_it_lacks_and_that_reading_brings_event_points()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.ForkPlayer).PlayTo(ScenarioEventStoryListScene);

        game.WaitForText("Choose your route").Tap("Premium route").WaitForText("To reach The Return Ticket, 150 more event points are needed.");
        Assert.Contains(game.Texts, text => text.Contains("Event points come with every scene you read", StringComparison.Ordinal));

        // The ways to earn them name the items as the items are named everywhere else.
        game.WaitUntil(() => game.CanTap("Earn event points")).Tap("Earn event points").WaitForText("Use event items");
    }

    /// <summary>In a fever a ticket's result says how much of its event points the fever brought, from the multiplier it runs at.</summary>
    [Fact]
    public void A_tickets_result_in_a_fever_tells_the_fevers_share_of_its_event_points()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.ForkPlayer).PlayTo(ScenarioEventStoryListScene);
        game.WaitForText("Choose your route").Tap("Sweet route").Tap("Take this route").Tap("Yes");
        game.SkipToEnd().WaitForScene(ScenarioEventStoryCompleteScene).WaitForText("this scene earned 60");

        game.WaitForText("The fever's ×2: 30 of these event points");
    }

    /// <summary>
    /// A partner event's ticket pays partner points as well as event points: its result tells both, the partner's total as the top
    /// then shows it, and the fever's share of them.
    /// </summary>
    [Fact]
    public void A_partner_tickets_result_in_a_fever_tells_the_partner_points_it_paid()
    {
        using var game = Playthrough.Start(new PlaythroughOptions(EventStoriesItinerary.PartnerPlayer)
        {
            Arrange = context => EventCalendar.Find(context, "cartographers_ball")!.Standing.PointsByChara["cartographers_ball_5"] = 292,
        }).PlayTo(ScenarioEventStoryListScene);
        game.WaitForText("The Edge of the Map").Tap("read The Edge of the Map");
        game.SkipToEnd().WaitForScene(ScenarioEventStoryCompleteScene).WaitForText("this scene earned 60");

        Assert.Contains(game.Texts, text => text.EndsWith("Partner points 352: this scene earned 60", StringComparison.Ordinal));
        game.WaitForText("The fever's ×2: 30 of these partner points and as many of the event points");
    }

    /// <summary>A ticket skipped to its end shows its commu points on the gauge at once, as the result's first page comes in.</summary>
    [Fact]
    public void A_skipped_tickets_result_shows_its_commu_points_without_counting_them_up()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.ForkPlayer).PlayTo(ScenarioEventStoryListScene);
        game.WaitForText("Choose your route").Tap("Sweet route").Tap("Take this route").Tap("Yes");

        game.SkipToEnd().WaitForScene(ScenarioEventStoryCompleteScene).WaitForText("Commu points +10");
        var gauge = game.WaitUntil(() => game.IsReady).Find<App.Cards.CommuLevelGauge>();
        var early = (gauge.Level, gauge.RequiredPoint);
        game.Wait(4);
        Assert.Equal(early, (gauge.Level, gauge.RequiredPoint));
    }

    /// <summary>The level that a skipped ticket's commu points reach is told at once, in a note below the result's header.</summary>
    [Fact]
    public void A_note_on_a_tickets_result_comes_down_below_its_header()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.ForkPlayer).PlayTo(ScenarioEventStoryListScene);
        game.WaitForText("Choose your route").Tap("Sweet route").Tap("Take this route").Tap("Yes");

        game.SkipToEnd().WaitForScene(ScenarioEventStoryCompleteScene).WaitForText("You have grown a little closer.").Wait(1);
        var banner = game.Find<App.UI.ModelessBanner>().ScreenRect;
        var header = game.Find<App.Story.StoryCompleteHeader>().ScreenRect;
        Assert.True(banner.Top <= header.Bottom, $"The note at {banner} lies over the header at {header}.");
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

    /// <summary>
    /// With Lucan's other two endings reached the secret route stands open without points of its own: it is taken once, and the story
    /// reads on along it.
    /// </summary>
    [Fact]
    public void Once_both_endings_are_reached_the_secret_route_opens_and_is_taken()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.ThirdRoutePlayer).PlayTo(ScenarioEventStoryListScene);
        game.WaitForText("Choose your route").WaitForText("The secret route is open.");

        game.TapThrough("Secret route", "Take this route").WaitForText("Take this route?").Tap("Yes");
        game.WaitFor<App.Story.CommonStoryPlayerController>();
        Assert.Equal(1, game.Sent("event/story/completemission"));
        game.Server.WithPlayer(context => Assert.Equal("c", ScenarioProgress.In(context, "moonlit_express").RouteType));
    }

    /// <summary>
    /// A route's heading that stands at the foot of the list, its chapter out of view below it, is tapped where it shows: it comes into
    /// view, says what it folded away, and unfolds again with its chapter in view.
    /// </summary>
    [Fact]
    public void A_route_heading_at_the_foot_of_the_list_comes_into_view_and_says_what_it_folded()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.ForkPlayer).PlayTo(ScenarioEventStoryListScene);
        game.WaitForText("Choose your route").Back().Settle();
        var list = game.Find<EventChapterListView>();
        var heading = game.FindAll<App.Story.RouteViewCell>().Single(cell => cell.SelfAndDescendants().OfType<Velora.Engine.Text>()
            .Any(text => text.PlainText == "The Return Ticket"));
        if (heading.ScreenRect.Max.Y <= list.ScreenRect.Min.Y)
        {
            // Where the list is too short to reach it, the player drags until the heading stands half in view at the foot.
            var middle = list.ScreenRect.Center;
            game.Drag(middle, middle + new System.Numerics.Vector2(0, list.ScreenRect.Min.Y - heading.ScreenRect.Center.Y)).Settle();
        }

        var (view, cell) = (list.ScreenRect, heading.ScreenRect);
        Assert.True(cell.Min.Y < view.Min.Y && cell.Max.Y > view.Min.Y, "the heading stands partly below the list's foot");

        game.Tap(new System.Numerics.Vector2(cell.Center.X, (view.Min.Y + Math.Min(cell.Max.Y, view.Max.Y)) / 2)).Settle();
        Assert.True(heading.ScreenRect.Min.Y >= list.ScreenRect.Min.Y, "the folded heading stands whole in view");
        Assert.Contains("1 folded away", game.Texts);
        Assert.False(game.Shows("The Down Line"));

        game.Tap(heading).Settle();
        Assert.True(game.Shows("The Down Line"));
        Assert.DoesNotContain("1 folded away", game.Texts);
    }

    /// <summary>An event that sells no epilogue ends its list with its last route: no heading stands there over nothing.</summary>
    [Fact]
    public void An_event_without_epilogues_ends_its_list_without_an_epilogue_heading()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.VersusForkPlayer).PlayTo(ScenarioEventStoryListScene);
        game.Settle();

        var headings = game.FindAll<App.Story.RouteViewCell>()
            .SelectMany(cell => cell.SelfAndDescendants().OfType<Velora.Engine.Text>()).Select(text => text.PlainText).ToList();
        Assert.NotEmpty(headings);
        Assert.DoesNotContain("Epilogue", headings);
    }

    /// <summary>The love-point mission that stands before the next ticket is offered on arrival and again on a tap, never the ticket.</summary>
    [Fact]
    public void A_due_mission_is_offered_on_arrival_and_declining_it_keeps_the_list_without_reading()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.MissionPlayer).PlayTo(ScenarioEventStoryListScene);

        game.WaitForText("A mission is waiting").Tap("No").Settle();
        Assert.Equal(ScenarioEventStoryListScene, game.Scene);
        Assert.False(game.Shows("A mission is waiting"));

        // The chapter whose mission waits stands at its last ticket, read, where the mission is.
        var current = game.FindAll<ScenarioEventChapterViewCell>().Last(cell => cell.IsActiveInHierarchy && cell.ChapterStatus is { IsCurrent: true });
        Assert.Equal(current.ChapterStatus!.TicketCount, current.ChapterStatus.Progression);
        game.Tap(current);
        game.WaitForText("A mission is waiting").Tap("No").Settle();
        Assert.Equal(ScenarioEventStoryListScene, game.Scene);
        Assert.Equal(0, game.Sent("event/story/valid"));
    }

    /// <summary>
    /// A story read to its ending opens its list all the same, as the top page's "Read it again" offers, with its chapters to read, for
    /// both kinds.
    /// </summary>
    [Theory]
    [InlineData(EventStoriesItinerary.RouteEndPlayer, EventKind.ScenarioEvent, "moonlit_express")]
    [InlineData("rookie-second", EventKind.RookieEvent, "first_journey")]
    public void A_story_read_to_its_ending_opens_its_list_to_be_read_again(string player, EventKind kind, string eventCd)
    {
        using var game = Playthrough.Start(new PlaythroughOptions(player)
        {
            Arrange = context => Velora.LocalServer.ScenarioProgress.In(context, eventCd).IsAtEnding = true,
        }).PlayTo(MyPageScene);

        game.DownloadPackages().Open(ScenarioEventStoryListScene, new ScenarioEventStoryListController.SceneParam(new EventRef(kind, eventCd)));
        game.WaitUntil(() => game.FindAll<ScenarioEventChapterViewCell>().Any(cell => cell.IsActiveInHierarchy), what: "the chapters");
        Assert.Equal(ScenarioEventStoryListScene, game.Settle().Scene);
    }

    /// <summary>A chapter's mission icon says, when tapped, whether its mission waits now or is cleared.</summary>
    [Theory]
    [InlineData(EventStoriesItinerary.MissionPlayer, "Chapter 1's mission is waiting: tap the chapter to take it on.")]
    [InlineData(EventEpiloguesItinerary.OpenPlayer, "Chapter 1's mission is cleared.")]
    public void A_chapters_mission_icon_says_where_its_mission_stands(string player, string line)
    {
        using var game = Playthrough.Stage(player).DownloadPackages();
        game.Open(ScenarioEventStoryListScene, new ScenarioEventStoryListController.SceneParam(new EventRef(EventKind.ScenarioEvent, "moonlit_express")));
        game.WaitUntil(() => game.FindAll<ScenarioEventChapterViewCell>().Any(cell => cell.IsActiveInHierarchy), what: "the chapters").Settle();
        if (game.Shows("A mission is waiting")) game.Tap("No").Settle();
        // A story event's chapters ask for no partner points, which only a partner event has.
        Assert.Contains("Each chapter opens once the one before it is read.", game.Texts);

        game.Tap("mission 1").WaitForText(line).Tap("close").WaitForTextToGo(line);
        Assert.Equal(ScenarioEventStoryListScene, game.Scene);
    }

    /// <summary>
    /// A chapter that is open by its story but short of partner points offers to earn them: closing the offer stays on the list, its
    /// button leads to the mini game.
    /// </summary>
    [Fact]
    public void A_partner_chapter_short_of_points_offers_the_mini_game()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.PartnerPlayer).PlayTo(ScenarioEventStoryListScene);

        game.Tap("The Edge of the Map").WaitForText("Not enough partner points").Tap("close").Settle();
        Assert.Equal(ScenarioEventStoryListScene, game.Scene);
        Assert.False(game.Shows("Not enough partner points"));

        // Its dimmed Read answers with the same reason, and a chapter that waits for points is not offered as new.
        Assert.False(game.Shows("New"));
        game.Tap("read The Edge of the Map").WaitForText("Not enough partner points").Tap("close").Settle();

        game.Tap("The Edge of the Map").WaitForText("Not enough partner points").Tap("To the mini game").WaitForScene(MinigameTopScene);
        Assert.Equal(0, game.Sent("event/story/valid"));

        // The event's fever, which home told of, is told again before the walks that it raises.
        game.WaitForReady().WaitForText("Event fever");
        EventJourneysItinerary.PastTheFeverSheet(game);

        // There the walks count the partner's points under their own name, and raise the event's own points by as much.
        game.WaitForText("Partner points");

        // Its help speaks of those points, not of the everyday walk's.
        game.Tap("help").WaitUntil(() => game.Texts.Any(text => text.Contains("as many partner points as event points", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Texts, text => text.Contains("walk points", StringComparison.Ordinal));
        game.Back().Settle();
        EventJourneysItinerary.Walk(game);
        var (points, partner) = game.Server.WithPlayer(context => EventCalendar.Find(context, "cartographers_ball") is { } held
            ? (held.Standing.Points, held.Standing.PointsByChara.GetValueOrDefault(ScenarioProgress.Peek(context, "cartographers_ball").EventCharaCd))
            : (0, 0));
        for (var step = 0; step < 20 && !game.Settle().CanTap("tap"); step++)
        {
            if (game.CanTap("Close")) game.Tap("Close");
            else if (game.CanTap("Tap to continue")) game.Tap("Tap to continue");
        }

        var shown = game.WaitUntil(() => game.CanTap("tap")).Wait(2).FindAll<App.Minigame.UserStatusValueView>().Select(row => row.ShownValue).ToList();
        Assert.True(game.Shows("Partner points") && game.Shows("Event points"), string.Join(" | ", game.Texts));
        Assert.Contains(points, shown);
        Assert.Contains(partner, shown);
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
