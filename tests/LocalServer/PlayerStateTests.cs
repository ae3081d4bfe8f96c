/*
 * Checks the player's own state: name and introduction, presents, notices, gems, stamina, tutorial
 * and the start of the game. Most tests use the Game that SmallWorldTest provides and move its
 * clock by hand, so elapsed time is exact. The gem test works on a bare Wallet, and the last test
 * builds a server for each sample player.
 */
namespace Velora.LocalServer.Tests;

public sealed class PlayerStateTests : SmallWorldTest
{
    /// <summary>
    /// Trimming comes before the check of control characters: a line break at the end is accepted
    /// and dropped, while one inside the name is refused. The last row holds a direction override,
    /// which is a format character and not a control character, and is refused as well.
    /// </summary>
    [Theory]
    [InlineData("Wren", "200")]
    [InlineData("  ", "0207")]
    [InlineData("Wrenwrenwren", "0208")]
    [InlineData("a@b.cd", "0201")]
    [InlineData("5551234567", "0202")]
    [InlineData("Wren 😀", "0203")]
    [InlineData("Admin", "0204")]
    [InlineData("www.a.b", "0205")]
    [InlineData("Wren\n", "200")]
    [InlineData("Wr\nen", "0204")]
    [InlineData("Wr\u0000en", "0204")]
    [InlineData("Wr\u001Ben", "0204")]
    [InlineData("Wr\u0085en", "0204")]
    [InlineData("\u202Enerw", "0204")]
    public void Names_are_checked(string name, string status)
    {
        Assert.Equal(status, Game.StatusOf("user/savename", new { name }));
        // A refused name must not be stored, so the nickname stays as empty as it was at the
        // start.
        Assert.Equal(status == "200" ? name.Trim() : "", (string?)Game.User("user/status")["nickname"]);
    }

    [Theory]
    [InlineData("Likes trains.\nAnd tea.", "200")]
    [InlineData("Likes trains.\tAnd tea.", "0204")]
    public void An_introduction_may_run_over_lines_but_holds_no_other_control_character(string introduction, string status) =>
        Assert.Equal(status, Game.StatusOf("user/saveintroduction", new { introduction }));

    [Fact]
    public void Presents_reach_the_wallet_the_item_box_and_the_album()
    {
        var before = Game.User("user/status");

        foreach (var present in new[] { "gems", "keys", "card" }) Game.Server.WithPlayer(context => Rewards.Grant(context, present));

        var after = Game.User("user/status");
        var card = Game.User("card/list")["cards"]!.AsArray().Single()!;
        Assert.Equal(30, (long)after["point"]! - (long)before["point"]!);
        // Single requires that the small world's player starts with no other items, as it does for
        // cards above.
        Assert.Equal(2, (int)Game.User("item/list")["item_list"]!.AsArray().Single()!["item_count"]!);
        Assert.Equal((2, 110, 1), ((int)card["count"]!, (int)card["parameter"]!, (int)card["unlock_voice_flg"]!));
        Assert.Equal(1_000, (long)after["gold"]! - (long)before["gold"]!);
    }

    [Fact]
    public void A_notice_that_ends_while_its_list_is_open_can_still_be_read()
    {
        // The times are taken from the test's clock, because that is the one moved forward below.
        var now = Game.Clock.Seconds;
        World.Write("tables/news.json", $$"""
            {"posts":[{"id":1,"category":"inf","title":"T","body":"B","started_at":{{now - 60}},"ended_at":{{now + 60}}},
              {"id":2,"category":"inf","title":"Soon","body":"B","started_at":{{now + 600}}}]}
            """);
        Assert.Single(Game.User("news/list", new { page = 1 })["data"]!["posts"]!.AsArray());

        Game.Clock.Advance(TimeSpan.FromMinutes(2));

        // Two minutes on, the first notice ended 60 seconds ago but was open when listed, so it
        // can be read. The second starts only at 600 seconds and the third does not exist; both
        // get 0106.
        Assert.Equal("200", Game.StatusOf("news/read", new { id = 1 }));
        Assert.Equal("0106", Game.StatusOf("news/read", new { id = 2 }));
        Assert.Equal("0106", Game.StatusOf("news/read", new { id = 3 }));
    }

    [Fact]
    public void Free_gems_are_spent_first_and_nothing_is_overdrawn()
    {
        var wallet = new Wallet { FreeGems = 10, PurchasedGems = 20 };

        // Takes the 10 free gems first and the other 5 from the purchased ones, which leaves 0 and
        // 15.
        wallet.SpendGems(15);

        Assert.Equal("1412", Assert.Throws<Refusal>(() => wallet.SpendGems(16)).Status);
        Assert.Throws<Refusal>(() => wallet.SpendGems(-1));
        // Checked after both refusals, so it also shows that a refused amount, too large or
        // negative, takes nothing.
        Assert.Equal((0, 15), (wallet.FreeGems, wallet.PurchasedGems));
    }

    [Fact]
    public void Stamina_comes_back_with_time_up_to_its_limit()
    {
        Game.User("user/access");
        Game.Server.WithPlayer(context => context.State<Wallet>().SpendStamina(10));

        Game.Clock.Advance(TimeSpan.FromMinutes(7));
        var reply = Game.Send("user", ("user/statusmin", null));
        // One point returns every 3 minutes: after 7 minutes 90 has become 92 with 1 minute over.
        // The 8 points still missing need 24 minutes, less that minute, which gives 23 minutes in
        // seconds.
        Assert.Equal((92, 23 * 60), ((int)reply.Data()["stamina_point"]!, (int)reply.Header["stamina_max_schedule"]!));

        Game.Clock.Advance(TimeSpan.FromDays(1));
        // A day would bring 480 points, so this shows the stop at 100.
        Assert.Equal(100, (int)Game.User("user/statusmin")["stamina_point"]!);
    }

    [Fact]
    public void The_tutorial_moves_forward_only_and_is_compensated_once()
    {
        int TicketsAfterSpendingAndCompensation()
        {
            Game.Server.WithPlayer(context => context.State<Wallet>().SpendTickets(2));
            // The status is the second request of the batch and therefore Data(1); it must follow
            // the compensation to show the tickets after it.
            return (int)Game.Send("user", ("user/compensate", null), ("user/status", null)).Data(1)["remain_tickets"]!;
        }

        Game.User("user/compensate");
        Game.User("tutorial/save", new { tutorial_id = 9999 });
        Game.User("tutorial/save", new { tutorial_id = 1100 });

        Assert.Equal(9999, (int)Game.User("user/status")["tutorial_id"]!);
        Assert.Equal(5, TicketsAfterSpendingAndCompensation());
        // Only the two tickets spent are missing compared with the 5 before, so this compensation
        // added nothing.
        Assert.Equal(3, TicketsAfterSpendingAndCompensation());
    }

    [Fact]
    public void Every_sample_player_can_start_the_game_in_the_sample_world_on_two_devices()
    {
        Assert.All(GameServer.SamplePlayers, name =>
        {
            using var game = new TestServer(name);
            game.User("user/gamestart");
            Assert.NotNull(game.User("user/status")["friend_search_code"]);

            // The sample's residents are the world's: the second device meets the ones that the first laid down.
            game.Identity = Guid.NewGuid().ToString();
            game.User("user/gamestart");
            Assert.NotNull(game.User("user/status")["friend_search_code"]);
        });
    }
}
