/*
 * Checks what a player sees of collect events: the master list, entry, the next bonus, fevers,
 * rank, touch routes, notes and the item history. A test starts a TestServer on a sample player,
 * sets the state it needs through WithPlayer, then reads the answers of User requests. Status,
 * FeverOf and Notes shorten the reading of those answers. Some reads change what later ones
 * return, as the notes of type "get" do, so requests must keep their order. The expected numbers
 * rest on the sample players and the sample events' content.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class CollectStatusTests
{
    /// <summary>
    /// The order counts: the master must list its rows in this order, and the event types expected
    /// below are matched to these codes by position.
    /// </summary>
    private static readonly string[] AllEvents = ["stardust", "lamplight", "signal_box", "night_ballot", "winter_fund"];

    [Fact]
    public void The_master_lists_every_held_collect_event_with_its_bonuses_and_without_what_only_the_server_reads()
    {
        using var game = new TestServer("veteran");
        game.User("user/status");
        // All five events are held for the player here, so the list does not depend on which of
        // them the calendar has open.
        game.Server.WithPlayer(context => Array.ForEach(AllEvents, eventCd => EventCalendar.Hold(context, eventCd)));

        var rows = game.Master("collect/mst")["collect_mst_list"]!.AsArray();
        var text = rows.ToJsonString();

        Assert.Equal(AllEvents, rows.Select(row => (string)row!["event_cd"]!));
        Assert.Equal(["normal", "normal", "touch", "vote", "contribute"], rows.Select(row => (string)row!["event_type"]!));
        Assert.All(rows, row => Assert.NotEmpty(row!["bonus_list"]!["collection_bonus"]!.AsArray()));
        // The search runs over the whole JSON text, so the key would be found at any depth, in a
        // bonus as well as in the event's row.
        Assert.DoesNotContain("expires_at", text, StringComparison.Ordinal);
        // No two events may share an item code: a shared one would make the distinct count smaller
        // than the number of rows.
        Assert.Equal(rows.Count, rows.Select(row => (string)row!["item_cd"]!).Distinct().Count());
    }

    [Fact]
    public void Entering_gives_the_first_bonus_once_and_is_refused_out_of_the_open_period()
    {
        using var game = new TestServer("collect-new");
        var before = Status(game, "stardust");

        var first = game.User("collect/user/entry", new { event_cd = "stardust" });
        game.User("collect/user/status", new { event_cd = "stardust" });
        // The second entry is sent with no key of its own choosing, so it is a new request and not
        // a replay. It is answered with a first bonus of 0, and the entry time and the 30 items
        // stay those of the first.
        var second = game.User("collect/user/entry", new { event_cd = "stardust" });
        var after = Status(game, "stardust");

        Assert.Equal((0L, 0), ((long)before["entry_at"]!, (int)before["total_get_collect_count"]!));
        Assert.Equal(30, (int)first["first_bonus_count"]!);
        Assert.Equal(0, (int)second["first_bonus_count"]!);
        Assert.Equal((long)first["entry_at"]!, (long)after["entry_at"]!);
        Assert.Equal(30, (int)after["total_get_collect_count"]!);

        // In the result phase even a player who has already entered is refused. The second refusal
        // is for night_ballot, whose clock this test leaves alone.
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, "stardust", EventClock.Result));
        Assert.Equal("3101", game.StatusOf("collect/user/entry", new { event_cd = "stardust" }));
        Assert.Equal("3101", game.StatusOf("collect/user/entry", new { event_cd = "night_ballot" }));
    }

    /// <summary>The sample has gathered 16 before entering: a log-in and two walks. A walk brings three more, and entering keeps them.</summary>
    [Fact]
    public void A_player_who_has_not_entered_gathers_for_the_open_event_and_keeps_it_on_entering()
    {
        using var game = new TestServer("collect-unentered");
        game.User("user/status");

        // The walk is made before entering. Its usual 3 items are doubled to 6 by the fever, and
        // 16 + 6 gives the total of 22 that the answer must show.
        var walk = game.User("minigame/exec", new { deck_no = 1, friend_search_code = "", summary_flg = 0 })["collect_item_info"]!;
        game.User("collect/user/entry", new { event_cd = "stardust" });
        var entered = Status(game, "stardust");

        // The fever for everyone doubles a walk's items for a player who has not entered too.
        Assert.Equal((22, 6), ((int)walk["total_count"]!, (int)walk["get_minigame_count"]!));
        // Entering adds its first bonus of 30 to what was gathered and does not start the count
        // afresh, hence 52.
        Assert.Equal(22 + 30, (int)entered["total_get_collect_count"]!);
    }

    [Fact]
    public void The_same_entry_sent_again_under_its_key_is_answered_as_it_was()
    {
        using var game = new TestServer("collect-new");
        game.User("user/status");

        var first = game.SendKeyed("entry-1", ("collect/user/entry", new { event_cd = "stardust" }));
        var again = game.SendKeyed("entry-1", ("collect/user/entry", new { event_cd = "stardust" }));

        // The whole text is compared, so the repeated answer must carry the first bonus of 30
        // again, though the total below shows that it was paid once.
        Assert.Equal(first.Text, again.Text);
        Assert.Equal(30, (int)Status(game, "stardust")["total_get_collect_count"]!);
    }

    /// <summary>The stardust tiers: 30, 60, 100, 150 and 200 items, then an overflow tier every 50; the status counts the items left.</summary>
    [Theory]
    [InlineData(0, 30, "stardust_c1")]
    [InlineData(50, 10, "stardust_c2")]
    [InlineData(60, 40, "stardust_c3")]
    [InlineData(199, 1, "stardust_c5")]
    [InlineData(200, 50, "stardust_over")]
    [InlineData(260, 40, "stardust_over")]
    public void The_next_collection_bonus_is_the_next_tier_and_after_the_last_the_next_overflow_tier(int spent, int left, string bonusCd)
    {
        using var game = new TestServer("collect-normal");
        game.User("user/status");
        // Setting the spent count directly reaches each boundary without using items. At 50 the
        // next tier is 60, so 10 are left; at exactly 60 that tier is passed and 100 is next, so
        // 40 are left. Past 200 the overflow tiers stand at 250, 300 and so on, so 260 leaves 40.
        game.Server.WithPlayer(context => context.State<EventCalendar>().Events["stardust"].PointsSpent = spent);

        var status = Status(game, "stardust");

        Assert.Equal((left, bonusCd), ((int)status["next_collect_count"]!, (string)status["collect_bonus_cd"]!));
    }

    [Fact]
    public void A_fever_after_a_choice_waits_for_the_choice_and_one_of_an_item_for_the_item()
    {
        using var game = new TestServer("collect-single");
        var unchosen = FeverOf(Status(game, "lamplight"));
        // Writing the route into the state stands for the player's choice. Nothing else changes
        // between the two readings, so the fever must come from the choice alone.
        game.Server.WithPlayer(context => context.State<CollectState>().Of("lamplight").RouteCd = "lamplight_1");
        var chosen = FeverOf(Status(game, "lamplight"));

        game.Server.WithPlayer(context => EventCalendar.Hold(context, "stardust"));
        // The end of the player's own fever is set to 0 after entering, so no fever started by an
        // item is running. The one the status then names needs neither a choice nor an item.
        game.Server.WithPlayer(context => EventCalendar.Enter(context, "stardust", 10, context.Time.Today, null).FeverEndsAt = 0);
        var everyone = FeverOf(Status(game, "stardust"));

        Assert.Equal("", unchosen);
        Assert.Equal("lamplight_glow", chosen);
        Assert.Equal("stardust_fever", everyone);
    }

    [Fact]
    public void The_rank_comes_from_the_items_spent_and_none_is_shown_while_the_ranking_is_counted()
    {
        using var game = new TestServer("collect-normal");
        var open = Status(game, "stardust");
        // The first status is read before the clock moves, so the same spent items give a rank
        // while the event is open and 0 during the count.
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, "stardust", EventClock.Counting));
        var counting = Status(game, "stardust");

        Assert.Equal(1, (int)open["rankin_flg"]!);
        Assert.True((int)open["ranking"]! >= 1);
        Assert.Equal((0, 1), ((int)counting["ranking"]!, (int)counting["ranking_tally_flg"]!));
    }

    [Fact]
    public void After_the_count_a_player_who_spent_nothing_is_told_apart_from_one_not_yet_counted()
    {
        using var game = new TestServer("collect-market");
        var open = Status(game, "night_market");
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, "night_market", EventClock.Result));
        var result = Status(game, "night_market");

        Assert.Equal((0, 0), ((int)open["rankin_flg"]!, (int)open["ranking_tally_flg"]!));
        // The place flag is 0 in both phases and cannot tell them apart. The tally flag does: 0
        // while the event is open, 1 once the result is out, which here means that the player
        // spent nothing.
        Assert.Equal((0, 1), ((int)result["rankin_flg"]!, (int)result["ranking_tally_flg"]!));
    }

    [Fact]
    public void A_touch_player_sees_every_route_with_the_taps_left_on_the_chosen_stage()
    {
        using var game = new TestServer("collect-touch");

        var status = Status(game, "signal_box");
        var routes = status["touch_route_list"]!.AsArray();

        Assert.Equal("signal_tobiah", (string)status["touch_select_route_cd"]!);
        Assert.Equal(3, (int)status["touch_remain_count"]!);
        Assert.Equal(["signal_tobiah", "signal_kestrel"], routes.Select(route => (string)route!["touch_route_cd"]!));
        // The stages follow the order of the routes above: signal_tobiah, the chosen one, is at
        // stage 2, and signal_kestrel at stage 1.
        Assert.Equal([2, 1], routes.Select(route => (int)route!["stage_no"]!));
        // Items in hand are not read as a field of their own but found as those gathered less
        // those spent.
        Assert.Equal(20, (int)status["total_get_collect_count"]! - (int)status["total_collect_count"]!);
    }

    [Fact]
    public void The_notes_of_everything_gathered_tell_of_each_place_once_and_each_place_tells_of_its_day()
    {
        using var game = new TestServer("collect-new");
        game.User("collect/user/entry", new { event_cd = "stardust" });
        // The text "A walk" must not appear in the notes: they name the gain by its place, given
        // as the last argument, and so say "The mini game".
        game.Server.WithPlayer(context =>
            CollectItems.Gain(context, EventCalendar.Find(context, "stardust")!, 3, "A walk", CollectItems.Minigame));

        // Reading the "get" notes uses up the news. The first reading tells of the 30 and the 3 as
        // new; the second has nothing new and gives the 33 in hand with the flag off. The notes of
        // a single place still tell of the day's gains afterwards.
        var news = Notes(game, "get");
        var again = Notes(game, "get");
        var walks = Notes(game, "minigame");
        var likes = Notes(game, "friend_like");

        Assert.Equal(["A welcome for taking part: 30 stardust shards", "The mini game: 3 stardust shards"], news.Select(note => note.Text));
        Assert.All(news, note => Assert.True(note.IsGot));
        Assert.Equal([("You hold 33 stardust shards.", false)], again.Select(note => (note.Text, note.IsGot)));
        Assert.Equal([("The mini game: 3 stardust shards today", true)], walks.Select(note => (note.Text, note.IsGot)));
        // No likes have come in, so the note falls back to the rule for earning items, with the
        // flag off.
        Assert.Equal([("Likes: every 5 likes you receive bring 2 stardust shards.", false)], likes.Select(note => (note.Text, note.IsGot)));
    }

    /// <summary>A place that has brought nothing today says what it brings now: in the event's fever for stories and walks, twice.</summary>
    [Fact]
    public void A_places_note_names_what_it_brings_in_the_running_fever()
    {
        using var game = new TestServer("collect-new");
        game.User("collect/user/entry", new { event_cd = "stardust" });

        // The walk's 3 items become 6 and the story's figure is likewise the doubled one, while
        // the daily 10 is the same amount that a log-in pays, since the fever leaves it alone.
        Assert.Equal(
            [
                "The mini game: each walk in the garden car brings 6 stardust shards.",
                "Stories: each episode of your partner's story brings 10 stardust shards.",
                "Every day aboard: come aboard each day for 10 stardust shards.",
            ],
            new[] { "minigame", "story", "login" }.SelectMany(type => Notes(game, type).Select(note => note.Text)));
    }

    /// <summary>A count of one names one item, in the place notes as in what was gathered today; any other count names them all.</summary>
    [Fact]
    public void A_count_of_one_names_the_item_in_the_singular()
    {
        using var game = new TestServer("collect-market");
        Assert.Equal(
            [
                "Likes: every 3 likes you receive bring 1 market token.",
                "The mini game: each walk in the garden car brings 1 market token.",
                "Stories: each episode of your partner's story brings 2 market tokens.",
            ],
            new[] { "friend_like", "minigame", "story" }.SelectMany(type => Notes(game, type).Select(note => note.Text)));

        // The gain comes after the place notes are read, because once a place has brought
        // something today its note gives the day's sum in place of the rule.
        game.Server.WithPlayer(context =>
            CollectItems.Gain(context, EventCalendar.Find(context, "night_market")!, 1, CollectItems.MinigameText, CollectItems.Minigame));
        Assert.Equal(["The mini game: 1 market token today"], Notes(game, "minigame").Select(note => note.Text));
    }

    [Fact]
    public void Items_from_logging_in_and_from_likes_are_gained_once_each_and_written_in_the_history()
    {
        using var game = new TestServer("collect-new");
        game.User("collect/user/entry", new { event_cd = "stardust" });
        game.Server.WithPlayer(context =>
        {
            // The last log-in is put back to yesterday, so that the next bonus request counts as
            // the first of a new day.
            context.State<LoginRecord>().Total.LastDay = context.Time.Today - ServerTime.Day;
            var likes = context.State<SocialState>().LikesReceived;
            likes.Clear();
            likes.AddRange(Enumerable.Range(0, 7).Select(index => new SocialState.Like($"L{index}", context.Now)));
            // Of the 7 likes 3 count as paid. Rounds are counted from the total and not from the
            // unpaid likes: 3 lies in no full round of five and 7 in one, so one round of 2 items
            // is due although only 4 likes are new.
            context.State<LikePayments>().PaidCount = 3;
        });

        // Two logins on one day bring one day's items; likes from 3 to 7 cross one round of five, from 7 to 10 another.
        game.User("totallogin/bonus");
        game.User("totallogin/bonus");
        game.User("friend/like/receive");
        game.User("friend/like/receive");
        game.Server.WithPlayer(context => context.State<SocialState>().LikesReceived
            .AddRange(Enumerable.Range(7, 3).Select(index => new SocialState.Like($"L{index}", context.Now))));
        // With 10 likes the second round is full and brings 2 more. The repeated request before it
        // found the count still at 7 and paid nothing.
        game.User("friend/like/receive");

        var history = game.User("collect/item/history", new { event_cd = "stardust" })["history"]!.AsArray();
        var gained = history.Select(row => ((string)row!["history_text"]!, (int)row["history_count"]!)).ToList();

        // The history runs from the newest row to the oldest. Each paid round keeps a row of its
        // own, while the note for likes below adds both up to 4.
        Assert.Equal([("Likes", 2), ("Likes", 2), ("Every day aboard", 10), ("A welcome for taking part", 30)], gained);
        // The total is 30 for entering, 10 for the day and 2 for each of the two rounds of likes.
        Assert.Equal(44, (int)Status(game, "stardust")["total_get_collect_count"]!);
        Assert.Equal([("Likes: 4 stardust shards today", true)], Notes(game, "friend_like").Select(note => (note.Text, note.IsGot)));
        Assert.Equal([("Every day aboard: 10 stardust shards today", true)], Notes(game, "login").Select(note => (note.Text, note.IsGot)));
    }

    /// <summary>
    /// The sample players' histories add up to what they gathered and spent, each row holding on from the one before, and are
    /// no news to the notes of new gains.
    /// </summary>
    [Theory]
    [InlineData("collect-normal", "stardust")]
    [InlineData("collect-touch", "signal_box")]
    [InlineData("collect-voter", "night_ballot")]
    [InlineData("hoarder", "winter_fund")]
    public void A_sample_players_history_adds_up_to_their_items(string player, string eventCd)
    {
        using var game = new TestServer(player);
        game.User("user/status");
        var status = Status(game, eventCd);
        var history = game.User("collect/item/history", new { event_cd = eventCd })["history"]!.AsArray()
            .Select(row => (Type: (int)row!["history_type"]!, Count: (int)row["history_count"]!, From: (int)row["history_from"]!,
                To: (int)row["history_to"]!)).ToList();
        var (gathered, spent) = ((int)status["total_get_collect_count"]!, (int)status["total_collect_count"]!);

        // Type 2 rows are items spent and type 1 rows items gained. Without a row of spending, the
        // sums and balances below would say nothing about it.
        Assert.Contains(history, row => row.Type == 2);
        Assert.Equal(gathered, history.Where(row => row.Type == 1).Sum(row => row.Count));
        Assert.Equal(spent, history.Where(row => row.Type == 2).Sum(row => row.Count));
        // The newest row comes first, so its closing balance is what the player holds now.
        Assert.Equal(gathered - spent, history[0].To);
        // Each row is paired with the next older one, whose closing balance must be the newer
        // row's opening balance. A missing row or one out of order breaks the chain.
        Assert.All(history.Zip(history.Skip(1)), pair => Assert.Equal(pair.Second.To, pair.First.From));
        Assert.All(history, row => Assert.Equal(row.Type == 1 ? row.From + row.Count : row.From - row.Count, row.To));
        // Exactly one note with its flag off is expected, the form the "get" notes take when there
        // is nothing new.
        Assert.Equal([false], Notes(game, "get").Select(note => note.IsGot));
    }

    /// <summary>
    /// Sends no event code, so the server decides which event the notes speak of. A flag of 1 marks
    /// items gained; other values read as false. Reading type "get" changes what the next such
    /// reading returns.
    /// </summary>
    private static List<(string Text, bool IsGot)> Notes(TestServer game, string type) =>
        [.. game.User("collect/item/info", new { type })["acquisition_list"]!.AsArray()
            .Select(note => ((string)note!["acquisition_text"]!, (int)note["get_flg"]! == 1))];

    private static JsonNode Status(TestServer game, string eventCd) => game.User("collect/user/status", new { event_cd = eventCd });

    /// <summary>
    /// A missing fever_info, or one without a code, gives an empty string, so tests can compare "no
    /// fever" like any code.
    /// </summary>
    private static string FeverOf(JsonNode status) => (string?)status["fever_info"]?["fever_cd"] ?? "";
}
