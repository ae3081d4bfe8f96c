/*
 * Checks the daily panels of a subscription against sample players, reading the flags from
 * user/status, the panel count from subscription/status and the presents from present/list. Days
 * pass only when a test advances the server's manual clock.
 */
namespace Velora.LocalServer.Tests;

public sealed class SubscriptionTests
{
    [Fact]
    public void A_subscribers_day_brings_one_panel_once_and_reading_the_status_marks_it_seen()
    {
        using var game = new TestServer("subscriber");
        int Waiting() => game.User("present/list")["present_list"]!.AsArray().Count;

        var pass = game.User("user/status")["subscription"]!;
        // Counted after user/status, so a present brought by that call is already included and the
        // later counts show only what is new.
        var presents = Waiting();
        Assert.Equal((1, 0), ((int)pass["daily_enable_show_flg"]!, (int)pass["subscription_enable_show_flg"]!));
        Assert.Equal(4, (int)game.User("subscription/status")["daily"]!["bonus_count"]!);
        // Reading subscription/status has turned the flag from 1 to 0; the next day sets it again.
        Assert.Equal(0, (int)game.User("user/status")["subscription"]!["daily_enable_show_flg"]!);
        Assert.Equal(presents, Waiting());

        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, (int)game.User("user/status")["subscription"]!["daily_enable_show_flg"]!);
        Assert.Equal(5, (int)game.User("subscription/status")["daily"]!["bonus_count"]!);
        Assert.Equal(presents + 1, Waiting());
    }

    [Theory]
    [InlineData("subscriber-all", "pass_medal")]
    [InlineData("subscriber-loop", "pass_biscuit")]
    [InlineData("subscriber-twice", "pass_gem_30")]
    public void After_the_last_sheet_the_loop_sheet_comes_round(string player, string presentCd)
    {
        using var game = new TestServer(player);

        game.User("user/status");

        // Takes the last present of the list as the one just received.
        Assert.Equal(presentCd, (string)game.User("present/list")["present_list"]!.AsArray()[^1]!["present_item_cd"]!);
    }
}
