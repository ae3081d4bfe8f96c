/*
 * Runs the managers of the scenario, rookie, collect and party events against a playthrough with
 * its local server. A test stages a player, often with an Arrange step that enters events in the
 * EventCalendar or moves their clock, takes the event's session from Load, and then asks the
 * manager about that session. Requests are coroutines, so Playthrough.Run has to finish one before
 * its result is read. Where a case is easier to state as data, the rows, decks or sessions are
 * built by hand instead.
 */
using App.Api;
using App.Events;
using App.Packages;
using Velora.Engine;
using Velora.LocalServer;
using Velora.Playtest;
using Bonus = App.Api.PartyMst.PartyEvent.BonusList.Bonus;
using CollectSession = App.Events.EventSession<App.Api.CollectMst.CollectEvent, App.Api.CollectUserStatus>;
using PartySession = App.Events.EventSession<App.Api.PartyMst.PartyEvent, App.Api.PartyUserStatus>;
using ScenarioSession = App.Events.EventSession<App.Api.EventMst.ScenarioEvent, App.Api.EventUserStatus>;

namespace Velora.Game.Tests;

public sealed class EventManagerTests
{
    /// <summary>
    /// The words by which the tests tell the two destinations of the ended notice apart.
    /// </summary>
    private const string ToTopPage = "taken to its top page";
    private const string ToHome = "taken to the home screen";

    [Fact]
    public void No_event_runs_unless_one_is_arranged()
    {
        using var game = Playthrough.Stage();
        var (scenario, collect, party) = (ScenarioEventManager.Instance, CollectEventManager.Instance, PartyEventManager.Instance);
        // Asked before this test has requested any master, so the list must come back empty rather
        // than fail.
        Assert.Empty(collect.ActiveEventList());

        game.Run(scenario.RequestMaster()).Run(collect.RequestMaster()).Run(party.RequestMaster());

        // Shows that the master did arrive, so that the lack of events below is not that of a
        // failed request.
        Assert.NotNull(collect.Master);
        Assert.False(scenario.ShownEvents().Count > 0 || collect.IsAnyEventOpen() || party.IsAnyEventActive());
    }

    [Fact]
    public void The_festival_has_every_kind_of_event_entered_and_in_a_fever_of_its_master()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival).DownloadPackages();
        // Scenario and rookie events share a base manager and a session type, so one loop covers
        // both; collect and party events have their own types and follow below.
        foreach (var target in new[] { new EventRef(EventKind.ScenarioEvent, "masquerade"), new(EventKind.RookieEvent, "first_journey") })
        {
            var session = Load<ScenarioSession>(game, target);
            var manager = ScenarioEventBaseManager.Of(target.Kind);
            Assert.True(manager.IsEventEntry(session) && !manager.IsNotTransitionMypage(session));
            // The status carries the fever's code, which must match a fever in the master of the
            // same event.
            Assert.Contains(session.Event.FeverList, fever => fever.EventFeverCd == session.Status.FeverCd);
        }

        var collect = Load<CollectSession>(game, new(EventKind.CollectEvent, "stardust"));
        var party = Load<PartySession>(game, new(EventKind.PartyEvent, "midnight_ball"));
        Assert.True(CollectEventManager.IsEventEntry(collect) && PartyEventManager.IsEventEntry(party));
        Assert.Contains(collect.Event.FeverList, fever => fever.FeverCd == collect.Status.FeverInfo.FeverCd);
        Assert.Contains(party.Event.FeverList, fever => fever.FeverCd == party.Status.FeverCd);
    }

    [Fact]
    public void A_player_without_a_route_gets_the_lowest_and_a_versus_event_both_of_its_rivals()
    {
        // HoldEntered enters the player without a choice of route, so RouteOf has to fall back on
        // one.
        using var game = Playthrough.Stage(new PlaythroughOptions { Arrange = context => EventCalendar.HoldEntered(context, "masquerade") });
        var session = Load<ScenarioSession>(game, new(EventKind.ScenarioEvent, "masquerade"));

        var route = ScenarioEventBaseManager.RouteOf(session);
        Assert.Equal(("masks_1", "masquerade_1"), (route.RouteCd, route.EventCharaCd));
        // The one route of a versus event holds both rivals, as RouteA and RouteB.
        Assert.Equal(("1", "2"), (route.RouteA!.CharaCd, route.RouteB!.CharaCd));
        Assert.Equal("TUTORIAL_SCENARIO_EVENT_VERSUS_URL", ScenarioEventManager.Instance.GetTutorialUrlLocalizeKey(session));
    }

    /// <summary>
    /// A session is what its own load answered: a later load of the same event, after the server has moved on, is a new session and
    /// leaves the first as it was.
    /// </summary>
    [Fact]
    public void Two_sessions_of_one_kind_keep_their_own_answers()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival);
        var target = new EventRef(EventKind.PartyEvent, "midnight_ball");
        var before = Load<PartySession>(game, target);
        // Changes the server alone; the session loaded before must not learn of it.
        game.Server.WithPlayer(context => context.State<EventCalendar>().Events["midnight_ball"].Points += 500);

        var after = Load<PartySession>(game, target);

        // Compares the difference only, so the points that the sample starts with may change
        // without breaking the test.
        Assert.Equal(500, after.Status.TotalPartyPoint - before.Status.TotalPartyPoint);
        // A status object shared by both sessions and updated in place would alter the first one
        // as well.
        Assert.NotSame(before.Status, after.Status);
    }

    /// <summary>
    /// Both parties of the sample are held at once, and the client opens one and then the other as two screens would: each session
    /// and each ranking is its own event's, and opening the second leaves the first as its own load gave it.
    /// </summary>
    [Fact]
    public void Two_events_of_one_kind_held_at_once_are_opened_one_after_the_other_and_each_shows_its_own_answers()
    {
        // The second party gets 45 points against the ball's 120, so that answers mixed up between
        // the two events would show.
        using var game = Playthrough.Stage(new PlaythroughOptions(EventCalendar.TwoParties)
        {
            Arrange = context => context.State<EventCalendar>().Events["library_soiree"].Points = 45,
        });
        game.Run(PartyEventManager.Instance.RequestMaster());
        // The rankings list players by friend code; this one finds the player's own row in each.
        var me = game.Server.WithPlayer(context => context.Player.FriendCode);

        // Both events are opened before anything is checked: if the second answer overwrote the
        // first, the ball's title, points or ranking would be wrong below.
        var (ball, ballRanking) = Open("midnight_ball");
        var (soiree, soireeRanking) = Open("library_soiree");
        var held = PartyEventManager.Instance.ActiveEventList().Select(party => party.EventCd).ToList();

        Assert.Equal(["midnight_ball", "library_soiree"], held);
        Assert.Equal(("The Dining-Car Ball", 120), (ball.Event.Title, ball.Status.TotalPartyPoint));
        Assert.Equal(("An Evening in the Library Car", 45), (soiree.Event.Title, soiree.Status.TotalPartyPoint));
        Assert.NotEqual(ball.Period, soiree.Period);
        // Single also demands that the player stands exactly once in each ranking.
        var mine = new[] { ballRanking, soireeRanking }.Select(rows => rows.Single(row => row.FriendSearchCode == me).PartyPoint);
        Assert.Equal([120, 45], mine);

        (PartySession Session, List<PartyRankingList.RankingInfo> Ranking) Open(string eventCd)
        {
            var session = Load<PartySession>(game, new(EventKind.PartyEvent, eventCd));
            var ranking = new PartyEventRankingRequest().Request(eventCd, 100);
            game.Run(ranking);
            // One ranking request yields two results, a party status and the ranking itself; its
            // status must agree with the session's.
            Assert.Equal(session.Status.TotalPartyPoint, ranking.Result<PartyUserStatus>().TotalPartyPoint);
            return (session, ranking.Result<PartyRankingList>().RankingLists);
        }
    }

    /// <summary>
    /// A null notice means that neither destination is named: an event in its Ending clock still
    /// runs.
    /// </summary>
    [Theory]
    [InlineData(EventClock.Ending, null)]
    [InlineData(EventClock.Counting, ToTopPage)]
    [InlineData(EventClock.Result, ToTopPage)]
    [InlineData(EventClock.Closed, ToHome)]
    public void The_ended_notice_says_where_it_leads(EventClock clock, string? notice)
    {
        using var game = Playthrough.Stage(new PlaythroughOptions
        {
            Arrange = context =>
            {
                EventCalendar.HoldEntered(context, "midnight_ball");
                EventCalendar.SetClock(context, "midnight_ball", clock);
            },
        });
        var session = Load<PartySession>(game, new(EventKind.PartyEvent, "midnight_ball"));

        // Called directly, without a refused request: the destination follows from where the clock
        // has put the event.
        PartyEventManager.Instance.OnEventEndedError(session);

        game.Settle();
        // SingleOrDefault gives null when neither text shows and throws when both do, so a notice
        // that names two destinations fails as well.
        Assert.Equal(notice, new[] { ToTopPage, ToHome }.SingleOrDefault(game.Shows));
    }

    [Fact]
    public void An_event_that_ends_while_its_screen_is_open_is_seen_to_end_without_another_answer()
    {
        using var game = Playthrough.Stage(new PlaythroughOptions
        {
            Arrange = context =>
            {
                var held = EventCalendar.HoldEntered(context, "midnight_ball");
                // Shifts the event so that it ends 90 seconds from now. An end 1,000 seconds away,
                // for example, needs a shift of 90 − 1,000 = −910.
                held.Shift += context.Now + 90 - EventCalendar.Find(context, "midnight_ball")!.Period.EndedAt;
            },
        });
        var session = Load<PartySession>(game, new(EventKind.PartyEvent, "midnight_ball"));
        // Taken after the load, so that any later answer from the server raises the count.
        var answers = game.Server.Received.Count;
        Assert.True(session.IsOpen);

        var ended = false;
        // Runs beside the waits below, and sets the flag only once the server's time has reached
        // the change.
        game.Host.Root.StartTask(WaitForTheEnd());
        // After 60 seconds the end, at 90, is still ahead; the next 40 make it 100 and carry the
        // clock past it.
        game.Wait(60);
        Assert.False(ended);
        game.Wait(40);

        Assert.True(ended && !session.IsOpen && session.Phase == EventPhase.Result);
        // Nothing was answered in between, so the session told its phase from its period and the
        // clock alone.
        Assert.Equal(answers, game.Server.Received.Count);

        IEnumerator WaitForTheEnd()
        {
            // The event is still open here, so there is a next change: the first second after its
            // end.
            yield return Wait.UntilServerTime(session.Period.NextChangeAfter(ServerClock.Now)!.Value);
            ended = true;
        }
    }

    /// <summary>The rookie event's requests list both kinds' refusals for an event that is not running.</summary>
    [Theory]
    [InlineData("3001")]
    [InlineData("3501")]
    public void A_rookie_event_that_the_master_lacks_leads_home_on_either_out_of_period_refusal(string status)
    {
        using var game = Playthrough.Stage(EventCalendar.Rookie);
        var rookie = RookieEventManager.Instance;
        var load = rookie.Load("stale_banner");
        game.Run(load);
        Assert.True(load.IsSucceeded);
        // A load of an event that the master lacks succeeds without a session, so the error
        // handler below has to cope with null.
        Assert.Null(load.Session);

        // With three dollar signs only a triple brace opens a hole, so the braces of the JSON
        // stand as they are.
        rookie.OnRecoverableError(load.Session, new($$$"""{"header":{"status":"{{{status}}}"}}"""));
        game.WaitForText(ToHome);
    }

    /// <summary>The entry deadline shown is the player's own, unless the master closes the entry earlier; a master's 0 is none.</summary>
    [Theory]
    [InlineData(0, 500, 500)]
    [InlineData(900, 500, 500)]
    [InlineData(300, 500, 300)]
    public void A_rookie_entry_deadline_is_the_players_own_unless_the_master_closes_earlier(long master, int own, long shown)
    {
        var row = new RookieMst.ScenarioEvent { EventCd = "welcome", EntryEndedAt = master };
        // The period can stay at its default, since the deadline has to come from the row and the
        // player's status.
        var session = new ScenarioSession(new(EventKind.RookieEvent, "welcome"), row, new RookieUserStatus { EntryEndedAt = own }, default);

        // A plain minimum would give 0 for the first case, so a master's 0 must be passed over
        // before the two are compared.
        Assert.Equal(shown, RookieEventManager.GetEntryEndedAt(session));
    }

    [Fact]
    public void The_first_rookie_event_is_open_for_entry_until_the_players_own_deadline()
    {
        using var game = Playthrough.Stage(EventCalendar.Rookie);
        var rookie = RookieEventManager.Instance;

        var session = Load<ScenarioSession>(game, new(EventKind.RookieEvent, "first_journey"));

        Assert.True(RookieEventManager.RookieEventOf(session)!.IsFirstEvent() && rookie.IsEventActive(session));
        // Active and entered are separate answers: this player may enter but has not done so.
        Assert.False(rookie.IsEventEntry(session));
        var own = RookieEventManager.RookieStatusOf(session)!;
        Assert.Equal(own.EntryEndedAt, RookieEventManager.GetEntryEndedAt(session));
        // For this player the period ends at the same second as the entry, so the phase and the
        // deadline shown cannot disagree.
        Assert.Equal(own.EntryEndedAt, session.Period.EndedAt);
    }

    /// <summary>
    /// What is held is gathered less spent: 35 − 25 leaves 10, enough for 2 uses. 5 − 9 would be
    /// negative and counts as 0, with nothing to use.
    /// </summary>
    [Theory]
    [InlineData(35, 25, 10, 2, true)]
    [InlineData(5, 9, 0, 0, false)]
    public void The_first_banners_load_the_collect_event_with_its_counts(int gathered, int spent, int held, int uses, bool canUse)
    {
        using var game = Holding(EventType.Collect, (standing, _) => (standing.Points, standing.PointsSpent) = (gathered, spent));
        var collect = CollectEventManager.Instance;
        game.DownloadPackages().Run(new CharaListSelectedRequest().Request()).Run(collect.RequestMaster());

        game.Run(collect.Launch(CollectItemInfoRequest.Type.Get, game.Host.Root)).WaitForText("A Pocketful of Stardust");

        var session = Load<CollectSession>(game, new(EventKind.CollectEvent, "stardust"));
        Assert.Equal("stardust_a", CollectEventManager.SelectionOf(session).SelectRoute!.RouteCd);
        Assert.Equal(
            (held, uses, canUse), (collect.CollectItemCount(session), collect.CollectUseCount(session), collect.CollectItemUseOk(session)));
    }

    /// <summary>
    /// The banners name the event whose items the server's notes tell of, the first one entered, whatever event the screen under them
    /// shows, and load no player's status for it: the master names its item.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("lamplight")]
    public void The_item_banners_name_the_event_of_the_notes_whatever_the_screens_own(string? own)
    {
        // Stardust is entered before lamplight, so the notes tell of stardust even when the screen
        // shows lamplight.
        using var game = Playthrough.Stage(new PlaythroughOptions
        {
            Arrange = context =>
            {
                EventCalendar.HoldEntered(context, "stardust");
                EventCalendar.HoldEntered(context, "lamplight");
            },
        });
        var collect = CollectEventManager.Instance;
        game.DownloadPackages().Run(new CharaListSelectedRequest().Request()).Run(collect.RequestMaster());
        var session = own is null ? null : Load<CollectSession>(game, new(EventKind.CollectEvent, own));
        // Counted after the session's own load, so that the difference below belongs to the two
        // launches alone.
        var statuses = game.Sent("collect/user/status");

        game.Run(collect.Launch(CollectItemInfoRequest.Type.Get, game.Host.Root, session: session));
        // Launched without a session this time, and for the other type; it must name the same
        // event.
        game.Run(collect.Launch(CollectItemInfoRequest.Type.Story, game.Host.Root));

        Assert.Equal(0, game.Sent("collect/user/status") - statuses);
        Assert.Equal(2, game.Sent("collect/item/info"));
        Assert.Equal("stardust", collect.CollectItemEvent?.EventCd);
        Assert.NotNull(collect.CollectItemImage);
    }

    [Fact]
    public void A_combination_needs_all_of_its_characters_in_the_deck()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival).DownloadPackages();
        var row = Load<CollectSession>(game, new(EventKind.CollectEvent, "stardust")).Event;
        var cards = new CardMst { Cards = [new() { CardCd = "map", CharaCd = "5" }, new() { CardCd = "star", CharaCd = "9" }] };

        // The deck holds star before map, yet character 5 comes before 9: the result does not
        // follow the deck's order. The empty code between them is passed over.
        Assert.Equal(["5", "9"], CollectEventManager.GetCombinationSkillActiveCharaCdList(row, Deck("star", "", "map"), cards));
        // Two copies of one card bring character 5 twice but never 9, so the combination stays
        // inactive.
        Assert.False(CollectEventManager.IsAnyCombinationSkillActive(row, Deck("map", "map"), cards));

        static DeckGet.Deck Deck(params string[] codes) =>
            new() { CardList = [.. codes.Select(code => new DeckGet.Deck.Card { CardCd = code })] };
    }

    [Fact]
    public void A_party_bonus_gives_a_pictured_page_for_each_reward_and_forgets_the_lists_it_changed()
    {
        using var game = Playthrough.Stage().DownloadPackages();
        // The pictures are for the items' thumbnails. The character list is requested so that it
        // is cached, without which the last assertion would prove nothing.
        game.Run(PackageDataManager.Instance.LoadPackageCoroutine([Package.TextureItem])).Run(new CharaListSelectedRequest().Request());
        var masters = new RewardMasters(
            new() { ItemList = [new() { ItemCd = "gem", ItemName = "Gem", ImageFilename = "gem" }] },
            new(),
            new(),
            new(),
            new() { Letters = [new() { LetterCd = "note", Title = "A note" }] },
            new() { PresentMstList = [new() { PresentCd = "gems", ItemCount = 30 }] },
            new(),
            new());
        // The present draws on two masters: the name Gem comes from the item "gem" and the amount
        // 30 from the present "gems", together "Gem × 30".
        var bonus = new Bonus
        {
            BonusType = Bonus.Type.PartyLevelBonus,
            PartyLevel = 4,
            LetterList = [new() { LetterCd = "note" }],
            PresentList = [new() { TypeString = "item", ItemCd = "gem", PresentCd = "gems" }],
        };

        // The coroutine cannot return the pages, so it fills this list, which is complete once Run
        // is done.
        var pages = new List<PartyEventBonusPopupData>();
        game.Run(PartyEventManager.SetupBonusPopup([bonus], new PartyMst.PartyEvent(), null, masters, pages, game.Host.Root));

        Assert.Equal(
            [("Gem × 30", "gem.png"), ("A note", "/thumbnail/letter_001.png")],
            pages.Select(page => (page.ItemName, page.ThumbnailTexture!.Name)));
        Assert.All(pages, page => Assert.Equal("Party level 4 bonus received!", page.GetBonusTitle));
        // The cached list dates from before the bonus, so it must be dropped for the next reader
        // to ask the server again.
        Assert.False(ApiRequestManager.Instance.IsCache(UserApi.CharaListSelected));
    }

    /// <summary>Loads the event through its kind's manager, which must find it.</summary>
    private static TSession Load<TSession>(Playthrough game, EventRef target)
        where TSession : EventSession
    {
        // The kind's row names the manager. IsType accepts neither null nor a derived type, so an
        // event that is not found fails here rather than later in the test.
        var load = target.Row.Manager.Load(target.EventCd);
        game.Run(load);
        return Assert.IsType<TSession>(load.Loaded);
    }

    /// <summary>
    /// Enters the first event of the type in the player's content, then hands its standing and the
    /// server's present time to the change.
    /// </summary>
    private static Playthrough Holding(EventType type, Action<HeldEvent, long> change) => Playthrough.Stage(new PlaythroughOptions
    {
        Arrange = context => change(EventCalendar.HoldEntered(context, EventCalendar.FirstOf(context.Content, type)), context.Now),
    });
}
