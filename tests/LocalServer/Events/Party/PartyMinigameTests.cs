using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class PartyMinigameTests
{
    private const string Ball = "midnight_ball";

    [Fact]
    public void The_top_offers_the_four_party_decks_of_eight_positions_with_the_points_each_would_bring()
    {
        using var game = new TestServer("party-joined");

        var top = game.User("party/minigame/top", new { event_cd = Ball });

        var decks = top["deck_list"]!.AsArray();
        Assert.Equal([1, 2, 3, 4], decks.Select(deck => (int)deck!["deck_no"]!));
        Assert.All(decks, deck => Assert.Equal(8, deck!["card_list"]!.AsArray().Count));
        Assert.All(decks, deck => Assert.True((int)deck!["expect_get_party_point"]! > 0));
        Assert.Equal((320, 20), ((int)top["total_party_point"]!, (int)top["require_party_stamina_point"]!));
    }

    [Theory]
    [InlineData("party-joined", 1)]
    [InlineData("party-fever", 3)]
    public void A_walk_spends_party_stamina_once_and_brings_points_multiplied_in_a_fever(string player, int coefficient)
    {
        using var game = new TestServer(player);
        var before = Points(game);

        var walk = game.User("party/minigame/exec", Walk());
        var again = game.User("party/minigame/exec", Walk());

        Assert.Equal(walk.ToJsonString(), again.ToJsonString());
        Assert.Equal(40, (int)walk["after_party_stamina_point"]!);
        Assert.Equal(before + (long)walk["add_party_point"]!, Points(game));
        Assert.Equal(0, (long)walk["add_party_point"]! % coefficient);
        Assert.Equal(coefficient > 1 ? 1 : 0, (int)walk["fever_info"]!["is_active_fever_flg"]!);

        // The history tells the walk in the party's own list and words, as the walk's answer told it.
        var run = Assert.Single(game.User("party/minigame/history", new { event_cd = Ball })["party_minigame_history_list"]![0]!["histories"]!.AsArray())!;
        Assert.Equal(
            ((long)walk["add_party_point"]!, (long)walk["after_party_point"]!, 40, 20, (long)walk["after_gold"]!),
            ((long)run["add_party_point"]!, (long)run["after_party_point"]!, (int)run["after_party_stamina_point"]!,
                (int)run["consumed_party_stamina_point"]!, (long)run["after_gold"]!));
    }

    /// <summary>
    /// Walking as often as the stamina allows is one request, and the history tells each of its walks: newest first, each spending a
    /// walk's stamina, the rows running on from the points before the batch to the points it left, their gains adding up to its own.
    /// </summary>
    [Theory]
    [InlineData("party-joined")]
    [InlineData("party-fever")]
    public void A_batch_of_walks_stands_in_the_history_a_walk_a_row(string player)
    {
        using var game = new TestServer(player);
        var before = Points(game);

        var batch = game.User("party/minigame/exec", new { event_cd = Ball, deck_no = 1, friend_search_code = "", summary_flg = 1 });

        var rows = game.User("party/minigame/history", new { event_cd = Ball })["party_minigame_history_list"]![0]!["histories"]!.AsArray()
            .Select(row => (Add: (long)row!["add_party_point"]!, After: (long)row["after_party_point"]!,
                Stamina: (int)row["after_party_stamina_point"]!, Spent: (int)row["consumed_party_stamina_point"]!,
                Gold: (long)row["add_gold"]!, AfterGold: (long)row["after_gold"]!))
            .ToList();
        Assert.Equal([0, 20, 40], rows.Select(row => row.Stamina));
        Assert.All(rows, row => Assert.Equal(20, row.Spent));
        Assert.Equal((long)batch["after_party_point"]!, rows[0].After);
        Assert.Equal(before, rows[^1].After - rows[^1].Add);
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.Equal(pair.Second.After, pair.First.After - pair.First.Add));
        Assert.Equal((long)batch["add_party_point"]!, rows.Sum(row => row.Add));
        Assert.Equal(((long)batch["add_gold"]!, (long)batch["after_gold"]!), (rows.Sum(row => row.Gold), rows[0].AfterGold));
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.Equal(pair.Second.AfterGold, pair.First.AfterGold - pair.First.Gold));
    }

    [Fact]
    public void A_walk_without_the_stamina_for_it_is_refused_and_the_event_must_be_open_and_joined()
    {
        using var game = new TestServer("party-joined");
        game.User("user/status");
        game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value = 19);

        Assert.Equal("3913", game.StatusOf("party/minigame/exec", Walk()));
        Assert.Equal("3901", game.StatusOf("party/minigame/top", new { event_cd = "library_soiree" }));
    }

    /// <summary>
    /// The result's bonus check may never get through, and the player then goes home rather than to the party: the level's bonus is
    /// granted with the walk's points, and named once, by whichever check comes next.
    /// </summary>
    [Fact]
    public void A_level_reached_on_a_walk_is_granted_with_its_points_and_named_once_by_the_next_bonus_check()
    {
        using var game = new TestServer("party-joined");
        game.User("user/status");
        game.Server.WithPlayer(context =>
        {
            context.State<EventCalendar>().Events[Ball].Points = 590;
            context.State<PartyProgress>().Of(Ball).Received.UnionWith(["party_level_3", "party_early_3"]);
        });
        var presents = PresentCount(game);

        game.User("party/minigame/exec", Walk());
        var granted = (game.Server.WithPlayer(context => context.State<PartyProgress>().Of(Ball).Received.Contains("party_level_4")),
            PresentCount(game) - presents);
        var named = Codes(game.User("party/user/mypage", new { event_cd = Ball }));
        var again = Codes(game.User("party/bonus/receive", new { event_cd = Ball, action_type = "minigame" }));

        Assert.Equal((true, 1), granted);
        Assert.Equal(["party_login", "party_level_4"], named);
        Assert.Empty(again);
        Assert.Equal(presents + 2, PresentCount(game));
    }

    private static List<string> Codes(JsonNode answer) => [.. answer["party_bonus_cds"]!.AsArray().Select(code => (string)code!)];

    private static int PresentCount(TestServer game) => game.User("present/list")["present_list"]!.AsArray().Count;

    private static object Walk() => new { event_cd = Ball, deck_no = 1, friend_search_code = "", summary_flg = 0 };

    private static long Points(TestServer game) => (long)game.User("party/user/status", new { event_cd = Ball })["total_party_point"]!;
}
