/*
 * Walks through the settings screen and the pages, forms, links and movie list reached from it. No
 * stage is shared: each test builds its own and disposes it through using, since some need a
 * missing browser, a failing server or a restart. Server faults are set before the tap that sends
 * the request, and the opened addresses and the clipboard show what left the game.
 */
using App.UI;
using Velora.Core;
using Velora.Engine;
using Velora.Http;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.Sound;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void A_volume_slider_starts_halfway_and_its_position_survives_a_restart()
    {
        using var game = OpenSettings().Tap("Sound").WaitForText("50%").Settle();
        // Only X is replaced in the drag below, so the pointer stays on the slider's line and ends
        // at the screen's last column.
        var middle = game.Find<CommonSlider>("Se").ScreenRect.Center;

        game.Drag(middle, middle with { X = Screen.Width - 1 }).WaitForText("100%").Restart();

        var volume = CriWareManager.Instance.Sound.Volume;
        // The two untouched volumes must stay at one half, which shows that the slider wrote to
        // its own value alone.
        Assert.Equal((0.5f, 1f, 0.5f), (volume.Bgm, volume.Se, volume.Voice));
    }

    [Fact]
    public void Every_entry_opens_its_page_and_the_page_leads_back()
    {
        string[] entries =
        [
            "Help", "Contact us", "For parents", "Delete account", "Terms of service", "Privacy policy", "Payments", "Sharing rules",
            "Account trading", "Licences", "Copyright", "Credits", "Our other lines",
        ];
        using var game = OpenSettings();
        foreach (var entry in entries)
        {
            // The scene can stand before its web view has an address, so the test waits for both
            // before it goes back.
            game.Tap(entry).WaitForScene(SceneConst.Name.BasicWebviewScene).WaitUntil(() => game.Find<LumoWebViewObject>().Url != "");
            game.Wait(1).Tap("back").WaitForScene(SceneConst.Name.ConfigHelpScene);
        }
    }

    [Fact]
    public void A_dialog_of_the_screen_under_a_page_does_not_hear_the_back_key_which_leads_back_from_the_page()
    {
        using var game = OpenSettings();
        var isHeardBehind = false;
        // Registered while the settings scene is still the active one; after the tap on "Help" the
        // handler would belong to the page instead. The high order gives it every chance to be
        // heard.
        game.Host.Input.BackKeys.Add(game.Host.Scenes.ActiveScene!, () => isHeardBehind = true, order: 100);

        game.Tap("Help").WaitForScene(SceneConst.Name.BasicWebviewScene).Wait(1).Back().WaitForScene(SceneConst.Name.ConfigHelpScene);

        Assert.False(isHeardBehind);
    }

    [Theory]
    [InlineData("Contact us")]
    [InlineData("Delete account")]
    public void A_refused_request_for_a_form_shows_why_and_unlocks_the_screen(string entry)
    {
        using var game = OpenSettings();
        // Both entries ask the same action for their form, so one fault serves both cases.
        game.Server.Faults.Add("user/contactus", Fault.Status("0001"));

        // "Official site" can be tapped only if the refusal released the screen, and its address
        // is the proof.
        game.Tap(entry).WaitForText("That did not work").TapThrough("OK", "Official site");

        Assert.Equal($"{WWWClientConf.Instance.WebviewSiteUrl}index.html", Assert.Single(game.OpenedAddresses).ToString());
    }

    [Fact]
    public void A_link_that_no_browser_takes_says_so_and_leaves_its_address_on_the_clipboard()
    {
        using var game = Playthrough.Stage(new() { HasBrowser = false }).Open(SceneConst.Name.ConfigHelpScene);

        game.Tap("Official site").WaitForText("No browser would start").Tap("OK").WaitForTextToGo("No browser would start");

        Assert.Equal($"{WWWClientConf.Instance.WebviewSiteUrl}index.html", game.Clipboard.Text);
        // A second tap shows that the failed attempt left the link working.
        game.Tap("Official site").WaitForText("No browser would start");
    }

    [Fact]
    public void The_movie_list_leaves_out_what_is_not_open_and_hands_only_web_addresses_to_the_system()
    {
        // An end of 0 is open without limit, so "Open" is listed, and "Local" is within its period
        // too. "Coming" starts far ahead and "Over" ended at second 2, so both are left out.
        const string answer = """
            {"header":{"status":"200"},"response":[{"action":"movie/mst","data":{"movie_mst_list":[
              {"movie_cd":"crew","title":"Open","url":"https://example.com/a","start":1,"end":0},
              {"movie_cd":"crew","title":"Local","url":"file:///etc/passwd","start":1,"end":4000000000},
              {"movie_cd":"crew","title":"Coming","start":4000000000,"end":0},
              {"movie_cd":"crew","title":"Over","start":1,"end":2}]}}]}
            """;
        using var game = Playthrough.Stage().DownloadPackages("PackageTextureCollection").ExpectError("file:");
        game.Server.Faults.Add("movie/mst", Fault.Body(answer));

        game.Open(SceneConst.Name.MovieListScene).TapThrough("Local", "Open");

        Assert.False(game.Shows("Coming") || game.Shows("Over"));
        Assert.Equal([new Uri("https://example.com/a")], game.OpenedAddresses);
    }

    private static Playthrough OpenSettings() => Playthrough.Stage().Open(SceneConst.Name.ConfigHelpScene);
}
