/*
 * Follows a player through an event's story: tickets read in turn, missions that hold the story,
 * the route choice, endings, and the epilogues bought afterwards. The tests start from samples
 * placed just before the step in question, act through the story, shop and item actions, and then
 * ask status or nextticket where the story stands. Order matters, since completing a ticket or
 * changing partner moves the story on, so values meant as a baseline are read first. Small helpers
 * at the end build mission requests and read status, gems and epilogues afresh on each call.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class ScenarioStoryTests
{
    private const string Moonlit = "moonlit_express";

    [Fact]
    public void A_ticket_is_completed_once_with_the_points_it_earned_and_asked_again_answers_the_same_and_gives_nothing()
    {
        using var game = new TestServer("festival");
        var next = (string)game.User("event/story/nextticket", new { event_cd = Moonlit })["ticket_cd"]!;
        var readable = (int)game.User("event/story/valid", new { event_cd = Moonlit, ticket_cd = next })["readable_flg"]!;
        // The cast gives the tuple an object as its second element, so one request value can be
        // sent twice under the same key.
        var completion = ("event/story/completeticket", (object?)new { event_cd = Moonlit, ticket_cd = next });

        var first = game.SendKeyed("k1", completion);
        var resent = game.SendKeyed("k1", completion);
        // Sent outside the key k1, so the server must recognise the ticket itself as already read.
        // Only the data is compared here, while the resend under k1 must match in its whole text.
        var again = game.User("event/story/completeticket", new { event_cd = Moonlit, ticket_cd = next });

        Assert.Equal(("ml3_1_1", 1), (next, readable));
        Assert.Equal(first.Text, resent.Text);
        Assert.Equal(first.Data().ToJsonString(), again.ToJsonString());
        Assert.Equal((1, 5, "ml3_1_2"), ((int)again["ticket_order_no"]!, (int)again["last_ticket_order_no"]!, (string)again["next_ticket_cd"]!));
        // The sample's 120 points and the ticket's 60 make 180. Had all three requests granted
        // points, the total would be 300.
        Assert.Equal(120 + 60, (int)Status(game)["total_event_p"]!);
        Assert.Equal(60, (int)again["add_event_p"]!);
        Assert.Equal("1", (string)Status(game)["story_status"]!);
        Assert.Equal("ml3_1_2", (string)game.User("event/story/nextticket", new { event_cd = Moonlit })["ticket_cd"]!);
    }

    /// <summary>
    /// The first, third and fourth cases are refused for the clock, with 3001 or, for the rookie
    /// event, 3501. The second is in the open period but skips ahead: ml3_1_1 is still unread, so
    /// ml3_1_2 is answered with 0101.
    /// </summary>
    [Theory]
    [InlineData("festival", Moonlit, EventClock.Counting, "event/story/completeticket", "ml3_1_1", "3001")]
    [InlineData("festival", Moonlit, EventClock.Open, "event/story/completeticket", "ml3_1_2", "0101")]
    [InlineData("festival", "first_journey", EventClock.Closed, "rookie/story/completeticket", "welcome_1_1", "3501")]
    [InlineData("event-fork", Moonlit, EventClock.Result, "event/story/completemission", "ml3_fork", "3001")]
    public void Reading_is_refused_outside_the_period_and_out_of_turn(
        string sample, string eventCd, EventClock clock, string action, string code, string status)
    {
        using var game = new TestServer(sample);
        game.User("user/status");
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, eventCd, clock));

        // The code goes in as both ticket and mission, so that one body serves both actions.
        Assert.Equal(status, game.StatusOf(action, new { event_cd = eventCd, ticket_cd = code, mission_cd = code, route_type = "a" }));
    }

    [Fact]
    public void The_love_mission_holds_the_story_until_its_love_is_reached_and_is_cleared_once()
    {
        using var game = new TestServer("event-mission");
        var held = game.User("event/story/nextticket", new { event_cd = Moonlit });
        var atMission = (int)Status(game)["user_status"]!;
        // Must come before the ribbon is used: it shows that the mission is refused with 3003
        // while the love is short of the 30 it requires.
        var tooEarly = game.StatusOf("event/story/completemission", Mission("ml3_love"));

        game.User("item/use", new { item_cd = "festival_ribbon", item_count = 1 });
        var cleared = game.StatusOf("event/story/completemission", Mission("ml3_love"));
        // A mission already cleared answers 200 again and is not refused, and the next ticket
        // below shows that the story has moved on to ml3_2_1 only.
        var again = game.StatusOf("event/story/completemission", Mission("ml3_love"));

        Assert.Equal(("", "ml3_love", "119", 30), ((string)held["ticket_cd"]!, (string)held["mission_cd"]!,
            (string)held["mission_group_cd"]!, (int)held["required_a_parameter"]!));
        Assert.Equal(2, atMission);
        Assert.Equal(("3003", "200", "200"), (tooEarly, cleared, again));
        Assert.Equal("ml3_2_1", (string)game.User("event/story/nextticket", new { event_cd = Moonlit })["ticket_cd"]!);
    }

    /// <summary>
    /// A love mission cleared answers the commu points of the ticket that raised it, whose result the player is shown next; asked
    /// again, the same.
    /// </summary>
    [Fact]
    public void A_love_mission_cleared_answers_the_commu_points_of_the_ticket_that_raised_it()
    {
        using var game = new TestServer("event-mission");
        // The sample already waits at the mission, so this ticket, the fifth of its chapter, has
        // been read before; completing it again is a way to fetch its answer without changing the
        // story.
        var raising = game.User("event/story/completeticket", new { event_cd = Moonlit, ticket_cd = "ml3_1_5" });
        game.User("item/use", new { item_cd = "festival_ribbon", item_count = 1 });

        var cleared = game.User("event/story/completemission", Mission("ml3_love"));
        var again = game.User("event/story/completemission", Mission("ml3_love"));

        Assert.Equal("ml3_love", (string)raising["mission_cd"]!);
        Assert.Equal(10, (int)raising["commu_add_point_list"]![0]!["add_commu_p"]!);
        Assert.Equal(raising["commu_add_point_list"]!.ToJsonString(), cleared["commu_add_point_list"]!.ToJsonString());
        Assert.Equal(cleared.ToJsonString(), again.ToJsonString());
    }

    [Fact]
    public void A_route_ends_once_with_its_bonus_and_epilogue_and_the_third_route_waits_for_the_other_ending_too()
    {
        using var game = new TestServer("event-route-end");
        var before = EpilogueStatus(game, "moonlit_epilogue_3");
        // Asked before any route has ended, then once more after route b has, since one ending
        // must not be enough for route c.
        var c = game.StatusOf("event/story/completemission", Mission("ml3_fork", "c"));
        var last = (string)game.User("event/story/nextticket", new { event_cd = Moonlit })["ticket_cd"]!;

        var end = game.User("event/story/completeticket", new { event_cd = Moonlit, ticket_cd = last });
        // Kept before the partner is chosen again, because that choice reopens the route and would
        // change the user status of 4 seen here.
        var ended = Status(game);
        game.User("event/chara/change", new { event_cd = Moonlit, event_route_cd = "moonlit_lucan" });
        var fork = game.User("event/story/nextticket", new { event_cd = Moonlit });
        var cAfter = game.StatusOf("event/story/completemission", Mission("ml3_fork", "c"));

        Assert.Equal(("ml3_3b_5", 0), (last, before));
        Assert.Equal((1, 1), ((int)end["route_end"]!, (int)end["first_chara_clear_flg"]!));
        Assert.Equal(["ml_lucan_b"], end["route_clear_bonus"]!.AsArray().Select(code => (string)code!));
        Assert.Equal((4, 1), ((int)ended["user_status"]!, (int)ended["clear_count"]!));
        Assert.Equal(1, EpilogueStatus(game, "moonlit_epilogue_3"));
        // The ending itself has already named ml_lucan_b as its bonus, so the general receipt must
        // not give it a second time.
        Assert.DoesNotContain("ml_lucan_b", game.User("event/bonus/receive", new { event_cd = Moonlit, scene_type = "mypage" })["bonus_list"]!
            .AsArray().Select(code => (string)code!));
        Assert.Equal(("3003", "ml3_fork", "3003"), (c, (string)fork["mission_cd"]!, cAfter));
    }

    /// <summary>
    /// Another partner chosen after an ending leaves the route just finished open to its route choice again, and the chosen partner's
    /// own line, left half read, where it was.
    /// </summary>
    [Fact]
    public void A_partner_chosen_after_an_ending_reopens_the_finished_route_and_keeps_the_chosen_ones_line()
    {
        using var game = new TestServer("event-route-end");
        game.User("user/status");
        // Puts the other partner in the middle of a line by hand: route a is chosen and its fork
        // mission cleared, with no ending reached. Changing partner later must leave this as it
        // is.
        game.Server.WithPlayer(context =>
        {
            var standing = ScenarioProgress.In(context, Moonlit);
            standing.Branches["moonlit_kestrel"] = "a";
            standing.MissionsCleared.Add("ml7_fork");
        });
        var last = (string)game.User("event/story/nextticket", new { event_cd = Moonlit })["ticket_cd"]!;
        game.User("event/story/completeticket", new { event_cd = Moonlit, ticket_cd = last });

        // The partner is changed away and back, and the route is read after each change, because
        // the status only tells of the partner chosen at that moment. Kestrel keeps route a, while
        // Lucan, whose route b has just ended, is back at no branch and at ml3_fork.
        game.User("event/chara/change", new { event_cd = Moonlit, event_route_cd = "moonlit_kestrel" });
        var kestrel = (string)Status(game)["route_type"]!;
        game.User("event/chara/change", new { event_cd = Moonlit, event_route_cd = "moonlit_lucan" });
        var lucan = (string)Status(game)["route_type"]!;
        var fork = (string)game.User("event/story/nextticket", new { event_cd = Moonlit })["mission_cd"]!;

        Assert.Equal(("a", ScenarioStanding.NotBranched, "ml3_fork"), (kestrel, lucan, fork));
    }

    /// <summary>The third route opens only once both others have ended, whatever its points; the story then reads on along it.</summary>
    [Fact]
    public void The_third_route_opens_once_routes_a_and_b_have_both_ended()
    {
        using var game = new TestServer("event-route-c");
        var list = game.User("event/story/list", new { event_cd = Moonlit });

        var c = game.StatusOf("event/story/completemission", Mission("ml3_fork", "c"));

        // Sorted before comparing, so the test does not depend on the order in which the endings
        // are listed.
        Assert.Equal(["a", "b"], list["clear_chara_list"]!.AsArray().Select(row => (string)row!["route"]!).Order());
        Assert.Equal(("200", "c"), (c, (string)Status(game)["route_type"]!));
        Assert.Equal("ml3_3c_1", (string)game.User("event/story/nextticket", new { event_cd = Moonlit })["ticket_cd"]!);
    }

    [Fact]
    public void The_route_choice_asks_for_each_branchs_points()
    {
        using var game = new TestServer("event-fork");

        // Route b is tried first because a granted choice would end the fork. Its refusal with
        // 3003 must leave the choice open, so that route a can still be taken with 200.
        var b = game.StatusOf("event/story/completemission", Mission("ml3_fork", "b"));
        var a = game.StatusOf("event/story/completemission", Mission("ml3_fork", "a"));

        Assert.Equal(("3003", "200"), (b, a));
        Assert.Equal(("a", 3), ((string)Status(game)["route_type"]!, (int)Status(game)["user_status"]!));
        Assert.Equal("ml3_3a_1", (string)game.User("event/story/nextticket", new { event_cd = Moonlit })["ticket_cd"]!);
    }

    /// <summary>
    /// The first case has the gems and an open epilogue. The second lacks the gems and gets 1412;
    /// the third asks for an epilogue whose route has not ended yet and gets 1402.
    /// </summary>
    [Theory]
    [InlineData("event-epilogue", "SIC_MOONLIT_EPILOGUE_7", "200")]
    [InlineData("event-epilogue-poor", "SIC_MOONLIT_EPILOGUE_7", "1412")]
    [InlineData("event-route-end", "SIC_MOONLIT_EPILOGUE_3", "1402")]
    public void An_open_epilogue_is_bought_once_for_its_gems(string sample, string shopItemCd, string status)
    {
        using var game = new TestServer(sample);
        var gems = Gems(game);
        var buy = new { shop_item_cd = shopItemCd, buy_count = 1, buy_type = 1 };

        Assert.Equal(status, game.StatusOf("shop/buyitem", buy));
        // The refused cases are done once their code is checked; what follows holds only after a
        // purchase.
        if (status != "200") return;

        var again = game.User("shop/buyitem", buy);
        // A second purchase answers normally but costs nothing more: the balance is down by 300,
        // not 600, both in the status and in the repeated answer.
        Assert.Equal((gems - 300, gems - 300), (Gems(game), (long)again["point"]!));
        Assert.Equal((2, 2), (EpilogueStatus(game, "moonlit_epilogue_7"), EpilogueStatus(game, "moonlit_epilogue_3")));
    }

    /// <summary>A partner's list opens the chapter after the one reached: a chapter begun must stay the one to read until it is read through.</summary>
    [Fact]
    public void A_partners_chapter_is_reached_only_once_all_its_tickets_are_read()
    {
        const string ball = "cartographers_ball";
        using var game = new TestServer("event-partner");
        game.User("user/status");
        game.Server.WithPlayer(context => EventCalendar.Find(context, ball)!.Standing.PointsByChara[$"{ball}_5"] = 150);
        // A local function and not a value, so each call asks the server again. The last call
        // stands inside the assertion and therefore runs after the second ticket has been
        // completed.
        string Reached() => (string)game.User("event/user/status", new { event_cd = ball })["story_status"]!;

        var before = Reached();
        game.User("event/story/completeticket", new { event_cd = ball, ticket_cd = "ball_5_3_1" });
        var halfway = Reached();
        var next = (string)game.User("event/story/nextticket", new { event_cd = ball })["ticket_cd"]!;
        var end = game.User("event/story/completeticket", new { event_cd = ball, ticket_cd = "ball_5_3_2" });

        // Reading ball_5_3_1 leaves the chapter reached at 2, with ball_5_3_2 next; only that last
        // ticket raises it to 3 and ends the route.
        Assert.Equal(("2", "2", "ball_5_3_2", "3"), (before, halfway, next, Reached()));
        Assert.Equal((1, 1), ((int)end["route_end"]!, (int)end["first_chara_clear_flg"]!));
    }

    /// <summary>
    /// The route stays empty for missions without a choice, such as ml3_love; for ml3_fork it names
    /// the branch.
    /// </summary>
    private static object Mission(string missionCd, string routeType = "") =>
        new { event_cd = Moonlit, mission_cd = missionCd, route_type = routeType };

    private static JsonNode Status(TestServer game) => game.User("event/user/status", new { event_cd = Moonlit });

    private static long Gems(TestServer game) => (long)game.User("user/status")["point"]!;

    /// <summary>
    /// The value is 0 while the epilogue's route has not ended, 1 once it has, and 2 after the
    /// purchase, as the tests above trace it.
    /// </summary>
    private static int EpilogueStatus(TestServer game, string epilogItemCd) =>
        (int)game.User("event/epilogue/get", new { event_cd = Moonlit })["chara_list"]!.AsArray()
            .Single(row => (string)row!["epilog_item_cd"]! == epilogItemCd)!["purchase_status"]!;
}
