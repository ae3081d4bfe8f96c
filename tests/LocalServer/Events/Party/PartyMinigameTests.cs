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
        Assert.Single(game.User("party/minigame/history", new { event_cd = Ball })["minigame_history_list"]![0]!["histories"]!.AsArray());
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

    private static object Walk() => new { event_cd = Ball, deck_no = 1, friend_search_code = "", summary_flg = 0 };

    private static long Points(TestServer game) => (long)game.User("party/user/status", new { event_cd = Ball })["total_party_point"]!;
}
