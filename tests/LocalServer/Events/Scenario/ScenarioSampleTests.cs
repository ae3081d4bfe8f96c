/*
 * Starts a test server from named samples and checks that the player stands where the sample
 * promises, by asking the same actions a client would. The table gives the expected entry, user
 * status and next story step, and one theory runs through it. The remaining tests take single
 * samples further: they receive bonuses, enter events or page through a ranking, and compare the
 * answers with the state before or with fixed codes. Other tests rely on these starting points, so
 * a changed sample shows up here first.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class ScenarioSampleTests
{
    /// <summary>Each sample, the event it stands in, and where it stands: entered, user status, the next ticket or mission.</summary>
    public static TheoryData<string, string, int, int, string> Samples => new()
    {
        { "event-new", "moonlit_express", 0, 0, "" },
        { "event-mission", "moonlit_express", 1, 2, "ml3_love" },
        { "event-fork", "moonlit_express", 1, 2, "ml3_fork" },
        { "event-route-end", "moonlit_express", 1, 3, "ml3_3b_5" },
        { "event-route-c", "moonlit_express", 1, 2, "ml3_fork" },
        { "event-epilogue", "moonlit_express", 1, 4, "" },
        { "event-group", "choir_car", 1, 2, "ch_fork" },
        { "event-group-end", "choir_car", 1, 3, "ch_3a_2" },
        { "event-versus", "masquerade", 1, 2, "mq1_fork" },
        { "event-versus-end", "masquerade", 1, 3, "mq1_3b_2" },
        { "event-partner", "cartographers_ball", 1, 1, "ball_5_3_1" },
        { "event-birthday", "pim_birthday", 0, 0, "" },
        { "event-ended", "moonlit_express", 1, 2, "ml3_love" },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Each_sample_stands_where_its_journey_begins(string sample, string eventCd, int entered, int userStatus, string next)
    {
        using var game = new TestServer(sample);

        var status = game.User("event/user/status", new { event_cd = eventCd });
        var ticket = game.User("event/story/nextticket", new { event_cd = eventCd });

        Assert.Equal((entered, userStatus), ((int)status["entry_flg"]!, (int)status["user_status"]!));
        // A player who has not entered is expected to have no next step, and the answer's codes
        // are then left unread. Otherwise the ticket code counts if it is not empty, and the
        // mission code if it is: event-partner gives ball_5_3_1 as a ticket, event-mission has no
        // ticket and gives ml3_love, and event-epilogue has neither and gives an empty text.
        Assert.Equal(next, entered == 0 ? "" : (string?)ticket["ticket_cd"] is { Length: > 0 } code ? code : (string)ticket["mission_cd"]!);
    }

    /// <summary>Laying a sample player down in the story gives none of the bonuses that its points reach: the top page announces them.</summary>
    [Theory]
    [InlineData("event-mission")]
    [InlineData("event-fork")]
    [InlineData("event-route-end")]
    public void A_sample_read_into_the_story_still_has_its_point_bonuses_to_receive(string sample)
    {
        using var game = new TestServer(sample);
        game.User("user/status");
        // Counted before the bonuses are received, because the test needs the growth of the box
        // and not its size.
        var presents = game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count);

        var named = game.User("event/bonus/receive", new { event_cd = "moonlit_express", scene_type = "mypage" })["bonus_list"]!.AsArray();

        Assert.Contains(named, code => (string)code! == "ml_point_100");
        // The answer naming a bonus does not prove that it was delivered; the larger number of
        // waiting presents does.
        Assert.True(game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count) > presents);
    }

    [Fact]
    public void Entering_an_event_of_one_character_chooses_that_character()
    {
        using var game = new TestServer("event-birthday");

        // The request names no character, yet the status afterwards is 1 with pim_birthday_8
        // chosen and the first ticket ready, where the sample began at 0.
        game.User("event/user/entry", new { event_cd = "pim_birthday" });
        var status = game.User("event/user/status", new { event_cd = "pim_birthday" });

        Assert.Equal((1, "pim_birthday_8", "pim_bd_1_1"), ((int)status["user_status"]!, (string)status["event_chara_cd"]!,
            (string)game.User("event/story/nextticket", new { event_cd = "pim_birthday" })["ticket_cd"]!));
    }

    [Fact]
    public void Two_rookie_events_with_bonuses_of_the_same_codes_give_each_its_own()
    {
        using var game = new TestServer("rookie-second");
        // The sample has already entered the first event, so only the second needs an entry before
        // both can give bonuses.
        game.User("rookie/user/entry", new { event_cd = "second_journey" });

        var first = Receive(game, "first_journey");
        var second = Receive(game, "second_journey");
        var entries = game.User("user/eventstatus")["rookie"]!.AsArray().Select(row => (string)row!["event_cd"]!);

        Assert.Equal(["welcome_gift"], first);
        // Both events use the code welcome_gift. If receipts were remembered by code alone, the
        // first call would use it up and this list would be empty.
        Assert.Equal(["welcome_gift"], second);
        Assert.Equal(["first_journey", "second_journey"], entries);
    }

    [Fact]
    public void A_main_events_ranking_pages_through_its_crowd_with_a_row_at_each_reward_border()
    {
        using var game = new TestServer("festival");

        var ranking = game.User("event/ranking/list", new { event_cd = "moonlit_express", limit = 300 });
        var rows = ranking["ranking_list"]!.AsArray();
        var borders = ranking["border_ranking_list"]!.AsArray().Select(row => (int)row!["rank"]!);
        var status = game.User("event/user/status", new { event_cd = "moonlit_express" });

        // The page asks for up to 300 rows, so the count is bounded by the crowd and not by the
        // limit, and it reaches the last border at rank 250.
        Assert.InRange(rows.Count, 245, 260);
        Assert.Equal([10, 100, 250], borders);
        Assert.All(rows, row => Assert.NotNull(row!["leader_card_info"]));
        Assert.Contains(rows, row => row!["set_title_info"]!.AsArray().Any(title => (string)title!["title_cd"]! != ""));
        // Single also makes sure that the player has exactly one row, whose rank must be the one
        // the status reports.
        Assert.Equal((1, rows.Single(row => (string)row!["nickname"]! == "Wren")!["rank"]!.GetValue<int>()),
            ((int)status["rankin_flg"]!, (int)status["ranking"]!));
    }

    private static List<string> Receive(TestServer game, string eventCd) =>
        [.. game.User("rookie/bonus/receive", new { event_cd = eventCd, scene_type = "mypage" })["bonus_list"]!.AsArray().Select(code => (string)code!)];
}
