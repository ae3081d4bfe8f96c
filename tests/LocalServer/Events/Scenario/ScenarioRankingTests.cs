/*
 * Compares what the ranking actions answer with the event master and the player's own status, as
 * the event's clock moves from open through counting to result. A test first sets the clock with
 * EventCalendar.SetClock where it needs another moment, then sends its requests, so that the
 * answers it compares describe one phase. The partner test instead reads once before the change
 * and once after it, to tell what is hidden from what is kept. The last test sends extreme limits
 * and looks only at the number of rows.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class ScenarioRankingTests
{
    private const string Moonlit = "moonlit_express";
    private const string Partner = "cartographers_ball";

    /// <summary>
    /// The rankings tell the player's own place and where their counting stands, the same as the master and the player's status say:
    /// while the ranking is counted no place is shown, and once it has been counted the places are final.
    /// </summary>
    [Theory]
    [InlineData(EventClock.Open, true, 0)]
    [InlineData(EventClock.Counting, false, 0)]
    [InlineData(EventClock.Result, true, 1)]
    public void A_ranking_tells_the_players_place_and_its_counting_as_the_calendar_has_them(EventClock clock, bool isPlaced, int tally)
    {
        using var game = new TestServer("festival");
        game.User("user/status");
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, Moonlit, clock));
        var master = game.Master("event/mst")["event_mst_list"]!.AsArray().Single(row => (string)row!["event_cd"]! == Moonlit)!;
        var status = game.User("event/user/status", new { event_cd = Moonlit });

        var list = game.User("event/ranking/list", new { event_cd = Moonlit, limit = 500 });
        // The partner list is asked for the character the status names, so both rankings concern
        // the player's current partner.
        var partner = game.User("event/ranking/partnerlist", new { event_cd = Moonlit, event_chara_cd = (string)status["event_chara_cd"]!, limit = 500 });

        foreach (var answer in new[] { list, partner })
        {
            Assert.Equal((long)master["ranking_count_started_at"]!, (long)answer["ranking_count_started_at"]!);
            Assert.Equal((long)master["ranking_count_ended_at"]!, (long)answer["ranking_count_ended_at"]!);
            Assert.Equal(tally, (int)answer["ranking_tally_flg"]!);
            Assert.Equal(isPlaced ? 1 : 0, (int)answer["rankin_flg"]!);
        }

        Assert.Equal(tally, (int)status["ranking_tally_flg"]!);
        // The two conditions are joined, so while counting it is enough that either the flag or
        // the place is missing; in the other phases both must be there.
        Assert.Equal(isPlaced, (int)status["rankin_flg"]! == 1 && (int)status["ranking"]! >= 1);
        Assert.Equal(isPlaced ? (int)status["ranking"]! : 0, (int)list["rank"]!);
        // The player's place must also appear as a row in the list, which 500 rows are enough to
        // reach; while counting, no row may carry the rank the status gives.
        Assert.Equal(isPlaced, list["ranking_list"]!.AsArray().Any(row => (int)row!["rank"]! == (int)status["ranking"]!));
    }

    [Fact]
    public void While_the_partners_are_counted_their_places_are_hidden_and_the_points_with_each_are_kept()
    {
        using var game = new TestServer("event-partner");
        game.User("user/status");
        // Taken before the clock moves, as proof that the place was there to hide: flag 1, a rank
        // of at least 1 and 100 points. While counting, the same row has rank 0 and flag 0 but
        // still 100 points.
        var open = Marisol(game.User("event/ranking/partnerstatus", new { event_cd = Partner }));
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, Partner, EventClock.Counting));

        var counting = game.User("event/ranking/partnerstatus", new { event_cd = Partner });

        Assert.Equal((1, 100), ((int)open["rankin_flg"]!, (int)open["minigame_p"]!));
        Assert.True((int)open["rank"]! >= 1);
        Assert.Equal((0, 0, 100), ((int)Marisol(counting)["rank"]!, (int)Marisol(counting)["rankin_flg"]!, (int)Marisol(counting)["minigame_p"]!));
        Assert.Equal(0, (int)counting["ranking_tally_flg"]!);
    }

    [Theory]
    [InlineData(2_000_000_000)]
    [InlineData(-5)]
    public void A_limit_past_any_page_or_below_nothing_is_kept_within_bounds(int limit)
    {
        using var game = new TestServer("festival");

        var rows = game.User("event/ranking/list", new { event_cd = Moonlit, limit })["ranking_list"]!.AsArray();

        Assert.InRange(rows.Count, 0, 1000);
        // A limit of -5 must give an empty list and no error, while 2,000,000,000 must give at
        // least one row and, by the range above, no more than 1000.
        Assert.Equal(limit < 0, rows.Count == 0);
    }

    /// <summary>
    /// Single throws if the row for this character is missing or doubled, so a malformed list fails
    /// here before any value is compared.
    /// </summary>
    private static JsonNode Marisol(JsonNode status) =>
        status["rank_list"]!.AsArray().Single(row => (string)row!["event_chara_cd"]! == $"{Partner}_5")!;
}
