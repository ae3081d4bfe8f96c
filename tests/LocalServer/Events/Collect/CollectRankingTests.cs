/*
 * Checks the standings of collect events against a test server: the players' ranking by items
 * spent and the ballot's ranking by votes. A test starts a TestServer on a named sample player,
 * reads the lists through User requests and compares them with the status or with the player's
 * state, which WithPlayer reaches directly. Candidates turns the ballot's answer into tuples, from
 * which Mine and Total pick one candidate's figure. A change made through WithPlayer shows in a
 * list requested afterwards, so the order of calls matters.
 */
namespace Velora.LocalServer.Tests;

public sealed class CollectRankingTests
{
    /// <summary>
    /// The players' ranking counts the items spent, not those gathered, and runs past a page of 100; the player stands in it once,
    /// at the place the status gives.
    /// </summary>
    [Fact]
    public void The_players_ranking_counts_items_spent_and_holds_the_player_once()
    {
        using var game = new TestServer("collect-normal");
        var status = game.User("collect/user/status", new { event_cd = "stardust" });
        var rows = game.User("collect/ranking/list", new { event_cd = "stardust", limit = 500 })["ranking_list"]!.AsArray();

        var mine = Assert.Single(rows, row => (string)row!["friend_search_code"]! == FriendCodeOf(game));
        // The request's limit of 500 lies above a page of 100, so a list cut off at 100 rows would
        // fail here.
        Assert.True(rows.Count > 100);
        Assert.Equal((int)status["ranking"]!, (int)mine!["rank"]!);
        Assert.Equal((long)(int)status["total_collect_count"]!, (long)mine["total_collect_count"]!);
        // The list is compared with its own counts sorted, so players with equal counts may stand
        // in either order.
        Assert.Equal(rows.Select(row => (long)row!["total_collect_count"]!).OrderDescending(), rows.Select(row => (long)row!["total_collect_count"]!));
    }

    /// <summary>
    /// The candidates stand by everyone's votes, each with the player's own; one candidate's voters are ranked by what they gave that
    /// candidate alone, and a vote moves the candidate's count by what it gave.
    /// </summary>
    [Fact]
    public void Candidates_stand_by_everyones_votes_and_each_candidates_voters_by_their_own()
    {
        using var game = new TestServer("collect-voter");
        var before = Candidates(game);
        var voters = game.User("collect/ranking/votelist", new { event_cd = "night_ballot", limit = 500, collect_vote_chara_cd = "ballot_9" })
            ["ranking_list"]!.AsArray();

        Assert.Equal(6, before.Count);
        Assert.Equal(before.Select(row => row.Total).OrderDescending(), before.Select(row => row.Total));
        Assert.Equal(Enumerable.Range(1, 6), before.Select(row => row.Rank));
        Assert.Equal((30, 10), (Mine(before, "ballot_9"), Mine(before, "ballot_3")));
        Assert.Equal(30, (int)Assert.Single(voters, row => (string)row!["friend_search_code"]! == FriendCodeOf(game))!["vote_count"]!);
        // The sum matches the candidate's total if the list holds all the voters, so the limit of
        // 500 must not fall below their number.
        Assert.Equal(Total(before, "ballot_9"), voters.Sum(row => (int)row!["vote_count"]!));

        // The votes are added in the state itself, with no items used. This one entry must feed
        // both figures: the player's own goes from 30 to 50, and the candidate's total rises by
        // the same 20.
        game.Server.WithPlayer(context => context.State<CollectState>().Of("night_ballot").Votes["ballot_9"] += 20);
        var after = Candidates(game);
        Assert.Equal((Total(before, "ballot_9") + 20, 50), (Total(after, "ballot_9"), Mine(after, "ballot_9")));
    }

    [Fact]
    public void While_the_ranking_is_counted_no_candidate_has_a_place()
    {
        using var game = new TestServer("collect-voter");
        game.User("user/status");
        // The clock alone is moved and the votes stay, so the zeros below come from the counting
        // phase and not from an empty ballot.
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, "night_ballot", EventClock.Counting));

        Assert.All(Candidates(game), row => Assert.Equal((0, 0), (row.Rank, row.RankinFlg)));
    }

    private static string FriendCodeOf(TestServer game)
    {
        var code = "";
        game.Server.WithPlayer(context => code = context.Player.FriendCode);
        return code;
    }

    private static List<(string Code, int Rank, int RankinFlg, int Mine, int Total)> Candidates(TestServer game) =>
    [
        .. game.User("collect/ranking/votestatus", new { event_cd = "night_ballot" })["rank_list"]!.AsArray().Select(row => (
            (string)row!["collect_vote_chara_cd"]!, (int)row["rank"]!, (int)row["rankin_flg"]!, (int)row["vote_count"]!,
            (int)row["ranking_vote_count"]!)),
    ];

    private static int Mine(IEnumerable<(string Code, int Rank, int RankinFlg, int Mine, int Total)> rows, string code) =>
        rows.First(row => row.Code == code).Mine;

    private static int Total(IEnumerable<(string Code, int Rank, int RankinFlg, int Mine, int Total)> rows, string code) =>
        rows.First(row => row.Code == code).Total;
}
