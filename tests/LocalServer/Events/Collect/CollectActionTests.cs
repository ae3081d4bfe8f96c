/*
 * Plays collect events through requests to a local test server: using items, picking candidates
 * and routes, and earning bonuses and fevers. Each test starts from a sample that fixes what the
 * player holds and has already used, so the expected totals depend on that sample. Most tests act
 * through `Use`, then read the result back through `Status` or another list request, while
 * `Server.WithPlayer` changes state that no request here sets. Counts sent to the server are
 * items, not uses, and each event has its own number of items to a use.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class CollectActionTests
{
    /// <summary>
    /// Each row holds the sample, event, item count, candidate and expected status. Stardust takes
    /// ten items a use, so 15 is no whole number of uses and 210 is 21 of them; the signal box
    /// takes three a tap, so 12 items are four taps.
    /// </summary>
    public static TheoryData<string, string, int, string?, string> Refusals => new()
    {
        { "collect-normal", "stardust", 15, null, "3114" },         // not whole uses
        { "collect-normal", "stardust", 0, null, "3114" },
        { "collect-normal", "stardust", 210, null, "3114" },        // 21 uses, above the most at once
        { "collect-touch", "signal_box", 21, null, "3114" },        // more than the 20 held
        { "collect-touch", "signal_box", 12, null, "3114" },        // four taps on a stage with three left
        { "collect-vote", "night_ballot", 10, null, "3114" },       // no candidate
        { "collect-vote", "night_ballot", 10, "ballot_2", "3114" }, // no such candidate
        { "collect-new", "stardust", 10, null, "3101" },            // not entered
        { "collect-normal", "lamplight", 3, null, "3101" },         // not held
        { "collect-market", "night_market", 5, null, "3114" },      // one use where none is allowed at once
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_use_that_cannot_be_made_is_refused_and_spends_nothing(string sample, string eventCd, int count, string? candidate, string status)
    {
        using var game = new TestServer(sample);
        var before = Status(game, eventCd);

        // Without a candidate the field is left out of the request altogether, not sent as null.
        var refused = candidate is null
            ? game.StatusOf("collect/item/use", new { event_cd = eventCd, item_count = count })
            : game.StatusOf("collect/item/use", new { event_cd = eventCd, item_count = count, collect_vote_chara_cd = candidate });

        Assert.Equal(status, refused);
        // A status without a total reads as 0 on both sides, so the comparison also holds where
        // nothing was ever used.
        Assert.Equal((int?)before["total_collect_count"] ?? 0, (int?)Status(game, eventCd)["total_collect_count"] ?? 0);
    }

    [Fact]
    public void A_use_gives_each_bonus_it_reaches_once_and_the_overflow_tier_it_crosses()
    {
        using var game = new TestServer("collect-normal");
        var box = Presents(game);

        // 200 items are 20 uses, the most allowed at once, so this single request crosses several
        // bonus steps together.
        var modal = Use(game, "stardust", 200)["collect_modal"]!;
        var again = Use(game, "stardust", 10)["collect_modal"]!;
        var early = game.User("collect/bonus/earlylist", new { event_cd = "stardust" })["early_bonus_list"]!.AsArray();
        var history = game.User("collect/item/history", new { event_cd = "stardust" })["history"]!.AsArray();

        Assert.Equal(["stardust_c2", "stardust_c3", "stardust_c4", "stardust_c5", "stardust_over"], Codes(modal["collection_bonus_list"]));
        Assert.Equal(["stardust_early_silver", "stardust_early_gold"], Codes(modal["bonus_list"], "bonus_cd"));
        // The second use passes no new step, and the bonuses of the first must not come back.
        Assert.Empty(Codes(again["collection_bonus_list"]).Concat(Codes(again["bonus_list"], "bonus_cd")));
        // Seven bonus codes were given but the box grows by five, so bonuses and presents cannot
        // be counted one for one.
        Assert.Equal(box + 5, Presents(game));
        // Status 2 is a bonus earned whose presents have not been taken.
        Assert.Equal([2, 2], early.Select(row => (int)row!["status"]!));
        // The sample starts with 50 used, and 200 and 10 are added.
        Assert.Equal(260, (int)Status(game, "stardust")["total_collect_count"]!);
        // The newest use comes first, so the 10 stands before the 200.
        Assert.Equal([10, 200], history.Take(2).Select(row => (int)row!["history_count"]!));
        Assert.Equal((10, 0), ((int)history[0]!["history_from"]!, (int)history[0]!["history_to"]!));
        Assert.Contains(game.User("letter/list")["letter_list"]!.AsArray(), letter => (string)letter!["letter_cd"]! == "commu_9_letter");
    }

    /// <summary>The history names a use in the count the event makes, uses, taps, votes or gifts, and one of them in the singular.</summary>
    [Theory]
    [InlineData("collect-normal", "stardust", 10, null, "1 use for A Pocketful of Stardust")]
    [InlineData("collect-normal", "stardust", 30, null, "3 uses for A Pocketful of Stardust")]
    [InlineData("collect-touch", "signal_box", 3, null, "1 tap for The Signal Box")]
    [InlineData("collect-vote", "night_ballot", 20, "ballot_1", "2 votes for The Night Ballot")]
    [InlineData("collect-contribute", "winter_fund", 10, "fund_10", "1 gift for The Winter Fund")]
    public void The_history_names_a_use_in_the_events_own_count(string sample, string eventCd, int count, string? candidate, string text)
    {
        using var game = new TestServer(sample);
        Use(game, eventCd, count, candidate);

        var history = game.User("collect/item/history", new { event_cd = eventCd })["history"]!.AsArray();
        // The text counts uses while `history_count` keeps the items: 20 items on the ballot read
        // as "2 votes" beside a count of 20.
        Assert.Equal((text, count), ((string)history[0]!["history_text"]!, (int)history[0]!["history_count"]!));
    }

    [Fact]
    public void The_same_use_sent_again_under_its_key_is_answered_as_it_was_and_spends_once()
    {
        using var game = new TestServer("collect-normal");
        game.User("user/status");
        var use = ("collect/item/use", (object?)new { event_cd = "stardust", item_count = 10 });

        var first = game.SendKeyed("use-1", use);
        var again = game.SendKeyed("use-1", use);

        // The whole text is compared, so the repeat must bring back the first answer itself and
        // not merely another success.
        Assert.Equal(first.Text, again.Text);
        // The sample starts at 50, so one use of ten gives 60; a second spending would give 70.
        Assert.Equal(60, (int)Status(game, "stardust")["total_collect_count"]!);
    }

    [Fact]
    public void The_servers_pick_sent_again_under_its_key_is_the_same_candidate()
    {
        using var game = new TestServer("collect-contribute");
        game.User("user/status");
        // The candidate code 999 leaves the choice to the server.
        var pick = ("collect/mypage/select", (object?)new { event_cd = "winter_fund", collect_vote_chara_cd = "999" });

        // `ToList` sends all six requests here, before the stored candidate is read; left lazy,
        // they would run only inside the assertion.
        var answers = Enumerable.Range(0, 6).Select(_ => game.SendKeyed("pick-1", pick).Data()).ToList();
        var stored = game.Server.WithPlayer(context => context.State<CollectState>().Peek("winter_fund").CandidateCd);

        Assert.Single(answers.Select(answer => (string)answer["collect_vote_chara_cd"]!).Distinct(), stored);
    }

    [Fact]
    public async Task Two_uses_sent_at_once_that_together_need_more_than_is_held_spend_only_once()
    {
        using var game = new TestServer("collect-normal");
        var status = Status(game, "stardust");
        // What is held is not read directly: it is the items ever received less those used.
        var held = (int)status["total_get_collect_count"]! - (int)status["total_collect_count"]!;
        // Rounds down to whole uses of ten and stops at the 20 allowed at once. With 210 held, 21
        // uses are cut to 20, so the count is 200.
        var count = Math.Min(held / 10, 20) * 10;
        // If both uses could be paid for, both would rightly succeed and the race would show
        // nothing, so a changed sample fails here with its reason.
        Assert.True(count * 2 > held, "the sample must hold less than two such uses");
        var use = ("collect/item/use", (object?)new { event_cd = "stardust", item_count = count });

        // The keys differ, so neither request counts as a repeat of the other, and only the items
        // held can decide between them.
        var replies = await Task.WhenAll(Task.Run(() => game.SendKeyed("race-1", use)), Task.Run(() => game.SendKeyed("race-2", use)));

        // Either request may win, so the statuses are sorted before they are compared; in ordinal
        // order "200" comes before "3114".
        Assert.Equal(["200", "3114"], replies.Select(reply => reply.Status).Order(StringComparer.Ordinal));
        Assert.Equal((int)status["total_collect_count"]! + count, (int)Status(game, "stardust")["total_collect_count"]!);
    }

    [Fact]
    public void Early_bonuses_stand_to_earn_earned_taken_or_too_late()
    {
        using var game = new TestServer("collect-normal");
        // This use earns the silver bonus, whose presents are taken from the box next.
        Use(game, "stardust", 10);
        game.Server.WithPlayer(context =>
        {
            var box = context.State<PresentBox>();
            // The event's state keeps the ids of the presents each bonus gave, which is how they
            // are found again in the box.
            var ids = context.State<CollectState>().Of("stardust").Presents["stardust_early_silver"];
            foreach (var id in ids) box.Take(box.Find(id)!, "item", context.Now);
        });
        // Lamplight is entered only now, with 30 points, to get an early bonus that can no longer
        // be earned.
        game.Server.WithPlayer(context => EventCalendar.Enter(context, "lamplight", 30, context.Time.Today, null));

        // Silver reads 3 because its presents were taken, and gold reads 1 because it is still to
        // be earned.
        Assert.Equal([3, 1], EarlyStatuses(game, "stardust"));
        // Status 4 marks the bonus as too late, and its limit is 0.
        Assert.Equal([4], EarlyStatuses(game, "lamplight"));
        Assert.Equal(0, (long)game.User("collect/bonus/earlylist", new { event_cd = "lamplight" })["early_bonus_list"]![0]!["limit"]!);
    }

    [Fact]
    public void The_last_tap_of_a_route_clears_it_once_and_another_route_starts_at_its_first_stage()
    {
        using var game = new TestServer("collect-touch-last");

        var cleared = Use(game, "signal_box", 3)["collect_modal"]!;
        // The same three items are refused while the cleared route is still selected, so another
        // route has to be chosen before the next use.
        var onCleared = game.StatusOf("collect/item/use", new { event_cd = "signal_box", item_count = 3 });
        var selected = game.User("collect/touch/select", new { event_cd = "signal_box", route_cd = "signal_kestrel" });
        // Six items are two taps, which finish the new route's first stage.
        Use(game, "signal_box", 6);
        var status = Status(game, "signal_box");
        var routes = status["touch_route_list"]!.AsArray();

        Assert.Equal(["signal_tobiah_clear"], Codes(cleared["touch_bonus"], "bonus_cd"));
        Assert.Equal("3114", onCleared);
        Assert.Equal("signal_kestrel", (string)selected["route_cd"]!);
        // Each tuple is stage, taps and clear flag. The cleared route keeps its last stage and
        // count, while the new one has moved to stage 2 with no taps there yet.
        Assert.Equal([(2, 5, 1), (2, 0, 0)], routes.Select(route => ((int)route!["stage_no"]!, (int)route["touch_count"]!, (int)route["clear_flg"]!)));
        Assert.Equal(3, (int)status["touch_remain_count"]!);
        // A route that does not exist and a real route asked of another event get the same status.
        Assert.Equal(["0101", "0101"], new[]
        {
            game.StatusOf("collect/touch/select", new { event_cd = "signal_box", route_cd = "no_route" }),
            game.StatusOf("collect/touch/select", new { event_cd = "night_ballot", route_cd = "signal_kestrel" }),
        });
    }

    /// <summary>
    /// The ending phase still takes a choice; the phases before and after it refuse one with 3101.
    /// </summary>
    [Theory]
    [InlineData(EventClock.Before, "3101")]
    [InlineData(EventClock.Ending, "200")]
    [InlineData(EventClock.Counting, "3101")]
    [InlineData(EventClock.Result, "3101")]
    public void A_route_is_chosen_only_while_the_event_is_open(EventClock clock, string expected)
    {
        using var game = new TestServer("collect-touch-last");
        game.User("user/status");
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, "signal_box", clock));

        Assert.Equal(expected, game.StatusOf("collect/touch/select", new { event_cd = "signal_box", route_cd = "signal_kestrel" }));
        // A refused choice must leave the route that was selected before.
        Assert.Equal(clock == EventClock.Ending ? "signal_kestrel" : "signal_tobiah", (string)Status(game, "signal_box")["touch_select_route_cd"]!);
    }

    [Fact]
    public void Votes_go_to_the_chosen_candidate_and_give_their_bonus_once_then_an_overflow_tier_a_step()
    {
        using var game = new TestServer("collect-voter");

        // No candidate is named, so these two votes go to the one the player chose earlier,
        // ballot_9.
        var first = Use(game, "night_ballot", 20)["collect_modal"]!;
        var over = Use(game, "night_ballot", 100)["collect_modal"]!;
        // Naming a candidate sends this one vote to ballot_3, where it reaches no bonus; the last
        // assertion shows that the player's own choice stays ballot_9.
        var elsewhere = Use(game, "night_ballot", 10, "ballot_3")["collect_modal"]!;

        Assert.Equal(["ballot_vote_9"], Codes(first["vote_bonus"], "bonus_cd"));
        Assert.Equal(["ballot_vote_over"], Codes(over["vote_bonus"], "bonus_cd"));
        Assert.Empty(Codes(elsewhere["vote_bonus"], "bonus_cd"));
        Assert.Equal("ballot_9", (string)Status(game, "night_ballot")["mypage_select_chara_cd"]!);
    }

    [Fact]
    public void A_contributor_who_leaves_the_choice_to_the_server_gets_one_of_the_candidates()
    {
        using var game = new TestServer("collect-contribute");

        var picked = game.User("collect/mypage/select", new { event_cd = "winter_fund", collect_vote_chara_cd = "999" });
        var status = Status(game, "winter_fund");

        Assert.Contains((string)picked["collect_vote_chara_cd"]!, new[] { "fund_2", "fund_5", "fund_8", "fund_10" });
        Assert.Equal((string)picked["collect_vote_chara_cd"]!, (string)status["mypage_select_chara_cd"]!);
        Assert.NotEqual("", (string)status["mypage_disp_chara_cd"]!);
        // The code is a real candidate, but of another event, and that is refused with 3115.
        Assert.Equal("3115", game.StatusOf("collect/mypage/select", new { event_cd = "winter_fund", collect_vote_chara_cd = "ballot_9" }));
        // Moved to counting only after the choices above, which need the event open. The next
        // request names a valid candidate, so its 3101 comes from the clock.
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, "winter_fund", EventClock.Counting));
        Assert.Equal("3101", game.StatusOf("collect/mypage/select", new { event_cd = "winter_fund", collect_vote_chara_cd = "fund_2" }));
    }

    /// <summary>
    /// In the last row the use is refused, yet the status names a fever: stardust_fever is not the
    /// item's, which is stardust_bell.
    /// </summary>
    [Theory]
    [InlineData("collect-normal", "stardust", "200", "stardust_bell")]
    [InlineData("collect-single", "lamplight", "1204", "")]
    [InlineData("collect-new", "stardust", "1204", "stardust_fever")]
    public void A_fever_item_starts_the_item_fever_of_an_entered_event_that_has_one(string sample, string eventCd, string status, string fever)
    {
        using var game = new TestServer(sample);
        game.User("user/status");
        // The bell is put in the inventory first, so that a refusal cannot come from not holding
        // one.
        game.Server.WithPlayer(context => context.State<Inventory>().Add("keepsake_bell", 1));

        Assert.Equal(status, game.StatusOf("item/use", new { item_cd = "keepsake_bell", item_count = 1 }));
        // An event with no fever may leave out `fever_info` or its code; both read as the empty
        // string.
        Assert.Equal(fever, (string?)Status(game, eventCd)["fever_info"]?["fever_cd"] ?? "");
    }

    private static JsonNode Use(TestServer game, string eventCd, int count, string? candidate = null) => candidate is null
        ? game.User("collect/item/use", new { event_cd = eventCd, item_count = count })
        : game.User("collect/item/use", new { event_cd = eventCd, item_count = count, collect_vote_chara_cd = candidate });

    private static JsonNode Status(TestServer game, string eventCd) => game.User("collect/user/status", new { event_cd = eventCd });

    private static int[] EarlyStatuses(TestServer game, string eventCd) =>
        [.. game.User("collect/bonus/earlylist", new { event_cd = eventCd })["early_bonus_list"]!.AsArray().Select(row => (int)row!["status"]!)];

    private static int Presents(TestServer game) => game.User("present/list")["present_list"]!.AsArray().Count;

    /// <summary>
    /// A missing list reads as empty, so tests can expect no bonuses without knowing whether the
    /// server leaves the field out. Collection bonuses use the default key; the other kinds pass
    /// "bonus_cd".
    /// </summary>
    private static string[] Codes(JsonNode? list, string key = "collect_bonus_cd") =>
        [.. (list?.AsArray() ?? []).Select(row => (string)row![key]!)];
}
