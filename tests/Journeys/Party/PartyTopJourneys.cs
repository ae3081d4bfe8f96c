/*
 * Plays the party's top page through from first visit to farewell: joining, greetings and
 * presents, bonuses, items, fevers and the page after the dancing. A journey starts its own
 * playthrough from a named player, acts by tapping and waiting for words on the screen, then
 * compares the page with the local server's state. Arriving can raise greetings and presents that
 * cover the page, so most journeys clear them with PassThePresents or PartyItinerary.AtRest before
 * they touch anything else. Server faults are added after that point, because arriving sends a
 * bonus check of its own that would otherwise use them up.
 */
using App.Api;
using App.Events;
using Velora.LocalServer;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class PartyTopJourneys
{
    /// <summary>
    /// Keys both the calendar's events and the player's party progress on the server.
    /// </summary>
    private const string Ball = "midnight_ball";

    /// <summary>
    /// Follows one new player through the whole first visit and then returns several times, since
    /// what is shown once can only be proved by coming back.
    /// </summary>
    [Fact]
    public void A_new_guest_sees_the_prologue_once_joins_reads_the_guide_and_is_given_the_join_and_login_presents_once()
    {
        using var game = Playthrough.Start("party-new").PlayTo(MyPageScene);

        game.Tap("Party").WaitForScene(PartyEventMypageScene).WaitForText("The prologue of The Dining-Car Ball plays now").Tap("OK");
        game.WaitForText("cleared of its tables").Tap("Skip");
        game.WaitForText("Join the party");
        // While the player is still being asked to join, the prologue cannot be replayed from the
        // page.
        Assert.False(game.CanTap("prologue"));
        game.Tap("Join the party");
        ReadTheGuide(game, pages: 3);
        game.WaitForText("Welcome to the party");
        var voices = game.Find<PartyEventMypageController>().Voices;
        // -1 stands for no line spoken yet: the partner must stay silent while the greetings are
        // up. Once both are closed, the number is 0 or more.
        Assert.Equal(-1, voices.LastVoiceNumber);
        // Two greetings follow one another, for joining and for looking in, and the same button
        // closes each.
        game.Tap("Join the dance");
        game.WaitForText("Thank you for looking in").Tap("Join the dance").WaitForText("Party level").Settle();
        Assert.False(game.CanTap("Next") || game.CanTap("Close") || game.CanTap("Join the dance"));
        Assert.True(game.Host.Input.Enabled && voices.LastVoiceNumber >= 0);

        // Joining began the welcome fever, which home advertises once, and the walk's top again before the first walk it raises.
        game.Tap("Home").WaitForScene(MyPageScene).Settle();
        Assert.True(game.CanTap("promotion"));
        game.Tap("close").Settle();
        for (var visit = 0; visit < 2; visit++)
        {
            game.Tap("Party").WaitForScene(PartyEventMypageScene).WaitForText("Party level").Settle();
            game.Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
            // The promotion is expected on the first of the two visits and must be missing on the
            // second. Closing it there is therefore also done on the first visit alone, or the tap
            // would find nothing.
            Assert.Equal(visit == 0, game.CanTap("promotion"));
            if (visit == 0) game.WaitForText("A welcome dance for new guests").Tap("close").Settle();
            game.Tap("Home").WaitForScene(MyPageScene).Settle();
            Assert.False(game.CanTap("promotion"));
        }

        game.Tap("Party").WaitForScene(PartyEventMypageScene).WaitForText("Party level").Settle();
        // On this return the prologue, the join greeting, the login greeting and the guide must
        // all stay away.
        Assert.False(game.Shows("cleared of its tables") || game.Shows("Welcome to the party") || game.Shows("Thank you for looking in"));
        Assert.False(game.CanTap("Next") || game.CanTap("Close"));

        var party = game.Server.WithPlayer(context => context.State<PartyProgress>().Of(Ball));
        Assert.Contains("party_join", party.Received);
        // The login code carries a suffix after the @, so it is matched by its beginning. Exactly
        // one may be recorded, although the page has been opened several times by now.
        Assert.Single(party.Received, code => code.StartsWith("party_login@", StringComparison.Ordinal));
        Assert.NotNull(game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].EnteredAt));

        // The presents for joining and looking in wait in the present box: the party's items say so each time, and lead there.
        for (var opening = 0; opening < 2; opening++)
        {
            game.Tap("use item").WaitForText("You hold no items for the party yet.")
                .WaitForText("Waiting in your present box: Party Streamer × 3, Party Punch × 1. Receive them there to use them.");
            // The list is closed after the first opening only. The second time it stays open,
            // because the button to the present box is tapped from it.
            if (opening == 0) game.Tap("close").WaitForTextToGo("Use party items").Settle();
        }

        game.Tap("To the present box").WaitForScene(PresentBoxScene).WaitForText("Party Streamer");
    }

    /// <summary>A bonus tile's picture opens the reward with how many it gives and how the bonus is earned.</summary>
    [Fact]
    public void A_bonus_tiles_reward_says_how_many_and_how_it_is_earned()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PassThePresents(game, dances: 1, presents: 3);

        // More than one shown button can bear this name, so the first is taken.
        var tile = game.FindAll<CommonButton>().First(button => button.Name == "next bonus" && button.IsShown);
        game.Tap(tile).WaitForText("Earned by").WaitForText("reaching party level 4");
        Assert.Contains(game.Texts, text => text.Contains("500", StringComparison.Ordinal));
    }

    /// <summary>Past the highest level the next bonus is a point bonus, which says how many party points are still to go to it.</summary>
    [Fact]
    public void Past_the_highest_level_the_next_bonus_says_the_points_still_to_go()
    {
        using var game = Playthrough.Start(PartyItinerary.Max).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game);
        // Reads the player's points and the threshold of the highest level from the server, so the
        // expected text follows the rules' data and not a fixed figure.
        var (points, top) = game.Server.WithPlayer(context =>
        {
            var held = EventCalendar.Find(context, Ball)!;
            return (held.Standing.Points, PartyRules.TopThreshold(PartyRules.Row(context, held)));
        });

        // Point bonuses come every 200 points past the top threshold. With 250 points past it, 250
        // % 200 is 50 and 150 are to go; at exactly 400 the remainder is 0 and the full 200 are to
        // go.
        game.WaitForText("Next bonus").WaitForText($"Another 200 party points: {200 - ((points - top) % 200):N0} to go");
    }

    [Fact]
    public void A_visit_presents_the_login_present_then_each_reward_of_the_level_and_early_bonuses_and_then_the_lines_begin()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        game.WaitForText("Thank you for looking in").Tap("Join the dance");

        // The early bonus appears twice because it gives two rewards, and each reward has its own
        // step.
        string[] expected = ["Party level 3 bonus received!", "Early to level 3 received!", "Early to level 3 received!"];
        List<string> headlines = [];
        foreach (var _ in expected)
        {
            game.Settle().WaitForText("Tap to continue");
            // Texts beginning with "Thank you" are collected too, so a greeting that turned up
            // among the presents would land in the list and fail the comparison.
            headlines.Add(game.Texts.First(text => text.Contains("received") || text.StartsWith("Thank you", StringComparison.Ordinal)));
            game.Tap("Tap to continue");
        }

        Assert.Equal(expected, headlines);
        // The loop stops after the expected number, so this is what catches a fourth present.
        Assert.False(game.Settle().Shows("Tap to continue"), "The visit presents more than its three rewards.");
        Assert.True(game.Shows("No. 104") && game.Shows("Early bonus"));
        Assert.True(game.Host.Input.Enabled && game.Find<PartyEventMypageController>().IsReady);

        // The present box counts what waits in it, the bonuses of this visit among them.
        var waiting = game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count);
        var badge = game.Find<PartyEventMypageController>().SelfAndDescendants().First(node => node.Name == "present box")
            .SelfAndDescendants().OfType<Badge>().Single();
        Assert.True(waiting > 0 && badge.Visibility);
        // The badge is capped: 12 waiting presents read "12", while 100 or more read "99+".
        Assert.Contains(waiting > 99 ? "99+" : $"{waiting}", game.Texts);
    }

    /// <summary>
    /// The page takes a use's figures the moment the server answers, behind the "Party item used" step, not once that step has closed.
    /// </summary>
    [Fact]
    public void A_party_streamer_used_from_the_page_adds_its_points_once_and_the_page_shows_them_behind_its_used_step()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PassThePresents(game, dances: 1, presents: 3);
        // The gauge's fill is kept before the use, as the later check is that it has grown, not
        // that it has a certain value.
        var gauge = game.Find<PartyLevelGauge>();
        var fill = gauge.Fill;

        game.TapThrough("use item", "use Party Streamer", "Use").WaitForText("You used Party Streamer");
        // OK has not been tapped yet, so the used step is still open while the gauge moves.
        // Tapping it first would no longer prove that the page updates behind it.
        game.WaitUntil(() => gauge.Fill > fill, what: "the page behind the used step to take the new points");
        Assert.True(game.Shows("Party item used"), "the step stays while the page takes its figures");
        game.Tap("OK").Settle();

        // The player starts with 320 points and one streamer adds 30. Points added twice would
        // give 380.
        Assert.Equal(350, game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points));
        Assert.True(game.Shows("350"));
        Assert.True(game.Host.Input.Enabled);
    }

    [Fact]
    public void A_guest_opens_both_bonus_pictures_the_help_and_the_hide_toggle_watches_the_early_countdown_and_blows_a_horn_into_a_fever()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PassThePresents(game, dances: 1, presents: 3);

        // The list is fixed with ToList before the first tap, because opening and closing a reward
        // changes the scene that is being searched.
        foreach (var picture in game.FindAll<CommonButton>().Where(button => button.Name == "next bonus" && button.IsShown).ToList())
        {
            // Waiting for the close button to go keeps the next tap from landing on a popup that
            // is still closing.
            game.Tap(picture).WaitUntil(() => game.CanTap("close")).Tap("close").WaitUntil(() => !game.CanTap("close")).Settle();
        }

        game.Tap("help").WaitForText("About the party").Tap("close").WaitForTextToGo("About the party").Settle();
        game.Tap("hide the page").Settle();
        // Hiding the page must also put its buttons out of reach, not just out of sight.
        Assert.False(game.CanTap("use item") || game.CanTap("fever schedule"));
        game.Tap("show the page").Settle();
        Assert.True(game.CanTap("use item"));

        // The colon picks out a running clock from other texts that end in " left". Single makes
        // the journey fail if there is none or more than one.
        var left = game.Texts.Single(text => text.EndsWith(" left", StringComparison.Ordinal) && text.Contains(':'));
        game.Wait(2);
        Assert.NotEqual(left, game.Texts.Single(text => text.EndsWith(" left", StringComparison.Ordinal) && text.Contains(':')));

        var gauge = game.Find<PartyLevelGauge>();
        var fill = gauge.Fill;
        // "Use 1" opens the choice of amount, where 3 is picked and confirmed; the use button then
        // reads "Use 3".
        game.TapThrough("use item", "use Party Streamer", "Use 1", "3", "OK").WaitForText("Use 3");
        // The step shows the points before and after the use: 320, and 320 + 3 × 30 = 410.
        Assert.True(game.Shows("320") && game.Shows("410"));
        game.Tap("Use").WaitForText("You used Party Streamer").Tap("OK").Settle();
        // With both counts at 0 this settles the page and checks that the new points raised no
        // greeting or present.
        PassThePresents(game, dances: 0, presents: 0);
        Assert.True(game.Shows("410") && gauge.Fill > fill);
        // Rules out a fever begun by the streamers, so the one seen below comes from the horn.
        Assert.False(game.Shows("Fever!"));

        game.TapThrough("use item", "use Party Horn", "Use").WaitForText("You used Party Horn").Tap("OK").Settle();
        PassThePresents(game, dances: 0, presents: 0);
        game.WaitForText("Fever!");
        game.Server.WithPlayer(context =>
        {
            // Still 410: the horn begins a fever but adds no points. The fever must also be other
            // than the one a party level brings.
            Assert.Equal(410, context.State<EventCalendar>().Events[Ball].Points);
            Assert.Single(context.State<PartyProgress>().Of(Ball).Fevers, fever => fever.FeverCd != "midnight_ball_level");
        });
    }

    /// <summary>
    /// A slide-in note on the party's top stands beside its column of buttons, and on the collect event's top where neither covers a
    /// button or a figure: not over the present box, the ranking or the date.
    /// </summary>
    [Fact]
    public void A_note_on_the_party_and_collect_tops_covers_no_figure_or_button()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game);
        PartyWalkJourneys.NoteCoversNothing(game, "Your commu with Anselm rose to level 4.");

        game.Back().WaitForScene(MyPageScene).Tap("Collect").WaitForScene(CollectEventMyPageScene);
        // The collect top may raise notes of its own on arrival. They must be gone first, so that
        // the note measured next is the one sent by this journey.
        game.WaitUntil(() => game.CanTap("use items") && !game.CanTap("Dismiss"), 60, what: "the collect top without its notes");
        PartyWalkJourneys.NoteCoversNothing(game, "Your commu with Lucan rose to level 3.");
    }

    /// <summary>A row whose use is dimmed says why when its button is tapped, over the list, which stays as it was.</summary>
    /// <summary>The party's punch is used on the walk, not from this list: the list names the punch held, and where it is used.</summary>
    [Fact]
    public void The_party_items_name_the_punch_held_and_where_it_is_used()
    {
        // Puts two punches straight into the inventory, where they count as held; presents still
        // waiting in the present box do not.
        var options = new PlaythroughOptions("party-joined") { Arrange = context => context.State<Inventory>().Add("party_punch", 2) };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game);

        game.Tap("use item").WaitForText("Use party items")
            .WaitForText("Also held: Party Punch × 2. It restores party stamina: use it with the + beside the party stamina on the party walk.");
        Assert.False(game.CanTap("use Party Punch"));
    }

    /// <summary>
    /// Starts from a player whose fever is already running, which is what dims the horn.
    /// </summary>
    [Fact]
    public void A_tap_on_a_dimmed_use_says_why_it_cannot_be_used()
    {
        using var game = Playthrough.Start("party-fever").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PassThePresents(game, dances: 1, presents: 3);
        game.Tap("use item").WaitForText("Use party items").Settle();
        Assert.False(game.CanTap("use Party Horn"));

        // The tap is aimed at the button's centre on the screen, since the dimmed button cannot be
        // tapped by name. The list gives way to the reason and is back once that is closed.
        game.Tap(game.Find<Velora.UI.CommonButton>("use Party Horn").ScreenRect.Center).WaitForTextToGo("Use party items");
        game.WaitForText("A fever is already running: use it once the fever is over.").Tap("close").WaitForText("Use party items");
        // Explaining a dimmed use must not send the use itself.
        Assert.Equal(0, game.Sent("item/use"));
    }

    [Fact]
    public void In_a_fever_the_horn_is_listed_but_cannot_be_blown_and_says_why()
    {
        using var game = Playthrough.Start("party-fever").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PassThePresents(game, dances: 1, presents: 3);

        game.Tap("use item").WaitForText("Use party items").WaitForText("A fever is already running");
        // A running fever bars the horn alone; the streamer stays usable.
        game.WaitUntil(() => game.CanTap("use Party Streamer") && !game.CanTap("use Party Horn"));

        // Closing the list without a use asks nothing more of the server and leaves the page usable.
        var sent = game.Sent("party/user/status");
        game.Tap("close").WaitForTextToGo("Use party items").Settle();
        Assert.Equal(sent, game.Sent("party/user/status"));
        Assert.True(game.Host.Input.Enabled && game.CanTap("use item"));
    }

    /// <summary>
    /// The use and its bonus check are separate requests. Here the use succeeds and the check
    /// fails, so the points must still be added and shown.
    /// </summary>
    [Fact]
    public void A_point_item_whose_bonus_check_is_refused_still_ends_with_its_complete_step_and_lets_the_player_in()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PassThePresents(game, dances: 1, presents: 3);
        // Refuses one bonus check only. It is added after the arrival presents have passed, so it
        // meets the check that follows the item and not the visit's own.
        game.Server.Faults.Add("party/bonus/receive", Fault.Status("3914", "Not now."), times: 1);

        game.TapThrough("use item", "use Party Streamer", "Use").WaitForText("Not now.").Tap("OK");
        game.WaitForText("You used Party Streamer").Tap("OK").Settle();

        Assert.Equal(350, game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points));
        Assert.True(game.Host.Input.Enabled && game.Shows("350"));
    }

    /// <summary>
    /// A refused use must leave nothing behind that would make the next one check its bonuses twice
    /// or not at all.
    /// </summary>
    [Fact]
    public void A_refused_point_item_ends_its_use_so_that_the_next_use_checks_its_bonuses_once()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PassThePresents(game, dances: 1, presents: 3);
        game.Server.Faults.Add("item/use", Fault.Status("1204", "The party is not taking items now."), times: 1);

        game.TapThrough("use item", "use Party Streamer", "Use").WaitForText("The party is not taking items now.").Tap("OK").Settle();
        // The checks sent on arrival are taken off the total. If arriving sent one, the total is 1
        // here and 1 - 1 is 0: a refused use goes on to no check.
        Assert.Equal(0, game.Sent("party/bonus/receive") - ChecksOnArrival(game));
        game.TapThrough("use item", "use Party Streamer", "Use").WaitForText("You used Party Streamer").Tap("OK").Settle();

        // The second use goes through and adds exactly one check to the total.
        Assert.Equal(1, game.Sent("party/bonus/receive") - ChecksOnArrival(game));
        // 320 + 30 = 350: the refused streamer gave nothing, and the accepted one counted once.
        Assert.Equal(350, game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points));
        Assert.True(game.Host.Input.Enabled && game.Shows("350"));
    }

    [Fact]
    public void The_back_key_turns_the_join_guide_back_a_page_and_from_its_first_closes_it_and_the_presents_follow()
    {
        using var game = Playthrough.Start("party-new").PlayTo(MyPageScene);
        game.Tap("Party").WaitForScene(PartyEventMypageScene).WaitForText("The prologue of The Dining-Car Ball plays now").Tap("OK");
        game.WaitForText("cleared of its tables").Tap("Skip");
        game.WaitForText("Join the party").Tap("Join the party");
        // The guide is fetched after Next can be tapped, when it is already on show, and kept so
        // that its page number can be read below.
        var guide = game.WaitUntil(() => game.CanTap("Next")).Find<PartyEventMypageController>().Guide;
        // Two taps lead from page 1 to page 3, the last, where Close takes the place of Next.
        game.Tap("Next").Settle().Tap("Next").WaitUntil(() => game.CanTap("Close"));

        game.Back().WaitUntil(() => game.CanTap("Next"));
        Assert.Equal(2, guide.PageNum);
        game.Back().Settle();
        // Back has led from page 3 to 2 to 1, and reaching the first page must not close the guide
        // yet.
        Assert.True(guide.IsShowing() && guide.PageNum == 1 && game.CanTap("Next"));

        // One more Back from page 1 closes the guide and continues just as Close would, with the
        // join greeting.
        game.Back().WaitForText("Welcome to the party");
        Assert.False(guide.IsShowing());
    }

    [Fact]
    public void Joining_an_event_whose_guide_does_not_describe_it_goes_straight_to_the_join_present_and_the_page()
    {
        // Has the server hold another party event, which this player has not joined.
        var options = new PlaythroughOptions("party-new") { Arrange = context => EventCalendar.Hold(context, "lantern_waltz") };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene);
        // The scene is opened with its own parameter, so that it shows this event and not the one
        // that home's Party button leads to.
        game.Open(PartyEventMypageScene, new PartyEventMypageController.SceneParam(new(EventKind.PartyEvent, "lantern_waltz"), [], false));

        game.WaitForText("Join the party").Tap("Join the party").WaitForText("Welcome to the party");
        Assert.False(game.CanTap("Next") || game.CanTap("Close"));
        // Two dances, for the join and login greetings; no present steps follow for this event.
        PassThePresents(game, dances: 2, presents: 0);

        Assert.True(game.Host.Input.Enabled && game.Find<PartyEventMypageController>().IsReady);
    }

    /// <summary>
    /// Runs once for a player who danced and once for one who never joined; the two differ in the
    /// ranking slot's caption and in the partner's farewell.
    /// </summary>
    [Theory]
    [InlineData("party-ended", "Ranking bonus", "Yours: The top 500")]
    [InlineData("party-ended-unjoined", "Ranking bonus", "None: you have no place")]
    public void After_the_dancing_the_page_offers_the_ranking_s_reward_but_no_level_to_reach_and_nothing_to_play(
        string player, string slotTitle, string slotCaption)
    {
        using var game = Playthrough.Start(player).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PassThePresents(game, dances: 0, presents: 0);

        // The ranking's slot shows what the player's own place brings, not the top ten's reward.
        game.WaitForText("The dancing has ended").WaitForText(slotCaption);
        Assert.True(game.Shows(slotTitle));
        Assert.False(game.Shows("The top ten"));

        // The partner speaks of the ball as over, line after line, and thanks for the dances only one who danced.
        var joined = player == "party-ended";
        string[] farewells = joined
            ?
            [
                "The last waltz is over. Thank you for every dance of it.", "The ball ended on schedule. You were the best of it.",
                "The music has stopped, but I'll be writing about tonight for weeks.",
            ]
            :
            [
                "The last waltz is over. Next time, save a dance for me.",
                "The ball ended on schedule. Your name was not on the dance card; next time, I hope it is.",
                "The music has stopped. Next time, come and dance in my chapter.",
            ];
        // Each tap on the message moves to another line. Every line seen must be one of the three
        // for this kind of player, but their order is left open.
        for (var line = 0; line < 3; line++)
        {
            Assert.Contains(game.Texts, text => farewells.Contains(text));
            game.Tap("message").Settle();
        }

        // With the dancing over, nothing that earns points or begins a fever may still be offered.
        Assert.False(game.Shows("Next level bonus") || game.CanTap("minigame") || game.CanTap("use item") || game.CanTap("fever schedule"));

        // Bringing the page back after hiding it brings back only what the page offers.
        game.Tap("hide the page").Settle().Tap("show the page").Settle();
        // The buttons that the ended party does not offer must not return along with the rest when
        // the page is shown again.
        Assert.False(game.CanTap("prologue") || game.CanTap("fever schedule"));
        Assert.True(game.CanTap("ranking"));
    }

    [Fact]
    public void The_party_mini_game_shows_the_guide_s_mini_game_page_the_first_time_only()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene);
        // Clears the record that this guide page has been seen, before the party is opened, so
        // that the first visit to the mini game counts as new.
        game.Server.WithPlayer(context => context.State<SeenGuides>().Keys.Remove("partyEventMinigameFlg"));
        game.Tap("Party").WaitForScene(PartyEventMypageScene);
        PassThePresents(game, dances: 1, presents: 3);

        game.Tap("minigame").WaitForScene(MinigameTopScene).WaitForText("Dancing for party points");
        // A single page has no Next, so it is closed directly.
        ReadTheGuide(game, pages: 1);
        Assert.True(game.Host.Input.Enabled && !game.Shows("Dancing for party points"));

        game.Back().WaitForScene(PartyEventMypageScene).Settle();
        game.Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        Assert.False(game.Shows("Dancing for party points"));
        // The server has recorded the page as seen, which is what the clearing above had undone.
        Assert.Contains("partyEventMinigameFlg", game.Server.WithPlayer(context => context.State<SeenGuides>().Keys));
    }

    /// <summary>The top page's own load checks the bonuses of the visit too.</summary>
    private static int ChecksOnArrival(Playthrough game) =>
        game.Server.Received.Count(batch => batch.Actions.Contains("party/bonus/receive") && batch.Actions.Contains("party/user/mypage"));

    /// <summary>
    /// Turns pages - 1 times and then closes: three pages take two taps on Next and one on Close.
    /// Settling after each tap keeps the next one off a page that is still turning.
    /// </summary>
    private static void ReadTheGuide(Playthrough game, int pages)
    {
        for (var page = 1; page < pages; page++) game.WaitUntil(() => game.CanTap("Next")).Tap("Next").Settle();
        game.WaitUntil(() => game.CanTap("Close")).Tap("Close").Settle();
    }

    /// <summary>The visit's greetings, each closed by its dance, then its presents, each by a tap; then nothing more is offered.</summary>
    private static void PassThePresents(Playthrough game, int dances, int presents)
    {
        // The counts are exact: one too many leaves this waiting for a button that does not come,
        // and one too few is caught by the last check.
        for (var dance = 0; dance < dances; dance++) game.WaitUntil(() => game.CanTap("Join the dance")).Tap("Join the dance");
        for (var present = 0; present < presents; present++) game.WaitForText("Tap to continue").Tap("Tap to continue");
        // Settling first gives a further greeting or present time to appear, so that the check
        // below does not pass too early.
        game.Settle();
        Assert.False(game.CanTap("Join the dance") || game.Shows("Tap to continue"));
    }
}
