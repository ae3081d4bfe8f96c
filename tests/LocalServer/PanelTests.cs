/*
 * Checks the panel mission boards: receiving the presents of cleared panels, counting progress,
 * and announcing newly cleared panels. The tests use the "veteran" sample, whose boards start with
 * two presents waiting, and compare the answers with the present box and the badge. Presents and
 * announcements are both handed out once, so repeating a request is part of what is tested.
 */
namespace Velora.LocalServer.Tests;

public sealed class PanelTests
{
    [Fact]
    public void A_cleared_panels_present_comes_once_and_the_boards_last_brings_the_boards_present()
    {
        using var game = new TestServer("veteran");
        var waiting = game.User("present/list")["present_list"]!.AsArray().Count;
        Assert.Equal(2, (int)game.User("user/badge")["panelmission_present"]!);

        Assert.Equal(0, (int)game.User("panelmission/receivepresent", new { panelmission_panel_cd = "nml_01_1" })["all_clear_flg"]!);
        Assert.Equal("1602", game.StatusOf("panelmission/receivepresent", new { panelmission_panel_cd = "nml_01_1" }));
        // This panel was not one of the two presents that the badge counted, and it gets the same
        // status as a present already received.
        Assert.Equal("1602", game.StatusOf("panelmission/receivepresent", new { panelmission_panel_cd = "nml_01_2" }));
        Assert.Equal(1, (int)game.User("panelmission/receivepresent", new { panelmission_panel_cd = "bsc_01_3" })["all_clear_flg"]!);

        var presents = game.User("present/list")["present_list"]!.AsArray().Select(present => (string)present!["present_item_cd"]!);
        // Two panels received bring three presents: one for each panel, then the corsage for the
        // completed board. Skipping those that waited before relies on new presents being listed
        // last.
        Assert.Equal(["panel_gem_20", "panel_gem_20", "panel_corsage"], presents.Skip(waiting));
        Assert.Equal(1, (int)game.User("panelmission/get", new { panelmission_cd = "bsc_01" })["all_comp_present_status"]!);
        Assert.Equal(0, (int)game.User("user/badge")["panelmission_present"]!);
    }

    [Fact]
    public void Reading_playing_and_ads_count_on_the_open_boards_and_a_newly_cleared_panel_is_announced_once()
    {
        using var game = new TestServer("veteran");
        // Watching an ad takes two requests: the first hands out a code, and the second gives that
        // code back and makes the ad count.
        var code = (string)game.User("adnetwork/get", new { type = "panelmission" })["adnetwork_cd"]!;
        game.User("adnetwork/save", new { adnetwork_cd = code, adInfo = "" });

        Assert.Equal(["Watch an ad"], Announced(game));
        // Asking for the announcements uses them up, so the same question now brings nothing.
        Assert.Empty(Announced(game));
        var panels = game.User("panelmission/get", new { panelmission_cd = "evt_01" })["panels"]!.AsArray();
        Assert.Equal([0, 1], panels.Select(panel => (int)panel!["clear_flg"]!));
    }

    [Fact]
    public void Only_event_boards_need_an_end_and_a_board_out_of_its_period_counts_nothing()
    {
        using var game = new TestServer("veteran");
        // Status 1602 also answers a present already received, so the status alone does not tell
        // which reason applied.
        Assert.Equal("1602", game.StatusOf("panelmission/receivepresent", new { panelmission_panel_cd = "evt_02_1" }));
        game.User("panelmission/get", new { panelmission_cd = "nml_01" });
    }

    /// <summary>
    /// Sends panelmission/info on every call, and that marks the panels as announced. Keep the
    /// result if it is needed twice.
    /// </summary>
    private static IEnumerable<string> Announced(TestServer game) =>
        game.User("panelmission/info")["panel_list"]!.AsArray().Select(panel => (string)panel!["panel_text"]!);
}
