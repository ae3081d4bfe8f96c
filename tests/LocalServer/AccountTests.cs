namespace Velora.LocalServer.Tests;

public sealed class AccountTests
{
    [Fact]
    public void A_transfer_password_is_checked_and_only_the_first_brings_a_present()
    {
        using var game = new TestServer();
        var id = (string)game.User("takeover/reserve")["take_over_id"]!;
        (int Flg, int? Presents) Save(string password, string again)
        {
            var answer = game.User("takeover/save", new { take_over_id = id, password, password_confirm = again });
            return ((int)answer["flg"]!, answer["present_list"]?.AsArray().Count);
        }

        Assert.Equal(0, (int)game.User("takeover/confirm", new { take_over_id = id, password = "" })["flg"]!);
        Assert.Equal((0, null), Save("ninechars", "ninechars"));
        Assert.Equal((0, null), Save("abcd", "abce"));
        Assert.Equal((1, 1), Save("first", "first"));
        Assert.Equal((1, 0), Save("second", "second"));
        Assert.Equal(0, (int)game.User("takeover/exec", new { take_over_id = id, password = "first" })["flg"]!);
    }

    [Fact]
    public void A_guide_gives_its_present_once()
    {
        using var game = new TestServer();
        var guide = new { key_name = "avatarMissionFlg" };

        var present = Assert.Single(game.User("tutorial/savefirstuse", guide)["present_list"]!.AsArray())!;

        Assert.Equal((100, 150), ((int)present["before"]!, (int)present["after"]!));
        Assert.Empty(game.User("tutorial/savefirstuse", guide)["present_list"]!.AsArray());
        Assert.NotEqual("200", game.StatusOf("tutorial/savefirstuse", new { key_name = "noSuchFlg" }));
    }

    [Theory]
    [InlineData("held-draw", 1)]
    [InlineData("held-draw-expired", 0)]
    public void A_held_draw_is_reported_until_it_is_decided(string sample, int periodFlg)
    {
        using var game = new TestServer(sample);
        var held = game.User("user/gamestart")["hold_gacha_result"]!;
        Assert.Equal((periodFlg, 1), ((int)held["period_flg"]!, held["present_list"]!.AsArray().Count));

        game.User("gacha/decide", new { gacha_cd = (string)held["gacha_cd"]! });

        Assert.Empty(game.User("user/gamestart")["hold_gacha_result"]!["present_list"]!.AsArray());
        Assert.Contains("card0204", game.User("card/list").ToJsonString());
    }
}
