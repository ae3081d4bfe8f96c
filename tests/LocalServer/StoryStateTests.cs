/*
 * Plays the story through a real local server over HTTP and checks what the answers give, charge
 * and refuse. A test starts its own server on a named sample player, sends user actions in the
 * order of play and reads the outcome back from later answers, chiefly story/list. Order matters
 * throughout, since the server holds the state between calls. The set-up calls are checks too:
 * User fails the test on a status other than 200, while StatusOf hands back the code so that a
 * refusal can be compared.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class StoryStateTests
{
    /// <summary>
    /// Plays from an empty account to the end of the epilogue, letting the server's own answers
    /// name what comes next. The only ticket named by hand is prologue_2, which is refused with
    /// 0601 because a new player has not reached it.
    /// </summary>
    [Fact]
    public void A_new_player_reads_the_prologue_a_whole_route_and_its_epilogue_in_one_sitting()
    {
        using var game = new TestServer();
        Assert.Equal("0601", game.StatusOf("story/completeticket", new { ticket_cd = "prologue_2" }));
        foreach (var step in new[] { 1000, 1099 })
        {
            // Asks user/gamestart again in each pass, since completing a ticket moves
            // next_ticket_cd on. The tutorial step read afterwards is 1000 after the first ticket
            // and 1099 after the second.
            Complete(game, (string)game.User("user/gamestart")["next_ticket_cd"]!);
            Assert.Equal(step, (int)game.User("user/status")["tutorial_id"]!);
        }

        var choice = game.User("chara/save", new { chara_cd = "2", reset_flg = 0 });
        Assert.Equal(("story_card0201", 1101), ((string)choice["present_item_cd"]!, (int)choice["current_tutorial_id"]!));

        // Reads story/list afresh in each pass and ends when its ticket_cd is empty, which happens
        // once the epilogue is read. A server that kept offering tickets would keep this loop
        // running.
        while (game.User("story/list") is var list && (string)list["ticket_cd"]! is not "" and var ticketCd)
        {
            game.User("story/validmain", new { ticket_cd = ticketCd, pay_type = "ticket" });
            // The answer has to go in before the ticket is completed. Tickets without a choice
            // yield null here and skip the call.
            if (ChoiceScene(game, ticketCd) is { } scene) game.User("story/answerscene", new { scene_cd = scene, selection = 1 });
            var result = Complete(game, ticketCd);
            // A mission stands in the way only when no next ticket is named. The list pattern also
            // demands exactly one mission, so an empty or longer list clears nothing and the next
            // pass reads story/list again.
            if ((string)result["next_ticket_cd"]! == "" && result["mission_list"]!.AsArray() is [{ } mission])
            {
                var missionCd = (string)mission["mission_cd"]!;
                game.User("story/completemission", new { mission_cd = missionCd, select_route = 0, select_epilog = 1 });
            }
        }

        var status = game.User("user/status");
        Assert.Equal([5, 1, 0, 1], Numbers(status, "story_status", "init_story_flg", "is_epilog_unread_flg", "clear_count"));
        // The same partner chosen a second time brings no present, unlike the story_card0201 of
        // the first choice, but it does start the story over: the list, empty when the loop ended,
        // offers 2_1_1 again.
        Assert.Equal("", (string)game.User("chara/save", new { chara_cd = "2", reset_flg = 0 })["present_item_cd"]!);
        Assert.Equal("2_1_1", (string)game.User("story/list")["ticket_cd"]!);
    }

    /// <summary>
    /// The balance column names the story/list field that must fall, which is not the pay type:
    /// veteran pays with "ticket" and loses one ticket_free, story-tickets loses one ticket. For
    /// story-gems the point balance falls by 10, where a charge on the resuming call would make it
    /// 20.
    /// </summary>
    [Theory]
    [InlineData("veteran", "ticket", "ticket_free", 1)]
    [InlineData("story-tickets", "ticket", "ticket", 1)]
    [InlineData("story-gems", "gem", "point", 10)]
    public void A_ticket_is_charged_once_however_often_it_is_resumed(string player, string payType, string balance, int price)
    {
        using var game = new TestServer(player);
        var before = (int)game.User("story/list")[balance]!;

        game.User("story/validmain", new { ticket_cd = "1_2_1", pay_type = payType });
        game.User("story/validmain", new { ticket_cd = "1_2_1", pay_type = "gem" });
        Complete(game, "1_2_1");

        Assert.Equal(before - price, (int)game.User("story/list")[balance]!);
    }

    /// <summary>
    /// The expected code tells the reasons apart. The player story-broke gets 0108 when a ticket is
    /// lacking, even if it skips validmain and completes 1_2_1 directly, and 1412 when gems are
    /// lacking. Steps out of turn or not yet earned end in 0601. The data is JSON text because
    /// attribute arguments must be constants.
    /// </summary>
    [Theory]
    [InlineData("story-broke", "story/validmain", """{"ticket_cd":"1_2_1","pay_type":"ticket"}""", "0108")]
    [InlineData("story-broke", "story/validmain", """{"ticket_cd":"1_2_1","pay_type":"gem"}""", "1412")]
    [InlineData("story-broke", "story/completeticket", """{"ticket_cd":"1_2_1"}""", "0108")]
    [InlineData("story-broke", "story/unlockspecial", """{"ticket_cd":"1_pov_1","pay_type":"gem"}""", "1412")]
    [InlineData("veteran", "story/validmain", """{"ticket_cd":"1_2_2","pay_type":"ticket"}""", "0601")]
    [InlineData("veteran", "story/validspecial", """{"ticket_cd":"1_pov_1"}""", "0601")]
    [InlineData("veteran", "chara/save", """{"chara_cd":"11","reset_flg":0}""", "0101")]
    [InlineData("epilogue-open", "story/unlockspecial", """{"ticket_cd":"1_pov_2","pay_type":"key"}""", "0601")]
    [InlineData("last-epilogue", "story/unlockspecial", """{"ticket_cd":"1_pov_3","pay_type":"key"}""", "0601")]
    [InlineData("task-open", "story/validmain", """{"ticket_cd":"1_2_3","pay_type":"ticket"}""", "0601")]
    [InlineData("task-short", "story/completemission", """{"mission_cd":"1_2_task"}""", "0601")]
    [InlineData("fork-short", "story/completemission", """{"mission_cd":"1_route","select_route":1}""", "0601")]
    [InlineData("epilogue-short", "story/completemission", """{"mission_cd":"1_epilogue_a","select_epilog":1}""", "0601")]
    [InlineData("story-over", "story/completemission", """{"mission_cd":"1_complete"}""", "0601")]
    public void What_is_not_earned_or_cannot_be_paid_is_refused(string player, string action, string data, string status)
    {
        using var game = new TestServer(player);
        Assert.Equal(status, game.StatusOf(action, JsonNode.Parse(data)));
    }

    /// <summary>
    /// Sends one completemission twice, as a client does when the first answer got lost. The repeat
    /// must return an equal answer and leave story list and presents as they were, so nothing is
    /// paid twice.
    /// </summary>
    [Theory]
    [InlineData("task-open", """{"mission_cd":"1_2_task"}""", true)]
    [InlineData("fork-open", """{"mission_cd":"1_route","select_route":1}""", true)]
    [InlineData("epilogue-open", """{"mission_cd":"1_epilogue_a","select_epilog":1}""", true)]
    [InlineData("epilogue-open", """{"mission_cd":"1_epilogue_a","select_epilog":0}""", false)]
    public void A_mission_cleared_again_after_a_lost_answer_gets_the_same_answer_and_nothing_more(
        string player, string data, bool storyGoesOn)
    {
        using var game = new TestServer(player);
        var cleared = game.User("story/completemission", JsonNode.Parse(data));
        // Taken after the first clearing, so the comparison below measures the repeat alone.
        var after = Standing(game);

        var again = game.User("story/completemission", JsonNode.Parse(data));

        Assert.True(JsonNode.DeepEquals(cleared, again), $"{cleared.ToJsonString()}\n{again.ToJsonString()}");
        Assert.Equal(after, Standing(game));
        // With select_epilog 0 the case stops here, as the steps below play on with the ticket_cd
        // of the answer. In the other cases completing that ticket closes the repeat, and the same
        // request then gets 0601.
        if (!storyGoesOn) return;

        // Once the story has gone on, the mission is over.
        game.User("story/validmain", new { ticket_cd = (string)cleared["ticket_cd"]!, pay_type = "ticket" });
        Complete(game, (string)cleared["ticket_cd"]!);
        Assert.Equal("0601", game.StatusOf("story/completemission", JsonNode.Parse(data)));
    }

    [Fact]
    public void A_chapter_end_its_bonus_and_its_side_story_pay_out_once()
    {
        using var game = new TestServer("letter-due");
        game.User("story/answerscene", new { scene_cd = ChoiceScene(game, "1_1_5"), selection = 2 });
        var result = Complete(game, "1_1_5");
        // Read after the ticket is completed, so that the difference checked below comes from the
        // side story alone.
        var gems = (int)game.User("story/list")["point"]!;

        Assert.Equal(("letter_1_1", "1_pov_1"), ((string)result["letter_cd"]!, (string)result["his_story_ticket_cd"]!));
        Assert.Equal([2, 4], Numbers(result, "add_love_p_a", "add_love_p_b"));
        Assert.True(JsonNode.DeepEquals(result, Complete(game, "1_1_5")));
        var presents = game.User("present/list")["present_list"]!.AsArray().Count;
        // Both rounds send the same two requests. Together they may cost 20 gems and bring two
        // presents; a second charge would show as 40 gems.
        for (var time = 0; time < 2; time++)
        {
            game.User("story/completemission", new { mission_cd = "1_1_bonus" });
            game.User("story/unlockspecial", new { ticket_cd = "1_pov_1", pay_type = "gem" });
        }

        var list = game.User("story/list", new { reread_chapter_cd = "1_1" });
        Assert.Equal(gems - 20, (int)list["point"]!);
        // The last number is the selection 2 sent at the start of this test; the two before it
        // come with the sample player.
        Assert.Equal([1, 1, 2], list["reread_answer_list"]!.AsArray().Select(answer => (int)answer!["answer_no"]!));
        Assert.Equal(presents + 2, game.User("present/list")["present_list"]!.AsArray().Count);
    }

    [Fact]
    public void A_chapter_bonus_earned_with_an_earlier_partner_is_received_once_from_that_story()
    {
        using var game = new TestServer("letter-due");
        game.User("story/answerscene", new { scene_cd = ChoiceScene(game, "1_1_5"), selection = 2 });
        Complete(game, "1_1_5");
        game.User("chara/save", new { chara_cd = "2", reset_flg = 0 });
        // Counted after the change of partner, because chara/save can bring a present of its own,
        // which must not be taken for the bonus.
        var presents = game.User("present/list")["present_list"]!.AsArray().Count;

        // The collection shows the earlier partner's story, whose chapter offers its bonus still.
        for (var time = 0; time < 2; time++) game.User("story/completemission", new { mission_cd = "1_1_bonus" });

        Assert.Equal(presents + 1, game.User("present/list")["present_list"]!.AsArray().Count);
        // The new partner's first chapter has not been read, so its bonus is refused although the
        // earlier partner's was paid.
        Assert.Equal("0601", game.StatusOf("story/completemission", JsonNode.Parse("""{"mission_cd":"2_1_bonus"}""")));
    }

    /// <summary>
    /// Starts one ticket before the end of the second route. Completing it gives the card for both
    /// routes, the mission opens the epilogue, and completing the epilogue lists the mission whose
    /// answer names the final special ticket. The last assertion shows that this ticket can be
    /// opened.
    /// </summary>
    [Fact]
    public void The_second_route_and_its_epilogue_win_the_complete_epilogue()
    {
        using var game = new TestServer("second-route-end");
        Assert.Equal("card0105", (string)Complete(game, "1_3b_5")["both_route_clear_bonus"]!["card_cd"]!);
        game.User("story/completemission", new { mission_cd = "1_epilogue_b", select_epilog = 1 });

        var mission = Complete(game, "1_epi_b_1")["mission_list"]![0]!;
        var cleared = game.User("story/completemission", new { mission_cd = (string)mission["mission_cd"]! });

        Assert.Equal("200", game.StatusOf("story/validspecial", new { ticket_cd = (string)cleared["comp_story_ticket_cd"]! }));
    }

    [Fact]
    public void A_partner_left_in_mid_story_is_continued_or_reset()
    {
        using var game = new TestServer("veteran");
        // The order matters: reset 0 must find the old place, 2_1_3, before reset 1 throws it away
        // and returns to 2_1_1.
        foreach (var (reset, ticketCd) in new[] { (0, "2_1_3"), (1, "2_1_1") })
        {
            game.User("chara/save", new { chara_cd = "2", reset_flg = reset });
            Assert.Equal(ticketCd, (string)game.User("story/list")["ticket_cd"]!);
        }
    }

    [Fact]
    public void Each_ad_rewards_once_and_three_are_offered_a_day()
    {
        using var game = new TestServer("story-broke");
        string Offer() => (string)game.User("adnetwork/get", new { type = "story" })["adnetwork_cd"]!;

        // Runs until no ad is offered. Saving the same ad twice in a pass must give 3201 the
        // second time.
        while (Offer() is not "" and var offer)
        {
            game.User("adnetwork/save", new { adnetwork_cd = offer });
            Assert.Equal("3201", game.StatusOf("adnetwork/save", new { adnetwork_cd = offer }));
        }

        // The player story-broke starts without a ticket to pay with, so 3 means one free ticket
        // for each of three ads. Only the manual clock moves the day on, after which an ad is
        // offered again.
        Assert.Equal(3, (int)game.User("story/list")["ticket_free"]!);
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.NotEmpty(Offer());
    }

    private static JsonNode Complete(TestServer game, string ticketCd) => game.User("story/completeticket", new { ticket_cd = ticketCd });

    /// <summary>Where the story stands and what the player holds.</summary>
    private static string Standing(TestServer game) =>
        game.User("story/list").ToJsonString() + game.User("present/list")["present_list"]!.ToJsonString();

    /// <summary>
    /// Looks the ticket up in the master data and takes the first scene that has answers, or null
    /// when there is none.
    /// </summary>
    private static string? ChoiceScene(TestServer game, string ticketCd) =>
        (string?)game.Master("story/ticket", new { ticket_cd = ticketCd })["scenes"]!.AsArray()
            .FirstOrDefault(scene => scene!["answers"] is not null)?["scene_cd"];

    /// <summary>
    /// Keeps the order of the keys, so the expected list must follow it. A missing key fails the
    /// test.
    /// </summary>
    private static IEnumerable<int> Numbers(JsonNode answer, params string[] keys) => keys.Select(key => (int)answer[key]!);
}
