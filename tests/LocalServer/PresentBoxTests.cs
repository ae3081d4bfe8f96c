/*
 * Checks through the server's own requests what a receipt of presents grants, what it leaves
 * waiting and what discarding pays, and that a reward is received once. A test starts a server for
 * a named sample player, looks up the ids of waiting presents by item code, sends them in a
 * receipt or a discard, then asks again for gold, list or history, so that stored state is judged
 * besides the answer. WithPlayer reaches into the player's state where a request cannot set up the
 * case. The hoarder's tests use a far larger box, and one has time limits, so they run in their
 * own collection.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class PresentBoxTests
{
    [Fact]
    public void A_receipt_grants_once_and_the_same_receipt_sent_again_is_answered_as_it_was()
    {
        using var game = new TestServer("presents");
        // Waiting gives back all rows of a code, so the gold present is cut to its first row: the
        // sum checked below allows for 300 gold once.
        int[] ids = [.. Waiting(game, "gift_card_new", "gift_card_spare", "gift_card_full"), Waiting(game, "gift_gold_300")[0]];
        var gold = (long)game.User("user/status")["gold"]!;
        // The receipt says card although a gold present is among its ids. The gold is paid all the
        // same, so present_type does not limit what is received.
        var receipt = new { present_type = "card", present_list_acquired_at = 0, present_list = ids.Select(Id), receive_type = "select" };

        var first = game.User("present/receive", receipt);
        // Sent before the gold is read again: a second grant would raise the total by 300 more,
        // even if the two answers agreed.
        var again = game.User("present/receive", receipt);

        Assert.Equal(first.ToJsonString(), again.ToJsonString());
        Assert.Equal(1, (int)first["status"]!);
        Assert.Equal("card0102", (string)first["synthesis_card_list"]![0]!["card_cd"]!);
        Assert.Equal("card0103", (string)first["convert_gold_card_list"]![0]!["card_cd"]!);
        // A card put up for synthesis and one turned into gold still count as received, so the
        // count is three.
        Assert.Equal(3, (int)first["receive_count"]!["card"]!);
        var converted = (long)first["convert_gold_card_list"]![0]!["gold"]!;
        Assert.Equal(gold + 300 + converted, (long)game.User("user/status")["gold"]!);
        Assert.Empty(Waiting(game, "gift_card_new", "gift_card_spare", "gift_card_full"));
        Assert.Contains("gift_card_new", History(game, "card"));
    }

    [Fact]
    public void Presents_that_cannot_be_received_stay_and_are_named_by_their_status()
    {
        using var game = new TestServer("presents");
        // An expired present stays in the list. Taking the last row relies on the order in which
        // the server lists them.
        var expired = Waiting(game, "gift_ticket").Last();
        var tea = Waiting(game, "gift_tea").First();
        // With the tea at the most the inventory holds, one more has no room.
        game.Server.WithPlayer(context => context.State<Inventory>().Counts["stamina_tea"] = Inventory.MaxCount);

        var answer = game.User("present/receive", Receipt(expired, tea, 999_999));

        Assert.Equal(0, (int)answer["status"]!);
        // The codes follow the order of the ids sent: 1304 for the expired ticket, 1305 for the
        // tea without room, 1302 for the unknown id. Nothing was received, hence status 0, against
        // 1 for the complete receipt above and 2 for the partial one below.
        Assert.Equal(["1304", "1305", "1302"], answer["error_cds"]!.AsArray().Select(code => (string)code!));
        Assert.Contains(expired, Waiting(game, "gift_ticket"));
        Assert.Contains(tea, Waiting(game, "gift_tea"));
    }

    [Fact]
    public void A_full_closet_keeps_the_dress_up_presents_that_do_not_fit_and_discarding_pays_their_charm()
    {
        using var game = new TestServer("closet-full");
        var ids = Waiting(game, "gift_cap", "gift_scarf", "gift_gloves");

        var answer = game.User("present/receive", Receipt([.. ids]));

        Assert.Equal((2, "1020", 1), ((int)answer["status"]!, (string)answer["error_cds"]![0]!, (int)answer["receive_count"]!["mav"]!));
        var left = Waiting(game, "gift_cap", "gift_scarf", "gift_gloves");
        Assert.Equal(2, left.Count);
        var gold = (long)game.User("user/status")["gold"]!;
        var sold = game.User("present/delete", new { user_present_ids = left.Select(Id) });
        // The gold was read after the receipt, so the difference is the charm alone: the two
        // presents left pay 80 and 75, together 155.
        Assert.Equal((gold, gold + 80 + 75), ((long)sold["before_gold"]!, (long)sold["after_gold"]!));
        Assert.Empty(Waiting(game, "gift_cap", "gift_scarf", "gift_gloves"));
    }

    [Fact]
    public void Discarding_pays_the_charm_of_a_dress_up_present_only_while_it_can_still_be_received()
    {
        // Arrange adds a cap whose time ran out just before now, beside the one the sample player
        // already has.
        using var game = new TestServer("closet-full", options => options with
        {
            Arrange = context => context.State<PresentBox>().Add("gift_cap", context.Now - ServerTime.Day, context.Now - 1),
        });
        // Relies on the live cap being listed first and the expired one last.
        var (live, expired) = (Waiting(game, "gift_cap")[0], Waiting(game, "gift_cap")[^1]);
        var gold = (long)game.User("user/status")["gold"]!;

        // The expired cap goes first: it pays nothing, so the starting gold still serves as the
        // measure for the live one.
        var expiredSold = game.User("present/delete", new { user_present_ids = new[] { Id(expired) } });
        var liveSold = game.User("present/delete", new { user_present_ids = new[] { Id(live) } });

        Assert.Equal((gold, gold), ((long)expiredSold["before_gold"]!, (long)expiredSold["after_gold"]!));
        Assert.True((long)liveSold["after_gold"]! > gold, "A present that can be received pays its charm.");
        Assert.Empty(Waiting(game, "gift_cap"));
    }

    [Fact]
    public void A_reward_is_received_once_and_asking_again_refuses_the_batch()
    {
        using var game = new TestServer("presents");
        var rewards = game.User("reward/list")["reward_list"]!.AsArray();
        var id = (long)rewards[0]!["user_reward_id"]!;
        var batch = new { reward_list = new[] { new { user_reward_id = id } }, receive_type = "select" };

        game.User("reward/receive", batch);

        // The second try uses the same id. The list being just one shorter shows that the refusal
        // took no further reward.
        Assert.Equal("3301", game.StatusOf("reward/receive", batch));
        Assert.Equal(rewards.Count - 1, game.User("reward/list")["reward_list"]!.AsArray().Count);
        Assert.Equal(id, (long)game.User("reward/history")["reward_history_list"]![0]!["user_reward_id"]!);
    }

    private static object Id(int id) => new { user_present_id = id };

    /// <summary>
    /// Sends the type item whatever the ids stand for; the dress-up presents are received through
    /// it too.
    /// </summary>
    private static object Receipt(params int[] ids) =>
        new { present_type = "item", present_list_acquired_at = 0, present_list = ids.Select(Id), receive_type = "select" };

    /// <summary>
    /// Asks the server anew at each call, so a call after a receipt shows what is left. The rows
    /// keep the server's order, not that of the codes, and include expired presents, which is why
    /// callers choose by First, Last or index.
    /// </summary>
    private static List<int> Waiting(TestServer game, params string[] codes) =>
    [
        .. game.User("present/list")["present_list"]!.AsArray()
            .Where(row => codes.Contains((string)row!["present_item_cd"]!))
            .Select(row => (int)row!["user_present_id"]!),
    ];

    private static IEnumerable<string> History(TestServer game, string type) =>
        game.User("present/history", new { present_type = type })["present_history_list"]!.AsArray()
            .Select(row => (string)row!["present_item_cd"]!);
}

/// <summary>Runs alone: its times are the server's own, not those of the tests that would share the thread pool with it.</summary>
[CollectionDefinition(nameof(HoarderPresentBoxTests), DisableParallelization = true)]
public sealed class HoarderPresentBoxCollection;

/// <summary>
/// The name must match that of the collection definition above, or the ban on running in parallel
/// would not reach these tests.
/// </summary>
[Collection(nameof(HoarderPresentBoxTests))]
public sealed class HoarderPresentBoxTests
{
    [Fact]
    public void A_hoarders_items_are_items_while_gems_and_gold_stay_in_the_wallet()
    {
        using var game = new TestServer(HoarderSample.Name);

        var held = game.User("item/list")["item_list"]!.AsArray().Select(item => (string)item!["item_cd"]!).ToList();

        // An empty list would let the next two checks pass without proving anything.
        Assert.NotEmpty(held);
        Assert.DoesNotContain("gem", held);
        Assert.DoesNotContain("gold", held);
    }

    [Trait("Category", "Timing")]
    [Fact]
    public void A_hoarder_is_laid_down_at_once_and_receives_a_box_of_thousands_in_one_receipt_well_within_two_seconds()
    {
        using var game = new TestServer(HoarderSample.Name);
        // Started once the server is built, so it times the player's first request and not the
        // server's construction.
        var laying = Stopwatch.StartNew();
        var status = game.User("user/status");
        laying.Stop();
        var box = game.User("present/list")["present_list"]!.AsArray();
        var (friends, followers) = ((JsonArray)game.User("friend/follow/list")["friend_list"]!, (JsonArray)game.User("friend/follower/list")["friend_list"]!);

        Assert.Equal(HoarderSample.Presents, box.Count);
        Assert.Equal(HoarderSample.Friends, friends.Count);
        // Friends are among the followers, together with those whose follow requests are still
        // open.
        Assert.Equal(HoarderSample.Friends + HoarderSample.FollowRequests, followers.Count);
        Assert.Equal(HoarderSample.Friends, (int)status["follow_count"]!);
        Assert.True(laying.Elapsed < TimeSpan.FromSeconds(5), $"The hoarder took {laying.Elapsed} to lay down.");
        var kinds = game.Server.WithPlayer(context => context.State<PresentBox>().Waiting
            .Join(PresentRow.All(context.Content), present => present.PresentItemCd, row => row.PresentCd, (_, row) => row.Type)
            .Distinct().Order().ToList());
        // The box mixes three kinds, so the receipt below, sent under the type item, has to deal
        // with all of them.
        Assert.Equal(["avatar", "card", "item"], kinds);

        var receiving = Stopwatch.StartNew();
        var answer = game.User("present/receive", new
        {
            present_type = "item",
            present_list_acquired_at = 0,
            present_list = box.Select(present => new { user_present_id = (int)present!["user_present_id"]! }),
            receive_type = "select",
        });
        receiving.Stop();

        Assert.True(receiving.Elapsed < TimeSpan.FromSeconds(2), $"Receiving every present took {receiving.Elapsed}.");
        Assert.Equal([], answer["error_cds"]!.AsArray().Select(code => (string)code!));
        Assert.Empty(game.User("present/list")["present_list"]!.AsArray());
    }
}
