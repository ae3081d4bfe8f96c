using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class PartyServerTests
{
    private const string Ball = "midnight_ball";
    private static readonly object AtTheBall = new { event_cd = Ball };

    [Fact]
    public void Joining_gives_the_join_and_login_bonuses_once_and_a_new_half_day_the_login_bonus_again()
    {
        using var game = new TestServer("party-new");
        Assert.False((int)Status(game)["joined_flg"]! == 1);

        var joined = Codes(game.User("party/user/mypage", AtTheBall));
        var again = Codes(game.User("party/user/mypage", AtTheBall));
        var fever = (string?)Status(game)["fever_cd"];
        var presents = PresentCount(game);
        game.Clock.Advance(TimeSpan.FromHours(12));
        var afternoon = Codes(game.User("party/user/mypage", AtTheBall));

        Assert.Equal(["party_join", "party_login"], joined);
        Assert.Empty(again);
        Assert.Equal(["party_login"], afternoon);
        Assert.Equal(presents + 1, PresentCount(game));
        Assert.Equal((true, 1), ((int)Status(game)["joined_flg"]! == 1, (int)Status(game)["party_level"]!));
        Assert.Equal("midnight_ball_welcome", fever);
    }

    [Fact]
    public void A_visit_gives_the_reached_level_and_early_bonuses_and_the_receipt_after_it_finds_nothing_left()
    {
        using var game = new TestServer("party-joined");
        var (visit, receipt, early) = (game.User("party/user/mypage", AtTheBall),
            game.User("party/bonus/receive", new { event_cd = Ball, action_type = "mypage" }),
            game.User("party/bonus/earlylist", AtTheBall)["early_bonus_list"]!.AsArray());

        Assert.Equal(["party_login", "party_level_3", "party_early_3"], Codes(visit));
        Assert.Empty(Codes(receipt));
        Assert.Equal([("party_early_3", true), ("party_early_5", false), ("party_early_7", false)],
            early.Select(row => ((string)row!["party_bonus_cd"]!, (int)row["get_flg"]! == 1)));
        Assert.All(early, row => Assert.InRange((long)row!["limit_time"]!, 1, 7 * 86_400));
        Assert.Equal("party_level_4", (string)Status(game)["next_bonus_cd"]!);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(2_799, 7)]
    [InlineData(2_800, 8)]
    [InlineData(90_000, 8)]
    public void The_party_level_follows_the_points_by_the_table_that_starts_at_level_two(int points, int level)
    {
        using var game = new TestServer("party-joined");
        game.User("user/status");
        game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points = points);

        Assert.Equal(level, (int)Status(game)["party_level"]!);
    }

    [Fact]
    public void Point_bonuses_come_once_for_each_step_past_the_highest_level()
    {
        using var game = new TestServer("party-max");
        game.User("user/status");
        Assert.Empty(Codes(game.User("party/bonus/receive", new { event_cd = Ball, action_type = "item_use" })));

        game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points += 100);
        var small = Codes(game.User("party/bonus/receive", new { event_cd = Ball, action_type = "minigame" }));
        game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points += 200);
        var both = Codes(game.User("party/bonus/receive", new { event_cd = Ball, action_type = "minigame" }));
        game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points += 400);
        var twice = Codes(game.User("party/bonus/receive", new { event_cd = Ball, action_type = "minigame" }));

        Assert.Equal(["party_points_small"], small);
        Assert.Equal(["party_points_small", "party_points_large"], both);
        // Two steps at once are two bonuses given, and each is named, so that each is shown.
        Assert.Equal(2, twice.Count(code => code == "party_points_small"));
        Assert.Equal(2, game.Server.WithPlayer(context => context.State<PartyProgress>().Of(Ball).PointBonusesGiven["party_points_large"]));
    }

    [Theory]
    [InlineData("party-new", EventClock.Before, "3901")]
    [InlineData("party-closed", EventClock.Closed, "3901")]
    [InlineData("party-ended-unjoined", EventClock.Result, "200")]
    public void The_top_page_visit_is_refused_outside_the_event_and_gives_nothing_in_its_ranking_period(
        string player, EventClock clock, string status)
    {
        using var game = new TestServer(player);
        game.User("user/status");
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, Ball, clock));

        Assert.Equal(status, game.StatusOf("party/user/mypage", AtTheBall));
        if (status == "200") Assert.Equal((false, 0), ((int)Status(game)["joined_flg"]! == 1, PresentCountAfter(game, "party/user/mypage")));
        Assert.Equal("3914", game.StatusOf("party/bonus/receive", new { event_cd = Ball, action_type = "story" }));
    }

    [Fact]
    public void A_repeated_visit_is_answered_as_it_was_and_grants_nothing_more()
    {
        using var game = new TestServer("party-new");
        game.User("user/status");
        var call = ("party/user/mypage", (object?)AtTheBall);

        var first = game.SendKeyed("visit-1", call);
        var presents = PresentCount(game);
        var again = game.SendKeyed("visit-1", call);

        Assert.Equal(first.Text, again.Text);
        Assert.Equal(presents, PresentCount(game));
    }

    [Fact]
    public void Party_items_count_in_the_event_listed_first_which_is_the_one_visited_last()
    {
        using var game = new TestServer("party-joined");
        game.User("user/status");
        game.Server.WithPlayer(context => EventCalendar.Enter(context, "library_soiree", 40, context.Time.Today, null).FeverEndsAt = 0);
        Status(game, "library_soiree");
        var listed = game.User("user/eventstatus")["party"]!.AsArray().Select(row => (string)row!["event_cd"]!).ToList();

        var used = game.User("item/use", new { item_cd = "party_streamer", item_count = 2 });
        var horn = game.StatusOf("item/use", new { item_cd = "party_horn", item_count = 1 });
        game.User("item/list");
        var second = game.StatusOf("item/use", new { item_cd = "party_horn", item_count = 1 });

        Assert.Equal(["library_soiree", Ball], listed);
        Assert.Equal(100, (int)used["party_point"]!);
        Assert.Equal(("200", "1204"), (horn, second));
        Assert.Equal("library_soiree_horn", (string)Status(game, "library_soiree")["fever_cd"]!);
        Assert.Equal(JoinedPoints, (int)Status(game)["total_party_point"]!);
    }

    [Theory]
    [InlineData("party-new", "party_streamer", 1, "1204")]
    [InlineData("party-ended", "party_streamer", 1, "1204")]
    [InlineData("party-joined", "party_streamer", 6, "1203")]
    [InlineData("party-joined", "party_confetti", 1, "1206")]
    [InlineData("party-joined", "no_such_item", 1, "1202")]
    public void Party_items_are_refused_out_of_the_event_short_unknown_or_out_of_their_period(
        string player, string itemCd, int count, string status)
    {
        using var game = new TestServer(player);
        game.User("user/status");
        game.Server.WithPlayer(context =>
        {
            context.State<Inventory>().Add("party_confetti", 1);
            context.State<Inventory>().Add("party_streamer", 5 - context.State<Inventory>().Count("party_streamer"));
        });

        Assert.Equal(status, game.StatusOf("item/use", new { item_cd = itemCd, item_count = count }));
    }

    private const int JoinedPoints = 320;

    private static JsonNode Status(TestServer game, string eventCd = Ball) => game.User("party/user/status", new { event_cd = eventCd });

    private static List<string> Codes(JsonNode answer) => [.. answer["party_bonus_cds"]!.AsArray().Select(code => (string)code!)];

    private static int PresentCount(TestServer game) => game.User("present/list")["present_list"]!.AsArray().Count;

    private static int PresentCountAfter(TestServer game, string action)
    {
        var before = PresentCount(game);
        game.User(action, AtTheBall);
        return PresentCount(game) - before;
    }
}
