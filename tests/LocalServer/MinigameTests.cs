/*
 * Checks what a run of the minigame costs, pays and records. The tests start from a named sample
 * player, often set the stamina directly in the Wallet, send minigame/exec and compare its answer
 * with the player's status, history, cards or presents. One game costs 10 stamina; summary_flg 0
 * plays a single game and 1 plays as many as the stamina pays for, up to ten. Opening minigame/top
 * matters to the order of calls, since a run repeated without it is answered from the earlier one.
 */
namespace Velora.LocalServer.Tests;

public sealed class MinigameTests
{
    /// <summary>
    /// With 37 stamina a summary run plays three games for 30 and leaves 7; the part that does not
    /// pay for a whole game is kept.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1, 90)]
    [InlineData(100, 1, 10, 0)]
    [InlineData(37, 1, 3, 7)]
    public void A_run_pays_for_one_game_or_as_many_as_the_stamina_pays_up_to_ten(int stamina, int summary, int games, int left)
    {
        using var game = new TestServer("veteran");
        game.User("user/status");
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = stamina);
        var points = (int)game.User("user/status")["minigame_p"]!;

        var run = game.User("minigame/exec", new { deck_no = 1, friend_search_code = "", summary_flg = summary });

        Assert.Equal(left, (int)run["stamina_p"]!);
        Assert.Equal(points + (int)run["add_minigame_p"]!, (int)game.User("user/status")["minigame_p"]!);

        // The history tells each game of the run, newest first, each taking its own stamina, down to what the run left.
        var runs = game.User("minigame/history")["minigame_history_list"]![0]!["histories"]!.AsArray();
        // For 37 stamina the expected values are 7, 17 and 27: the newest game comes first and
        // shows what the run left, and each older one had 10 more.
        Assert.Equal(Enumerable.Range(0, games).Select(walk => left + (walk * 10)), runs.Select(row => (int)row!["after_stamina_p"]!));
        Assert.All(runs, row => Assert.Equal(10, (int)row!["consumed_stamina_p"]!));
        Assert.Equal((long)run["add_minigame_p"]!, runs.Sum(row => (long)row!["add_minigame_p"]!));
    }

    [Fact]
    public void Ten_games_grow_every_deck_card_by_ten_games_experience_and_open_the_card_stories_it_reaches()
    {
        using var game = new TestServer("veteran");
        // Empty deck slots are skipped and a card code counts once, so the check below expects a
        // single gain per card code.
        var deck = game.User("minigame/top")["deck_list"]!.AsArray().Single(deck => (int)deck!["deck_no"]! == 1)!["card_list"]!
            .AsArray().Select(card => (string)card!["card_cd"]!).Where(code => code != "").Distinct().ToList();
        var before = Experience(game);
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = 100);

        game.User("minigame/exec", new { deck_no = 1, friend_search_code = "", summary_flg = 1 });

        var after = Experience(game);
        // Ten games at 5 experience each make 50.
        Assert.All(deck, code => Assert.Equal(before[code] + 50, after[code]));
        // Looking up before[code] also fails if the run has added a card that the player did not
        // have.
        Assert.All(after.Keys.Except(deck), code => Assert.Equal(before[code], after[code]));
        // Collects the stories whose threshold was crossed by this run: above the old experience
        // and at or below the new. A card going from 30 to 80 would open stories at 40 and at 80,
        // but not one at 30, which was open already.
        var reached = game.Master("card/mst")["card_mst_list"]!.AsArray().Where(card => deck.Contains((string)card!["card_cd"]!))
            .SelectMany(card => card!["card_story_list"]!.AsArray().Where(story =>
                (long)story!["unlock_experience_point"]! > before[(string)card["card_cd"]!]
                && (long)story["unlock_experience_point"]! <= after[(string)card["card_cd"]!]))
            .Select(story => (string)story!["special_story_cd"]!).ToList();
        // Without a threshold crossed the subset check below would hold for nothing, so the
        // sample's deck must have a card close enough to one.
        Assert.NotEmpty(reached);
        var held = game.User("story/listspecial")["story_list"]!.AsArray().Select(story => (string)story!["special_story_cd"]!);
        Assert.Subset(held.ToHashSet(), reached.ToHashSet());
    }

    [Fact]
    public void A_run_below_one_games_cost_is_refused_and_spends_nothing()
    {
        using var game = new TestServer("veteran");
        game.User("user/status");
        // One below the cost of a game, so even a summary run cannot play a single one.
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = 9);
        var gold = (long)game.User("user/status")["gold"]!;

        Assert.Equal("1114", game.StatusOf("minigame/exec", new { deck_no = 1, friend_search_code = "", summary_flg = 1 }));
        Assert.Equal((9, gold), ((int)game.User("user/status")["stamina_point"]!, (long)game.User("user/status")["gold"]!));
    }

    /// <summary>
    /// Run with full and with no stamina, to show that the tutorial neither takes stamina nor asks
    /// for it.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(0)]
    public void The_tutorials_ten_runs_are_free_move_it_on_in_the_same_batch_and_its_hit_waits_in_the_present_box_once(int stamina)
    {
        using var game = new TestServer("tutorial-minigame");
        game.User("user/status");
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = stamina);
        var points = (int)game.User("user/status")["minigame_p"]!;
        var run = game.User("minigame/exec", new { deck_no = 1, friend_search_code = "", summary_flg = 1 });

        // No tutorial/save is sent: the run itself moves the tutorial to 1104, and the stamina
        // stays as it was set.
        Assert.Equal((1104, stamina), ((int)game.User("user/status")["tutorial_id"]!, (int)run["stamina_p"]!));
        Assert.Equal(points + (int)run["add_minigame_p"]!, (int)game.User("user/status")["minigame_p"]!);
        var history = game.User("minigame/history")["minigame_history_list"]![0]!["histories"]![0]!;
        Assert.Equal(0, (int)history["consumed_stamina_p"]!);
        var boxes = run["bonus_present_list"]!.AsArray();
        Assert.Equal([1, 0, 0], boxes.Select(box => (int)box!["hit_flg"]!));
        var hit = (string)boxes[0]!["present_item_cd"]!;
        // The whole list must be this one present, so the sample's present box has to start empty.
        Assert.Equal([hit], game.User("present/list")["present_list"]!.AsArray().Select(present => (string)present!["present_item_cd"]!));
    }

    [Fact]
    public void A_run_sent_again_after_a_lost_answer_is_answered_as_before_until_the_top_is_opened_again()
    {
        using var game = new TestServer("veteran");
        var run = new { deck_no = 1, friend_search_code = "", summary_flg = 0 };
        game.User("minigame/top");
        var first = game.User("minigame/exec", run);

        // The text of both answers is compared, so any new draw or changed balance in the repeat
        // would show.
        Assert.Equal(first.ToJsonString(), game.User("minigame/exec", run).ToJsonString());
        Assert.Equal(((int)first["stamina_p"]!, 1), ((int)game.User("user/status")["stamina_point"]!, RunsToday(game)));

        game.User("minigame/top");
        // After the top is opened the same request counts as a new run: it takes another 10
        // stamina and adds a second entry to today's history.
        Assert.Equal((int)first["stamina_p"]! - 10, (int)game.User("minigame/exec", run)["stamina_p"]!);
        Assert.Equal(2, RunsToday(game));
    }

    [Fact]
    public void A_rented_guest_is_listed_as_rented_today_and_the_history_holds_every_day_from_the_oldest_run_newest_first()
    {
        using var game = new TestServer("veteran");
        var guest = game.User("minigame/top")["rental_friend"]!;
        var code = (string)guest["friend_search_code"]!;
        Assert.Equal(1, (int)guest["is_guest_flg"]!);

        game.User("minigame/exec", new { deck_no = 1, friend_search_code = code, summary_flg = 0 });

        var rented = game.User("deck/rental")["rentaled_friend_list"]!.AsArray().Select(friend => (string)friend!["friend_search_code"]!);
        Assert.Equal([code], rented);
        // Passing the code of the guest just rented must bring a different guest, not the same one
        // again.
        var next = game.User("minigame/top", new { friend_search_code = code })["rental_friend"]!;
        Assert.NotEqual(code, (string)next["friend_search_code"]!);
        Assert.Equal(1, (int)next["is_guest_flg"]!);
        var days = game.User("minigame/history")["minigame_history_list"]!.AsArray();
        // One entry per day, newest first: the run just made, one the day before, a day without
        // runs that is still listed, and two on the oldest day.
        Assert.Equal([1, 1, 0, 2], days.Select(day => day!["histories"]!.AsArray().Count));
    }

    [Theory]
    // The festival's fever is the schedule's, twice the items.
    [InlineData("festival", 0, 6, 3)]
    [InlineData("festival", 1, 60, 30)]
    [InlineData("collect-ended", 1, 0, 0)]
    public void A_run_in_a_collect_event_gathers_its_items_times_its_fevers_coefficient(string player, int summary, int gathered, int fever)
    {
        using var game = new TestServer(player);
        game.User("user/status");
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = 100);
        var before = game.Server.WithPlayer(Gathered);

        var run = game.User("minigame/exec", new { deck_no = 1, friend_search_code = "", summary_flg = summary });

        var info = run["collect_item_info"];
        // A run outside the event may leave out collect_item_info or its counts; both read as 0
        // here.
        Assert.Equal(gathered, (int?)info?["get_minigame_count"] ?? 0);
        Assert.Equal(fever, (int?)info?["get_fever_count"] ?? 0);
        // The stored points rise by get_minigame_count alone, so the fever's share is part of it:
        // of 6 gathered in one game, 3 are the fever's and are not added again.
        Assert.Equal(before + gathered, game.Server.WithPlayer(Gathered));

        // A player with no entry for the event reads as having 0 points.
        static int Gathered(ActionContext context) =>
            context.State<EventCalendar>().Events.GetValueOrDefault("stardust")?.Points ?? 0;
    }

    /// <summary>
    /// Takes the first day of the history, which is today once a run has been made.
    /// </summary>
    private static int RunsToday(TestServer game) =>
        game.User("minigame/history")["minigame_history_list"]![0]!["histories"]!.AsArray().Count;

    private static Dictionary<string, long> Experience(TestServer game) => game.User("card/list")["cards"]!.AsArray()
        .ToDictionary(card => (string)card!["card_cd"]!, card => (long)card!["experience_point"]!);

    /// <summary>A run kept before runs kept the partner's points reads as a run of no partner, not as one whose partner has none.</summary>
    [Fact]
    public void A_run_kept_without_the_partners_points_reads_as_having_no_partner()
    {
        // Has no key for the partner's points, so deserializing must leave the property at its own
        // default of -1. A default of 0 would read as a partner without points.
        const string Kept = """{"timestamp":5,"chara_cd":"c","add_gold":1,"after_gold":2,"add_minigame_p":3,"after_minigame_p":4,"after_stamina_p":5,"consumed_stamina_p":6,"bonus_present_item_cd":""}""";

        var run = System.Text.Json.JsonSerializer.Deserialize<MinigameState.Run>(Kept, ServerJson.Options)!;

        Assert.Equal(-1, run.AfterPartnerMinigameP);
    }
}
