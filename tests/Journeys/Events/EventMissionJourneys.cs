using App.Api;
using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class EventMissionJourneys
{
    private const string Moonlit = "moonlit_express";
    private const string Masquerade = "masquerade";
    private const string Clear = "Clear the mission";

    /// <summary>The love that the sample player lacks for Lucan's mission, one ribbon's worth.</summary>
    private const int Lacking = 10;

    [Fact]
    public void A_mission_short_of_love_offers_the_ways_to_earn_it_and_no_clearing()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.MissionPlayer).PlayTo(ScenarioEventMissionScene);

        game.WaitForText("Needed").WaitForText($"{Lacking} more");
        Assert.False(game.CanTap(Clear));

        // Walks bring none of the mission's love: its items are the page's way to it, and it offers no walk.
        Assert.True(game.CanTap("use items"));
        Assert.False(game.CanTap("minigame"));

        // The love that the mission counts goes by one name, that of the top page's line, and by no other.
        Assert.Equal(["Love points for the mission"], game.Texts.Where(text => text.Contains("points", StringComparison.OrdinalIgnoreCase)));

        // Its help tells that love from the love of reading, which the scenes raise, and says that walks do not bring it.
        game.Tap("help").WaitForText("About event missions");
        game.WaitUntil(() => game.Texts.Any(text => text.Contains("love from reading", StringComparison.Ordinal)));
        Assert.Contains(game.Texts, text => text.Contains("not love for the mission", StringComparison.Ordinal));
    }

    /// <summary>
    /// The road to a mission and through it: the ticket that raises the mission keeps its result on the device; the mission is
    /// announced with the event's guide and shows the love lacking; a walk of the mini game, which the page does not offer, earns
    /// points but no love, so its result announces nothing and the mission still waits; a ribbon from the items brings the love, and
    /// once cleared the mission shows that kept result. The server clears it once.
    /// </summary>
    [Fact]
    public void A_mission_raised_by_a_ticket_is_met_with_a_ribbon_after_a_walk_and_once_cleared_shows_that_tickets_result()
    {
        using var game = Playthrough.Start(BeforeTheMission()).PlayTo(ScenarioEventStoryListScene);

        game.Tap("The Missing Page").ReadToEnd().WaitForScene(ScenarioEventMissionScene).WaitForText("A new mission");
        Assert.NotNull(ScenarioEventSaveCompleteTicketResult.Load("moonlit_lucan", "ml3_love"));
        game.Tap("See the mission").WaitForText("Love missions").Tap("Next");
        game.Settle().Tap("Close").WaitForText("more to go");
        game.WaitForText($"{Lacking} more");
        Assert.False(game.CanTap(Clear));

        var points = game.Server.WithPlayer(context => EventCalendar.Find(context, Moonlit)!.Standing.Points);
        var moonlit = new EventRef(EventKind.ScenarioEvent, Moonlit);
        game.Open(MinigameTopScene, new App.Minigame.MinigameTopSceneController.SceneParam { MinigameType = MinigameType.ScenarioEvent, Event = moonlit });
        EventJourneysItinerary.Walk(game.WaitForScene(MinigameTopScene));
        game.WaitUntil(() => game.CanTap("reward")).Tap("reward").WaitForText("Follow this passenger?").Tap("Close");
        game.WaitUntil(() => game.CanTap("tap"));

        Assert.False(game.Shows("Enough"));
        game.Tap("tap").WaitForScene(MinigameTopScene);
        game.Open(ScenarioEventMissionScene, new ScenarioEventMissionSceneController.SceneParam(moonlit, false));
        game.WaitForScene(ScenarioEventMissionScene).WaitForText($"{Lacking} more");
        Assert.False(game.Shows("A new mission"));

        var ribbons = Ribbons(game);
        game.Tap("Use items").WaitForScene(ItemSelectScene).WaitForText("Festival Ribbon");
        game.Tap("Festival Ribbon").WaitForText("Use this item?").Tap("Use").WaitForText("You used Festival Ribbon").Tap("OK").Settle();
        Assert.False(game.CanTap("Tap to continue"));
        game.Back().WaitForScene(ScenarioEventMissionScene).WaitUntil(() => game.CanTap(Clear));

        game.Tap(Clear).WaitForText("Mission cleared!").Tap("Next").WaitForScene(ScenarioEventStoryCompleteScene);
        game.WaitForText("You read chapter 1: scene 5.");
        Assert.Null(ScenarioEventSaveCompleteTicketResult.Load("moonlit_lucan", "ml3_love"));
        Assert.Equal((1, 1, 1), (game.Sent("event/story/completemission"), game.Sent("event/minigame/exec"), game.Sent("item/use")));
        Assert.Equal(ribbons - 1, Ribbons(game));
        game.Server.WithPlayer(context =>
        {
            Assert.Contains("ml3_love", ScenarioProgress.In(context, Moonlit).MissionsCleared);
            Assert.True(EventCalendar.Find(context, Moonlit)!.Standing.Points > points);
        });
    }

    /// <summary>A ribbon used from the mission's items names the event's points it adds above the love, as from the event top.</summary>
    [Fact]
    public void A_ribbon_used_from_the_missions_items_names_the_event_points_it_adds_in_both_steps()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.MissionPlayer).PlayTo(ScenarioEventMissionScene);
        var points = game.Server.WithPlayer(context => EventCalendar.Find(context, Moonlit)!.Standing.Points);

        game.WaitForText($"{Lacking} more").Tap("Use items").WaitForScene(ItemSelectScene).WaitForText("Festival Ribbon");
        // The row counts the ribbons held as every other list of items does, in words.
        Assert.True(game.Shows($"{Ribbons(game)} held"));
        game.Tap("Festival Ribbon").WaitForText("Use this item?");
        (string, long, long) raised = ("Event points", points, points + 10);
        Assert.Equal(raised, Changes(game).First());
        Assert.Equal("Love points for the mission", Changes(game)[1].Item1);
        game.Tap("Use").WaitForText("You used Festival Ribbon");
        Assert.Equal(raised, Changes(game).First());
        Assert.Equal(points + 10, game.Server.WithPlayer(context => EventCalendar.Find(context, Moonlit)!.Standing.Points));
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

    /// <summary>
    /// The ticket that raises the mission brings Lucan to his next commu level; cleared in the same run, the mission shows that ticket's
    /// result with its commu points, and the level they reached is announced.
    /// </summary>
    [Fact]
    public void A_mission_cleared_after_the_ticket_that_raised_it_shows_that_tickets_commu_points_and_their_level_up()
    {
        using var game = Playthrough.Start(BeforeTheMission(enoughLove: true, nearTheNextCommuLevel: true)).PlayTo(ScenarioEventStoryListScene);

        game.Tap("The Missing Page").ReadToEnd().WaitForScene(ScenarioEventMissionScene).WaitForText("A new mission");
        game.Tap("See the mission").WaitForText("Love missions").Tap("Next");
        game.Settle().Tap("Close").WaitUntil(() => game.CanTap(Clear));
        game.Tap(Clear).WaitForText("Mission cleared!").Tap("Next").WaitForScene(ScenarioEventStoryCompleteScene);

        var result = Assert.IsType<ScenarioEventStoryResultParam>(Velora.Core.AppSceneManager.Instance.GetArgument());
        var added = Assert.Single(result.CompleteTicket.CommuAddPointList);
        Assert.Equal(10, added.AddCommuP);
        Assert.NotEmpty(game.FindAll<App.StoryResults.CommuPointAddView>());
        game.WaitForText(": commu level");
    }

    /// <summary>A ticket skipped to its end that raises the mission: the result after the mission counts its commu points up no more.</summary>
    [Fact]
    public void A_skipped_ticket_shown_after_its_mission_stands_its_commu_gauge_at_the_end_at_once()
    {
        using var game = Playthrough.Start(BeforeTheMission(enoughLove: true)).PlayTo(ScenarioEventStoryListScene);

        game.Tap("The Missing Page").SkipToEnd().WaitForScene(ScenarioEventMissionScene).WaitForText("A new mission");
        game.Tap("See the mission").WaitForText("Love missions").Tap("Next");
        game.Settle().Tap("Close").WaitUntil(() => game.CanTap(Clear));
        game.Tap(Clear).WaitForText("Mission cleared!").Tap("Next").WaitForScene(ScenarioEventStoryCompleteScene);

        var gauge = game.WaitUntil(() => game.IsReady).Find<App.Cards.CommuLevelGauge>();
        var early = (gauge.Level, gauge.RequiredPoint);
        game.Wait(4);
        Assert.Equal(early, (gauge.Level, gauge.RequiredPoint));
    }

    /// <summary>
    /// The love missions' guide says which love the mission counts, apart from the love that reading brings, and its second page
    /// pictures clearing the mission, not the earning of points.
    /// </summary>
    [Fact]
    public void The_love_missions_guide_tells_the_missions_love_from_the_love_of_reading()
    {
        using var game = Playthrough.Start(BeforeTheMission()).PlayTo(ScenarioEventStoryListScene);

        game.Tap("The Missing Page").SkipToEnd().WaitForScene(ScenarioEventMissionScene).WaitForText("A new mission");
        game.Tap("See the mission").WaitForText("Love missions").WaitForText("The love from reading does not count.");
        game.Tap("Next").WaitForText("Once the love is reached, clear the mission and read on.");

        var pictures = game.FindAll<Velora.Engine.Picture>().Where(picture => picture.ToString().Contains("guide picture", StringComparison.Ordinal));
        Assert.Contains(pictures, picture => picture.IsActiveInHierarchy && picture.Texture?.Name.Contains("guide_clear", StringComparison.Ordinal) == true);
    }

    /// <summary>The ticket that raises the mission, read on from the result of the one before it: back from the mission is the chapters.</summary>
    [Fact]
    public void Back_from_a_mission_raised_by_a_ticket_read_on_from_a_result_is_the_chapters()
    {
        var player = new PlaythroughOptions(EventStoriesItinerary.MissionPlayer)
        {
            Arrange = context =>
            {
                var standing = ScenarioProgress.In(context, Moonlit);
                var reading = ScenarioReading.Of(ScenarioBook.Of(context, EventCalendar.Find(context, Moonlit)!), standing);
                var chapter = reading.LastReadChapter!;
                foreach (var no in new[] { chapter.TicketCount - 1, chapter.TicketCount })
                {
                    standing.TicketsRead.Remove(chapter.TicketCd(no));
                    standing.Completions.Remove(chapter.TicketCd(no));
                }
            },
        };
        using var game = Playthrough.Start(player).PlayTo(ScenarioEventStoryListScene);

        game.Tap("The Missing Page").SkipToEnd().WaitForScene(ScenarioEventStoryCompleteScene).WaitForText("You read chapter 1: scene 4.");
        while (!game.WaitUntil(() => game.IsReady).CanTap("Next scene")) game.Tap("Next");
        game.Tap("Next scene").WaitFor<App.Story.CommonStoryPlayerController>();
        game.SkipToEnd().WaitForScene(ScenarioEventMissionScene).WaitForText("A new mission");
        game.Tap("See the mission").WaitForText("Love missions").Tap("Next");
        game.Settle().Tap("Close").WaitForText("more to go");

        game.Back().WaitForScene(ScenarioEventStoryListScene);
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

    /// <summary>
    /// A player entered in two events, the mission's listed second: the item choice that the mission opens asks the mission's event,
    /// not the first entered, for the bonuses that a use reached.
    /// </summary>
    [Fact]
    public void The_missions_item_choice_asks_the_missions_own_event_for_the_bonuses_of_a_use()
    {
        var player = new PlaythroughOptions(EventStoriesItinerary.MissionPlayer)
        {
            Arrange = context => EventCalendar.HoldEntered(context, Masquerade),
        };
        using var game = Playthrough.Start(player).PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game);
        ScenarioEventStoryListController.ChangeScene(new(EventKind.ScenarioEvent, Moonlit));
        game.WaitForScene(ScenarioEventStoryListScene).Tap("Yes").WaitForScene(ScenarioEventMissionScene);

        game.WaitForText($"{Lacking} more").Tap("Use items").WaitForScene(ItemSelectScene).WaitForText("Festival Ribbon");
        var entered = ApiRequestManager.Instance.GetUserClassData<UserEventStatus>().Scenario.Where(row => row.IsEntry);
        Assert.Equal([Masquerade, Moonlit], entered.Select(row => row.EventCd));
        game.Tap("Festival Ribbon").WaitForText("Use this item?").Tap("Use").WaitForText("You used Festival Ribbon");

        var asked = game.Server.Received.SelectMany(batch => batch.Calls)
            .Where(call => call.Action == "event/bonus/receive" && call.Params.Text("scene_type") == EventBonusReceive.ItemUse);
        Assert.Equal([Moonlit], asked.Select(call => call.Params.Text("event_cd")));
    }

    private static List<(string, long, long)> Changes(Playthrough game) =>
    [
        .. game.FindAll<Velora.UI.UIChangeDataController>().Where(row => row.IsActiveInHierarchy)
            .Select(row => (row.Title, row.BeforeCount, row.AfterCount)),
    ];

    private static int Ribbons(Playthrough game)
    {
        var held = 0;
        game.Server.WithPlayer(context => held = context.State<Inventory>().Count("festival_ribbon"));
        return held;
    }

    /// <summary>The mission player with the chapter's last ticket, which raises the mission, still to read.</summary>
    /// <param name="enoughLove">The love for the mission is there already, so that it can be cleared once raised.</param>
    /// <param name="nearTheNextCommuLevel">The partner's commu points stand five short of his next level.</param>
    private static PlaythroughOptions BeforeTheMission(bool enoughLove = false, bool nearTheNextCommuLevel = false) =>
        new(EventStoriesItinerary.MissionPlayer)
        {
            Arrange = context =>
            {
                var standing = ScenarioProgress.In(context, Moonlit);
                var book = ScenarioBook.Of(context, EventCalendar.Find(context, Moonlit)!);
                var reading = ScenarioReading.Of(book, standing);
                var raising = reading.LastReadChapter!.TicketCd(reading.LastReadChapter.TicketCount);
                standing.TicketsRead.Remove(raising);
                standing.Completions.Remove(raising);
                if (enoughLove) standing.EventParameter += Lacking;
                if (nearTheNextCommuLevel) FiveShortOfTheNextLevel(context, book.CharaByCode(standing.EventCharaCd)!.CharaCd);
            },
        };

    private static void FiveShortOfTheNextLevel(ActionContext context, string charaCd)
    {
        var commu = context.Content.Master<CommuLevels>("commu/mst");
        var room = commu.CharaList.Single(chara => chara.CharaCd == charaCd);
        var bonds = context.State<Bonds>();
        var points = bonds.Points.GetValueOrDefault(charaCd);
        var next = commu.LevelPatternList.Single(pattern => pattern.LevelPatternCd == room.LevelPatternCd).LevelList
            .Where(step => step.Level <= room.DefaultMaxLevel)
            .First(step => step.RequiredCommuPoint > points + 5);
        bonds.Points[charaCd] = next.RequiredCommuPoint - 5;
    }

    /// <summary>What the journey reads of the commu master: each partner's table of levels.</summary>
    private sealed record CommuLevels(List<CommuLevels.Pattern> LevelPatternList, List<CommuLevels.Room> CharaList)
    {
        public sealed record Pattern(string LevelPatternCd, List<Step> LevelList);

        public sealed record Step(int Level, int RequiredCommuPoint);

        public sealed record Room(string CharaCd, string LevelPatternCd, int DefaultMaxLevel);
    }

    private static PlaythroughOptions Enough() => new(EventStoriesItinerary.MissionPlayer)
    {
        Arrange = context => ScenarioProgress.In(context, Moonlit).EventParameter += Lacking,
    };
}
