using App.UI;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The collect event's top page, played from home against the local server.</summary>
public sealed class CollectTopJourneys
{
    /// <summary>
    /// A newcomer reads the prologue once, enters, chooses a route after the guide, and is greeted on the page with the first present,
    /// the note of the items just gathered and the partner's lines; the server holds the entry, the first items once and the route.
    /// </summary>
    [Fact]
    public void A_newcomer_reads_the_prologue_once_enters_chooses_a_route_and_is_greeted_once()
    {
        using var game = CollectPlay.OnTop("collect-new");

        // The page has arrived before the prologue plays, and says what is about to play.
        game.WaitForText("The prologue of A Pocketful of Stardust plays now").Tap("OK").Tap("Skip").WaitForText("Take part");

        // The prologue belongs to the first visit: back home and in again, the way in shows at once.
        game.Back().WaitForScene(MyPageScene).Tap("Collect").WaitForScene(CollectEventMyPageScene).WaitForText("Take part");
        Assert.False(game.Shows("Skip"));
        Assert.Equal(0, game.Sent("collect/user/entry"));

        game.Tap("entry").WaitForScene(CollectEventChangePartnerScene);
        game.WaitForText("Choosing your companion").TapThrough("Next", "Close").WaitForTextToGo("Choosing your companion");
        // The back key leaves a partner's detail for the grid, as the header's back does; from the grid it leaves the event.
        game.Tap("Marisol").WaitForText("Marisol Quintero").Back().WaitForTextToGo("Marisol Quintero");
        Assert.Equal(CollectEventChangePartnerScene, game.Scene);
        game.Tap("Soren").WaitForText("Soren Lindqvist").Tap("choose").WaitForText("Partner chosen").WaitForText("The Meteor Watch");
        var chosen = game.Find<App.Events.CollectTouchSelectCompleteModalController>();
        var said = game.FindAll<Velora.UI.CommonText>().Single(text => text.Value == "The Meteor Watch").Parent!;
        Assert.InRange(chosen.GetContentHeight(), 0, said.Measure(said.Size.X).Y + said.Parent!.Padding.Vertical + 1);
        game.Tap("OK");

        game.WaitUntil(() => game.Texts.Any(text => text.Contains("30 stardust shards", StringComparison.Ordinal) && !text.Contains('×')),
            what: "the note of the items gathered on entering");
        game.WaitForScene(CollectEventMyPageScene).WaitForText("Welcome to the event");
        var top = game.Find<App.Events.CollectEventMypageController>();
        Assert.Equal("You received stardust shards × 30!", top.FirstPresentModal.TopText);
        game.Tap("Let's begin").WaitUntil(() => game.CanTap("use items"), what: "the page after the present");
        Assert.NotEmpty(top.Voices.Lines);
        var first = top.Voices.Message.Value;
        game.Tap("message");
        Assert.NotEqual(first, top.Voices.Message.Value);

        game.Server.WithPlayer(context =>
        {
            Assert.True(EventCalendar.Find(context, "stardust")!.IsEntered);
            var held = context.State<EventCalendar>().Events["stardust"];
            Assert.NotNull(held.EnteredAt);
            Assert.Equal(30, held.Points);
            Assert.Equal("stardust_a", context.State<CollectState>().Peek("stardust").RouteCd);
        });

        // Entering again gives nothing more, and the page greets nobody a second time.
        game.Back().WaitForScene(MyPageScene).Tap("Collect").WaitForScene(CollectEventMyPageScene);
        game.WaitUntil(() => game.CanTap("use items"), what: "the page again");
        Assert.False(game.Shows("Welcome to the event"));
        Assert.Equal(1, game.Sent("collect/user/entry"));
        Assert.Equal(30, game.Server.WithPlayer(context => context.State<EventCalendar>().Events["stardust"].Points));
    }

    /// <summary>
    /// The note of the welcome's items, held back while the welcome and the use dialogs have the screen, is not told once those items
    /// are spent there: the page already says they are gone, and the welcome has told of them.
    /// </summary>
    [Fact]
    public void A_welcome_note_held_behind_the_dialogs_is_dropped_once_its_items_are_spent()
    {
        using var game = CollectPlay.OnTop("collect-new");
        game.WaitForText("The prologue of A Pocketful of Stardust plays now").Tap("OK").Tap("Skip").WaitForText("Take part");
        game.Tap("entry").WaitForScene(CollectEventChangePartnerScene);
        game.WaitForText("Choosing your companion").TapThrough("Next", "Close").WaitForTextToGo("Choosing your companion");
        game.Tap("Soren").WaitForText("Soren Lindqvist").Tap("choose").WaitForText("Partner chosen").Tap("OK");
        game.WaitForScene(CollectEventMyPageScene).WaitForText("Welcome to the event").Tap("Let's begin");
        game.WaitUntil(() => game.CanTap("use items"), what: "the page after the present");

        game.Tap("use items").WaitForText("Use the event's items").RaiseUses(2).Tap("Use");
        game.WaitForText("Spent stardust shards. Uses this time: 3.").Tap("close");
        game.WaitUntil(() => game.CanTap("reward"), what: "the bonus of the first uses").Tap("reward");

        var notices = CommonModelessController.Instance;
        var told = false;
        game.WaitUntil(() =>
        {
            told |= game.Texts.Any(text => text.Contains("A welcome for taking part", StringComparison.Ordinal));
            return !notices.IsHeld && !notices.IsUnderWay;
        }, what: "the notices to settle after the dialogs");
        game.WaitUntil(() => game.Texts.Any(text => text.StartsWith("0 held", StringComparison.Ordinal)), what: "the page to hold none");
        Assert.False(told, "the welcome's note told after its items were spent");
    }

    /// <summary>
    /// A contribution lets the server choose the candidate: the page shows whom it chose, after the guide and then the first present.
    /// </summary>
    [Fact]
    public void A_contribution_shows_the_servers_pick_after_the_guide_and_the_first_present()
    {
        using var game = CollectPlay.OnTop("collect-contribute");

        game.WaitForText("How the fund chooses");
        Assert.False(game.Shows("Welcome to the event"));
        game.TapThrough("Next", "Close").WaitForText("Welcome to the event").Tap("Let's begin");
        game.WaitUntil(() => game.CanTap("use items"), what: "the page after the present");

        var charaCd = game.Server.WithPlayer(context =>
        {
            var chosen = context.State<CollectState>().Peek("winter_fund").CandidateCd;
            var row = CollectEventRow.Of(context, EventCalendar.Find(context, "winter_fund")!);
            return row.VoteCharaList.Single(candidate => candidate.CollectVoteCharaCd == chosen).CharaCd;
        });
        Assert.Equal(charaCd, game.Find<App.Events.CollectEventMypageController>().ShownCharaCd);
        Assert.Equal(1, game.Sent("collect/mypage/select"));
    }

    /// <summary>
    /// An event whose most uses at once is 0 says so on its top page's use button, which stays off with the items held, and on its
    /// next bonus; a tap on the button tells why, every item stays held and the server is asked nothing.
    /// </summary>
    [Fact]
    public void An_event_that_allows_no_uses_at_once_says_so_and_spends_nothing()
    {
        using var game = CollectPlay.AtTop("collect-market", ready: "get items");
        game.WaitForText("35 held · none usable");
        // Nor is a next bonus offered as a goal for uses that cannot be made.
        Assert.True(game.Shows("None can be spent") && !game.Texts.Any(text => text.StartsWith("Uses to go", StringComparison.Ordinal)));
        Assert.False(game.CanTap("use items"));
        game.Tap(game.Find<Velora.UI.CommonButton>("use items").ScreenRect.Center).WaitForText("This event lets none of its market tokens be spent: they stay held.").Tap("OK");
        game.WaitForTextToGo("they stay held");
        Assert.Equal(App.Events.CollectEventMypageController.UseButtonLook.Off, game.Find<App.Events.CollectEventMypageController>().UseLook);
        Assert.Equal(0, game.Sent("collect/item/use"));
        var (held, spent) = game.Server.WithPlayer(context =>
        {
            var standing = context.State<EventCalendar>().Events["night_market"];
            return (standing.Points, standing.PointsSpent);
        });
        Assert.Equal((35, 0), (held, spent));
    }

    /// <summary>
    /// The page behind the "Spent" step counts the use the moment the server answers, not once the step has closed; the step says
    /// what the use cost, the items held before and after, as the confirm step said it would take.
    /// </summary>
    [Fact]
    public void The_page_counts_a_use_behind_its_spent_step()
    {
        using var game = CollectPlay.OnTop("collect-normal");
        var held = game.Server.WithPlayer(context =>
        {
            var standing = context.State<EventCalendar>().Events["stardust"];
            return standing.Points - standing.PointsSpent;
        });
        game.WaitForText("5 uses").Tap("use items").WaitUntil(() => game.CanTap("Use"), what: "the use").Tap("Use");
        game.WaitForText("Spent stardust shards. Uses this time: 1.");
        game.WaitUntil(() => PageSays(game, "6 uses"), what: "the page behind the step to count the use");
        Assert.True(game.Shows("Spent stardust shards. Uses this time: 1."), "the step stays while the page counts");
        var items = game.FindAll<Velora.UI.UIChangeDataController>().Single(change => change.IsActiveInHierarchy && change.Name == "items held");
        Assert.Equal(("Stardust shards", (long)held, (long)held - 10), (items.Title, items.BeforeCount, items.AfterCount));
        game.Tap("close");
    }

    /// <summary>
    /// A use button shut for want of items says, when tapped, what a use takes and what is held, in the event's own words (in a vote,
    /// a vote; in the touch game, a tap), and asks the server nothing.
    /// </summary>
    [Theory]
    [InlineData("collect-normal", "stardust", "Collect", 4, "4 held · 10 a use", "A use takes 10 stardust shards, and you hold 4. Gather more to use them.")]
    [InlineData("collect-voter", "night_ballot", "mypage_icon_vote", 4, "4 held · 10 a vote", "A vote takes 10 ballot slips, and you hold 4. Gather more to vote.")]
    [InlineData("collect-touch", "signal_box", "Collect", 2, "2 held · 3 a tap", "A tap takes 3 signal tokens, and you hold 2. Gather more to tap.")]
    public void A_tap_short_of_a_use_says_why_in_the_events_words(string player, string eventCd, string button, int held, string page, string why)
    {
        var options = new PlaythroughOptions(player)
        {
            Arrange = context =>
            {
                var standing = context.State<EventCalendar>().Events[eventCd];
                standing.Points = standing.PointsSpent + held;
            },
        };
        using var shortOf = CollectPlay.OnTop(options, button);
        shortOf.WaitUntil(() => PageSays(shortOf, page), what: "the page short of a use");
        Assert.False(shortOf.CanTap("use items"));
        shortOf.Tap(shortOf.Find<Velora.UI.CommonButton>("use items").ScreenRect.Center).WaitForText(why).Tap("OK");
        Assert.Equal(0, shortOf.Sent("collect/item/use"));
    }

    private static bool PageSays(Playthrough game, string text) =>
        game.FindAll<Velora.UI.CommonText>().Any(label => label.IsActiveInHierarchy
            && System.Text.RegularExpressions.Regex.Replace(label.Value, "<[^>]+>", "") == text);

    /// <summary>
    /// The use dialog opens whole every time, after a cancel as after a use: its slider, count and steppers stand as at first, it says
    /// that the event takes at most 20 at once while the items held would make more (21 uses, then 15 after spending 6), and each of
    /// seven taps of "+" half a second apart counts.
    /// </summary>
    [Fact]
    public void The_use_dialog_opens_whole_every_time_and_counts_every_tap()
    {
        using var game = CollectPlay.OnTop("collect-normal");
        game.WaitForText("5 uses");
        var modal = game.Find<App.Events.CollectEventMypageController>().UseItemModal;
        foreach (var (ending, most) in new[] { ("Cancel", 20), ("Cancel", 20), ("Use", 20), ("Cancel", 15) })
        {
            game.WaitUntil(() => game.CanTap("use items"), what: "the page").Tap("use items").WaitUntil(() => game.CanTap("Use"), what: "the use");
            Assert.True(modal.Slider.IsActiveInHierarchy && modal.NumText.IsActiveInHierarchy && modal.ItemsText.IsActiveInHierarchy,
                $"the slider and its counts stand before a {ending}");
            Assert.Equal(("1", "Takes 10 stardust shards", most), (modal.NumText.Value, modal.ItemsText.Value, modal.MaxUses));
            Assert.Equal(most == 20, game.Shows("At most 20 at once."));
            Assert.False(game.CanTap("fewer uses"));
            for (var tap = 0; tap < 7; tap++) game.Tap("more uses").Wait(0.5);
            Assert.Equal((8, "8", "Takes 80 stardust shards"), (modal.ConsumeNum, modal.NumText.Value, modal.ItemsText.Value));
            game.Tap("fewer uses").Wait(0.2).Tap("fewer uses");
            Assert.Equal(6, modal.ConsumeNum);
            game.Tap(ending);
            if (ending == "Use")
            {
                game.WaitForText("Spent stardust shards. Uses this time: 6.").Tap("close");
                while (game.WaitUntil(() => game.CanTap("reward") || game.CanTap("use items"), what: "a reward or the page").CanTap("reward"))
                {
                    game.Tap("reward");
                }
            }
        }

        Assert.Equal(60, game.Server.WithPlayer(context => context.State<EventCalendar>().Events["stardust"].PointsSpent) - 50);
        Assert.Equal(1, game.Sent("collect/item/use"));
    }

    /// <summary>
    /// The most at once reaches four bonuses, each shown once; the page then counts the uses the server holds, and the present box's
    /// badge counts the bonuses that went to the box.
    /// </summary>
    [Fact]
    public void Spending_the_most_at_once_shows_each_bonus_reached_then_the_page_with_its_true_counts()
    {
        using var game = CollectPlay.OnTop("collect-normal");
        game.WaitForText("5 uses").Tap("use items").WaitForText("Use the event's items");
        game.WaitUntil(() => game.CanTap("Use"), what: "the use").RaiseUses(19);

        game.Tap("Use").WaitForText("Spent stardust shards. Uses this time: 20.").Tap("close");
        string[] expected = ["The first shards", "A handful of stars", "Collection bonus", "Every 5 uses more"];
        var headings = new List<string>();
        game.PassRewards(9, () => headings.AddRange(expected.Where(game.Shows).Except(headings))).WaitUntil(() => game.CanTap("use items"));

        Assert.Equal(expected, headings);
        game.WaitForText("25 uses");
        var waiting = game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count);
        var badge = game.Find<Velora.UI.CommonButton>("present box").Badge;
        game.WaitUntil(() => badge.GetText() == $"{waiting}", what: $"the present box's badge at {waiting}");
        Assert.Equal(250, game.Server.WithPlayer(context => context.State<EventCalendar>().Events["stardust"].PointsSpent));
        Assert.Equal(1, game.Sent("collect/item/use"));
    }

    /// <summary>
    /// One use from the silver early bonus and the next tier: the use shows its items, then the uses before and after; both bonuses
    /// pop up once, the page counts one use more, names the next tier, and counts down to the gold early bonus instead. The server
    /// spent the items once, gave each bonus once and wrote the use in the history.
    /// </summary>
    [Fact]
    public void One_use_earns_the_early_and_the_next_tiers_bonus_and_the_page_counts_down_to_the_next_early_bonus()
    {
        using var game = CollectPlay.OnTop("collect-normal");
        game.WaitForText("5 uses").WaitForText("Uses to go: 1");
        var before = CountdownHours(game);
        // The early bonus says how many uses it asks, as its detail does.
        Assert.True(game.Shows("6 uses") && !game.Shows("12 uses"), "the silver early bonus asks 6 uses");

        game.Tap("use items").WaitForText("Use the event's items");
        var useModal = game.Find<App.Events.CollectEventMypageController>().UseItemModal;
        Assert.Equal(("1", "Takes 10 stardust shards"), (useModal.NumText.Value, useModal.ItemsText.Value));
        game.Tap("Use").WaitForText("Spent stardust shards. Uses this time: 1.");
        var change = game.FindAll<Velora.UI.UIChangeDataController>().Single(row => row.IsActiveInHierarchy && row.Name == "uses spent");
        Assert.Equal((5, 6), (change.BeforeCount, change.AfterCount));
        game.Tap("close");

        var headings = new List<string>();
        string[] earned = ["The first shards", "Collection bonus"];
        game.PassRewards(3, () => headings.AddRange(earned.Where(game.Shows).Except(headings))).WaitUntil(() => game.CanTap("use items"));

        Assert.Equal(["The first shards", "Collection bonus"], headings);
        game.WaitForText("6 uses").WaitForText("Uses to go: 4");
        // The refresh asks the standing and the page's own answers in one exchange.
        var refresh = game.Server.Received.SkipWhile(batch => !batch.Actions.Contains("collect/item/use")).Skip(1)
            .Where(batch => batch.Actions.Contains("collect/user/status") || batch.Actions.Contains("collect/bonus/earlylist")).ToList();
        Assert.Single(refresh);
        Assert.Contains("collect/bonus/earlylist", refresh[0].Actions);
        Assert.Contains("collect/user/status", refresh[0].Actions);
        Assert.True(CountdownHours(game) > before + 24, "the countdown runs to the gold early bonus");
        Assert.True(game.Shows("12 uses"), "the gold early bonus asks 12 uses");
        game.Server.WithPlayer(context =>
        {
            var progress = context.State<CollectState>().Peek("stardust");
            Assert.Equal(60, context.State<EventCalendar>().Events["stardust"].PointsSpent);
            Assert.Contains("stardust_c2", progress.Granted);
            Assert.Contains("stardust_early_silver", progress.Granted);
            Assert.DoesNotContain("stardust_early_gold", progress.Granted);
            Assert.Equal((10, 50, 60), progress.History.Select(row => (row.Count, row.TotalCountBefore, row.TotalCountAfter)).Last());
        });
    }

    /// <summary>
    /// The pictures of the bonus popups load after the use's result has closed. A player who taps the prologue in every frame of that
    /// meanwhile starts nothing under them: the popups come, and no story opens that they would then be waiting beneath.
    /// </summary>
    [Fact]
    public void Taps_while_the_bonus_popups_load_open_no_story_beneath_them()
    {
        using var game = CollectPlay.OnTop("collect-normal");
        game.WaitForText("5 uses").Tap("use items").WaitForText("Use the event's items");
        game.Tap("Use").WaitForText("Spent stardust shards. Uses this time: 1.").Tap("close");

        var top = game.Find<App.Events.CollectEventMypageController>();
        var prologue = top.SelfAndDescendants().First(node => node.Name == "prologue").ScreenRect.Center;
        for (var frame = 0; frame < 600 && !game.CanTap("reward"); frame++)
        {
            game.Host.Input.PointerDown(prologue);
            game.Host.Input.PointerUp(prologue);
            game.Step();
        }

        Assert.True(game.CanTap("reward"), "the first bonus popup came");
        Assert.Empty(game.Host.Root.SelfAndDescendants().OfType<Velora.StoryDriver.NovelUiController>());
    }

    /// <summary>
    /// The page's own controls: the present box counting the presents waiting, the next bonus's detail with what earns it, the next
    /// line on a tap, the hide toggle and the help.
    /// </summary>
    [Fact]
    public void The_next_bonus_opens_its_detail_a_tap_gives_the_next_line_and_the_page_hides_and_helps()
    {
        using var game = CollectPlay.OnTop("collect-normal");
        game.WaitUntil(() => game.CanTap("use items"), what: "the page");
        var top = game.Find<App.Events.CollectEventMypageController>();
        var waiting = game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count);
        var badge = top.SelfAndDescendants().First(node => node.Name == "present box").SelfAndDescendants().OfType<Velora.UI.Badge>().Single();
        Assert.True(waiting > 0 && badge.Visibility, "the present box shows that presents wait");
        Assert.Contains(waiting > 99 ? "99+" : $"{waiting}", game.Texts);

        game.Tap(top.NextBonus.SelfAndDescendants().First(node => node.Name == "next bonus")).WaitForText("About this item");
        Assert.True(game.Shows("Earned by") && game.Shows("Spend 6 uses"), "the next bonus's detail says what earns it");
        game.Tap("close").Settle();

        var line = top.Voices.Message.Value;
        game.Tap("message");
        Assert.NotEqual(line, top.Voices.Message.Value);

        game.Tap("hide the page").Settle();
        Assert.False(game.CanTap("use items"));
        game.Tap("show the page").Settle();
        Assert.True(game.CanTap("use items"));

        game.Tap("help").WaitForText("How the event works").Tap("close").Settle();
        Assert.True(game.CanTap("use items"));
    }

    /// <summary>
    /// A use made after the event closed while its page stood, in the ranking period, shows the page of that period: the end panel,
    /// and no more items to get.
    /// </summary>
    [Fact]
    public void A_use_after_the_event_closed_under_the_page_shows_the_ranking_periods_page()
    {
        var options = new PlaythroughOptions("collect-normal") { Arrange = context => EventCalendar.SetClock(context, "stardust", EventClock.Ending) };
        using var game = CollectPlay.OnTop(options);
        game.WaitUntil(() => game.CanTap("use items"), what: "the page");
        Assert.True(game.CanTap("get items"));

        game.Skip(TimeSpan.FromHours(1));
        game.Tap("use items").Tap("Use").WaitForText("Uses this time: 1.").Tap("close");
        game.PassRewards(2).WaitUntil(() => game.CanTap("use items"));

        Assert.True(game.Shows("The event has ended"));
        Assert.False(game.CanTap("get items"));
    }

    /// <summary>
    /// A player who never entered and comes while only the ranking runs sees the event's page, not the way in, with nothing to spend
    /// on and nothing more to gather.
    /// </summary>
    [Fact]
    public void A_player_who_never_entered_finds_the_ranking_periods_page_with_its_use_off()
    {
        var options = new PlaythroughOptions("collect-unentered") { Arrange = context => EventCalendar.SetClock(context, "stardust", EventClock.Result) };
        using var game = CollectPlay.OnTop(options);
        game.WaitUntil(() => game.CanTap("ranking"), what: "the page").WaitForText("The event has ended");

        Assert.True(game.Find<App.Events.CollectEventMypageController>().IsTopLook);
        Assert.False(game.CanTap("entry"));
        Assert.False(game.CanTap("use items"));
        Assert.False(game.CanTap("get items"));
        Assert.False(game.CanTap("change partner"));
    }

    /// <summary>Without banners of its own the page has no banner row, whose empty frame and marker would stand over the standing.</summary>
    [Fact]
    public void A_page_without_banners_has_no_banner_row()
    {
        using var game = CollectPlay.OnTop("collect-normal");
        game.WaitForText("5 uses");

        Assert.False(game.Find<App.Events.CollectEventMypageController>().Banners.Active);
    }

    [Fact]
    public void A_use_refused_while_the_event_runs_says_why_and_shows_the_page_again_unlocked()
    {
        using var game = CollectPlay.OnTop("collect-normal");
        game.Server.Faults.Add("collect/item/use", Fault.Status("3114", "Too many at once."));
        var statuses = game.Sent("collect/user/status");

        game.WaitForText("5 uses").Tap("use items").Tap("Use").WaitForText("Too many at once.").Tap("OK");

        game.WaitUntil(() => game.CanTap("use items"), what: "the page unlocked");
        Assert.True(game.Sent("collect/user/status") > statuses);
        Assert.Equal(CollectEventMyPageScene, game.Scene);
    }

    [Fact]
    public void An_entry_refused_as_out_of_its_period_shows_the_ended_notice_and_frees_the_page()
    {
        using var game = CollectPlay.OnTop("collect-unentered");
        game.Tap("OK").Tap("Skip").WaitForText("Take part");
        game.Server.Faults.Add("collect/user/entry", Fault.Status("3101", "This event is not running."));

        game.Tap("entry").WaitForText("The event has ended").Tap("close");

        game.WaitUntil(() => game.CanTap("entry"), what: "the top page taking taps again");
        Assert.Equal(CollectEventMyPageScene, game.Scene);
    }

    [Fact]
    public void A_first_visit_is_greeted_once_and_a_return_through_the_history_is_not()
    {
        using var game = CollectPlay.OnTop("collect-single");
        game.WaitForText("Next").TapThrough("Next", "Close").WaitForText("Let's begin").Tap("Let's begin");
        // The route chosen on the way in begins the event's fever, which the page tells after its welcome.
        game.WaitForText("Stories bring twice the wicks once you choose").Tap("close");
        game.WaitUntil(() => game.CanTap("use items"), what: "the page after the present");

        game.Tap("present box").WaitForScene(PresentBoxScene).Back().WaitForScene(CollectEventMyPageScene);

        game.WaitUntil(() => game.CanTap("use items"), what: "the page again");
        Assert.False(game.Shows("Let's begin") || game.Shows("Stories bring twice the wicks once you choose"));
        Assert.Equal("lamplight_1", game.Server.WithPlayer(context => context.State<CollectState>().Of("lamplight").RouteCd));
    }

    [Fact]
    public void A_contribution_whose_choice_for_the_player_is_refused_says_why_and_goes_home()
    {
        using var game = Playthrough.Start("collect-contribute").PlayTo(MyPageScene);
        game.Server.Faults.Add("collect/mypage/select", Fault.Status("3115", "Nobody can be chosen for you now."));

        game.Tap("Collect").WaitForText("Nobody can be chosen for you now.").Tap("OK");

        game.WaitForScene(MyPageScene);
        Assert.Equal("", game.Server.WithPlayer(context => context.State<CollectState>().Of("winter_fund").CandidateCd));
    }

    /// <summary>The hours that the early bonus's countdown shows, with those of the days that it shows before them from a day on.</summary>
    private static int CountdownHours(Playthrough game)
    {
        var countdown = game.Texts.Select(text => System.Text.RegularExpressions.Regex.Match(text, @"^(?:(\d+)d )?(\d+):\d\d:\d\d left$"))
            .First(match => match.Success);
        int Read(int group) => countdown.Groups[group].Success ? int.Parse(countdown.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
        return (Read(1) * 24) + Read(2);
    }
}
