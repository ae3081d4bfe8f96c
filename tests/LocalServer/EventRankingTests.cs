/*
 * Sends ranking requests to a local test server and checks who is ranked, in what order, with how
 * many points and at which stage of an event. Each test builds its own `TestServer` from a named
 * sample, so no state passes between tests. Points, follows and closed accounts are set directly
 * through `Server.WithPlayer`, and the next request then has to show them. `Rows` turns the
 * answers into tuples of place, code and points; the caller names the points field, because event
 * and party rankings use different ones.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class EventRankingTests
{
    /// <summary>
    /// The player is given this resident's points to make a tie. It has to stay a constant, since
    /// the test also uses it in an `is` pattern.
    /// </summary>
    private const string Tied = "HOL11S";

    /// <summary>The resident who never dressed, and so has no avatar to show.</summary>
    private const string NeverDressed = "DOV8R2";

    /// <summary>The rankings by points, the event each is asked of, and the key of its points; a collect event ranks the items spent.</summary>
    public static TheoryData<string, string, string> Lists => new()
    {
        { "event/ranking/list", "masquerade", "event_minigame_p" },
        { "party/ranking/list", "library_soiree", "party_point" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Everyone_in_the_event_is_ranked_with_ties_by_code_and_a_page_starts_where_the_last_ended(
        string action, string eventCd, string points)
    {
        using var game = new TestServer(EventCalendar.TwoParties);
        var me = (string)game.User("user/status")["friend_search_code"]!;
        game.Server.WithPlayer(context =>
        {
            // The lookup below goes by a resident's code, so the population is laid down first.
            Population.EnsureLaidDown(context);
            var theirs = context.Players.FindByFriendCode(Tied)!.State<EventCalendar>().Events[eventCd].Points;
            // Entering with exactly the resident's points leaves only the code to decide which of
            // the two stands higher.
            EventCalendar.Enter(context, eventCd, theirs, context.Time.Today, null);
        });

        // The limit lies well above the twelve ranked, so one answer holds the whole list to
        // compare the pages with.
        var all = Rows(game.User(action, new { event_cd = eventCd, limit = 100 }), points);
        // `from` is a place counted from 1, so pages of three from 1, 4, 7 and 10 cover places 1
        // to 12 with no gap or overlap.
        var paged = new[] { 1, 4, 7, 10 }.SelectMany(from => Rows(game.User(action, new { event_cd = eventCd, from, limit = 3 }), points));

        Assert.Equal(all, paged);
        // Places run on without sharing: players with equal points still get consecutive ranks.
        Assert.Equal(Enumerable.Range(1, all.Count), all.Select(row => row.Rank));
        // Ordinal comparison sorts codes by character value, so the expected order does not change
        // with the machine's culture.
        Assert.Equal(all.OrderByDescending(row => row.Points).ThenBy(row => row.Code, StringComparer.Ordinal), all);
        Assert.Equal(12, all.Count);
        Assert.DoesNotContain("TAMS0N", all.Select(row => row.Code));
        // The filter keeps the ranking's order, so `tie[0]` is the higher of the two, and the
        // other must stand exactly one place below with the same points.
        var tie = all.Where(row => row.Code is Tied || row.Code == me).ToList();
        Assert.Equal((tie[0].Rank + 1, tie[0].Points), (tie[1].Rank, tie[1].Points));
    }

    [Fact]
    public void A_characters_ranking_counts_the_points_earned_with_that_character_and_the_player_learns_their_place_in_each()
    {
        using var game = new TestServer(EventCalendar.Festival);
        var me = (string)game.User("user/status")["friend_search_code"]!;

        // The characters are asked in the order of the expected lists below. The query is lazy, so
        // these requests go out only when the assertion reads it, after the one for
        // `partnerstatus`.
        var ranked = new[] { "masquerade_6", "masquerade_2", "masquerade_1" }.Select(eventCharaCd =>
            Rows(game.User("event/ranking/partnerlist", new { event_cd = "masquerade", event_chara_cd = eventCharaCd, limit = 10 }), "event_minigame_p")
                .Select(row => (row.Code, row.Points)));
        var status = game.User("event/ranking/partnerstatus", new { event_cd = "masquerade" })["rank_list"]!.AsArray()
            .Select(row => ((string)row!["event_chara_cd"]!, (int)row["rank"]!, (int)row["rankin_flg"]!, (int)row["minigame_p"]!));

        // Dov's partner is the sixth character, Fen's the second and Hollis's the first; the festival's points came with the sixth.
        Assert.Equal([[("DOV8R2", 216), (me, 120)], [("FEN2W4", 250)], [("HOL11S", 602)]], ranked.Select(rows => rows.ToList()));
        // Place 2 agrees with the 120 points listed behind 216 above. Characters the player earned
        // nothing with are still listed, with rank, flag and points all 0.
        Assert.Equal([("masquerade_6", 2, 1, 120), ("masquerade_2", 0, 0, 0), ("masquerade_1", 0, 0, 0)], status);
    }

    [Fact]
    public void A_ranking_asked_again_shows_the_points_that_others_earned_and_the_accounts_closed_since()
    {
        using var game = new TestServer(EventCalendar.TwoParties);
        var me = (string)game.User("user/status")["friend_search_code"]!;
        // Asked before anything changes, so the second request has to show more than what was
        // worked out for this one.
        var first = Rows(game.User("event/ranking/list", new { event_cd = "masquerade", limit = 100 }), "event_minigame_p");
        // The player is left out because the changes below must fall on two other accounts,
        // wherever the player stands.
        var others = first.Where(row => row.Code != me).ToList();
        var (last, best) = (others[^1].Code, others[0].Code);
        game.Server.WithPlayer(context =>
        {
            // The copied context differs only in its player, so `State` now reads and writes the
            // climber's state.
            var climber = context with { Player = context.Players.FindByFriendCode(last)! };
            climber.State<EventCalendar>().Events["masquerade"].Points = 100_000;
            context.Players.FindByFriendCode(best)!.State<SocialState>().IsUnavailable = true;
        });

        var again = Rows(game.User("event/ranking/list", new { event_cd = "masquerade", limit = 100 }), "event_minigame_p");

        Assert.Equal((last, 100_000), (again[0].Code, again[0].Points));
        Assert.DoesNotContain(best, again.Select(row => row.Code));
        // Only the closed account drops out; the climber moves to the top and still has a single
        // row.
        Assert.Equal(first.Count - 1, again.Count);
    }

    /// <summary>The ranking's kept standing and rows follow the player's changes, also those of the batch that asks for the ranking.</summary>
    [Fact]
    public void A_ranking_shows_the_player_as_the_batch_that_asks_for_it_has_just_changed_them()
    {
        using var game = new TestServer(EventCalendar.TwoParties);
        var me = (string)game.User("user/status")["friend_search_code"]!;
        var ranking = ("event/ranking/list", (object?)new { event_cd = "masquerade", limit = 100 });
        // The answer is dropped: the request only makes sure that the ranking was asked once
        // before the name and points change.
        game.User(ranking.Item1, ranking.Item2);

        // The rename goes first in the batch, and `Data(1)` is the second answer, counted from
        // zero, so the ranking must already show the new name.
        var renamed = game.Send("user", ("user/savename", new { name = "Nova" }), ranking).Data(1)["ranking_list"]!.AsArray();
        game.Server.WithPlayer(context => context.State<EventCalendar>().Events["masquerade"].Points = 1_000_000);
        var climbed = game.User(ranking.Item1, ranking.Item2)["ranking_list"]![0]!;

        Assert.Equal("Nova", (string)renamed.Single(row => (string)row!["friend_search_code"]! == me)!["nickname"]!);
        Assert.Equal((me, "Nova", 1_000_000L), ((string)climbed["friend_search_code"]!, (string)climbed["nickname"]!, (long)climbed["event_minigame_p"]!));
    }

    /// <summary>What a request asks of the masquerade's ranking beyond its code, and who is ranked then, best first.</summary>
    public static TheoryData<string, string[]> Scopes => new()
    {
        { "today", ["me"] },
        { "friends", ["HOL11S", "me", "CALLA5"] },
        { "friends today", ["me"] },
    };

    [Theory]
    [MemberData(nameof(Scopes))]
    public void A_days_ranking_counts_that_days_points_and_a_friends_ranking_the_player_and_whom_they_follow(string scope, string[] ranked)
    {
        using var game = new TestServer(EventCalendar.Festival);
        var me = (string)game.User("user/status")["friend_search_code"]!;
        game.Server.WithPlayer(context =>
        {
            Population.EnsureLaidDown(context);
            foreach (var code in new[] { "HOL11S", "CALLA5" }) SocialTies.Follow(context, context.Players.FindByFriendCode(code)!);
        });
        // Checked here, since a refused use would otherwise show only as wrong rows further down.
        Assert.Equal("200", game.StatusOf("item/use", new { item_cd = "festival_ribbon", item_count = 1 }));

        var today = game.Server.WithPlayer(context => context.Time.Today);
        var asked = new JsonObject { ["event_cd"] = "masquerade", ["limit"] = 100 };
        // The scope is matched by word, so "friends today" sets both fields and the other two
        // scopes set one each.
        if (scope.Contains("friends")) asked["friend_flg"] = 1;
        if (scope.Contains("today")) asked["day"] = today;
        var rows = Rows(game.User("event/ranking/list", asked), "event_minigame_p");
        // Asked without the friends flag in each scope, which is why the count below is the same
        // twelve for all three.
        var yesterday = Rows(game.User("event/ranking/list", new { event_cd = "masquerade", day = today - ServerTime.Day, limit = 100 }), "event_minigame_p");

        // The player's code is known only once the server runs, so the theory data writes "me" and
        // it is replaced here.
        Assert.Equal(ranked.Select(code => code == "me" ? me : code), rows.Select(row => row.Code));
        Assert.Equal(12, yesterday.Count);
    }

    [Theory]
    [InlineData("festival-before", 0)]
    [InlineData(EventCalendar.Festival, 12)]
    [InlineData("festival-ending", 12)]
    [InlineData("festival-counting", 0)]
    [InlineData("festival-result", 12)]
    [InlineData("festival-closed", 0)]
    public void A_ranking_shows_its_rows_from_the_events_start_to_the_end_of_its_results_but_not_while_it_is_counted(string sample, int rows)
    {
        using var game = new TestServer(sample);

        var answer = game.User("party/ranking/list", new { event_cd = "midnight_ball" });

        // A ranking that is not shown still answers with an empty `ranking_list`; `Rows` would
        // throw if the list were missing.
        Assert.Equal(rows, Rows(answer, "party_point").Count);
    }

    /// <summary>
    /// The rankings of the sample's crowds, voters and dancers: every ranked player but the one who never dressed has a small avatar
    /// to show, so that no row falls back to the empty square.
    /// </summary>
    [Theory]
    [InlineData(EventCalendar.Festival, "event/ranking/list", "moonlit_express")]
    [InlineData("collect-voter", "collect/ranking/list", "night_ballot")]
    [InlineData("party-joined", "party/ranking/list", "midnight_ball")]
    public void Every_ranked_passenger_who_ever_dressed_has_a_small_avatar(string sample, string action, string eventCd)
    {
        using var game = new TestServer(sample);
        var me = (string)game.User("user/status")["friend_search_code"]!;

        // Four pages from places 1, 101, 201 and 301 cover up to 400 places.
        var codes = Enumerable.Range(0, 4)
            .SelectMany(page => game.User(action, new { event_cd = eventCd, from = (page * 100) + 1, limit = 100 })["ranking_list"]!.AsArray())
            .Select(row => (string)row!["friend_search_code"]!)
            .Where(code => code != NeverDressed && code != me)
            .Distinct()
            .ToList();
        // The folder is the last character of the code, so HOL11S is looked for at
        // `S/HOL11S_s.png`.
        var missing = codes.Where(code => game.Get($"files/avatar/thumbnail/{code[^1]}/{code}_s.png").HttpStatus != System.Net.HttpStatusCode.OK);

        // Without this, an empty ranking would pass the next check. More than 100 codes also means
        // that more than one page was read.
        Assert.True(codes.Count > 100, $"{codes.Count} ranked");
        Assert.Empty(missing);
    }

    /// <summary>
    /// Keeps the answer's own order, which the tests rely on. A row that lacks one of the fields
    /// throws instead of reading as zero.
    /// </summary>
    private static List<(int Rank, string Code, long Points)> Rows(JsonNode answer, string points) =>
    [
        .. answer["ranking_list"]!.AsArray().Select(row => ((int)row!["rank"]!, (string)row["friend_search_code"]!, (long)row[points]!)),
    ];
}
