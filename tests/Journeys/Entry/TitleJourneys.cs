/*
 * Plays the title scene against a local server and checks what a player sees and can tap there:
 * the attention screen, the terms, ban notices, the contact form, the start of the session,
 * deleting the downloaded files and the remote background. Every test builds its own playthrough,
 * drives it by chained taps and waits, and disposes it at the end. Server failures are queued in
 * Server.Faults before the step that runs into them. Anything that may show for only a few frames
 * is sampled inside the condition of a wait, because a check made after the wait would miss it.
 */
using App.Home;
using App.Packages;
using App.UI;
using Velora.Http;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.Resources;
using static App.Home.TitleScene;
using static Velora.Playtest.TitleItinerary;

namespace Velora.Journeys;

public sealed class TitleJourneys
{
    private const string Title = SceneConst.Name.TitleScene;

    [Fact]
    public void The_attention_screen_is_shown_once_a_run_and_the_terms_once_a_keyword()
    {
        using var game = Playthrough.Start();
        Assert.Contains(Status.ShowAttention1, StatusesUntil(game, () => game.CanTap(Agree)));
        ReachIdle(game).WaitUntil(() => SystemSoundManager.Instance.LastPlayBgmSoundCd == BgmSoundCd.Title);

        // This second visit to the title belongs to the same run, so its statuses are recorded
        // afresh and must lack the attention screen that the first recording contained.
        game.Tap("Transfer").WaitForScene(SceneConst.Name.TakeOverScene).Tap("back").WaitForScene(Title);
        Assert.DoesNotContain(Status.ShowAttention1, StatusesUntil(game, () => StatusOf(game) == Status.Title));

        // A stored keyword that differs from the current one counts as agreement to other terms,
        // so the restart has to show the terms again.
        UserConfig.SetAgreeTermsOfService("an older keyword");
        game.Restart().WaitForText("conditions of carriage");
    }

    [Fact]
    public void A_returning_players_start_shows_no_loading_clock_on_its_way_to_the_title()
    {
        // The first pass to the idle title makes this a returning player; only the restarted run
        // is watched.
        using var game = ReachIdle(Playthrough.Start()).Restart();

        var isClockShown = false;
        game.WaitUntil(() =>
        {
            // The flag keeps any earlier sighting, since the clock may be gone again by the last
            // check. A clock in another scene does not count.
            isClockShown |= game.Scene == Title && CommonUIManager.Instance.ShowsLoadingClock;
            return StatusOf(game) == Status.Title && !CommonUIManager.Instance.IsCovered;
        });

        Assert.False(isClockShown);
    }

    [Fact]
    public void A_second_start_on_unchanged_content_downloads_no_master()
    {
        using var save = new SavedGame { Player = SamplePlayer.Veteran };
        using (var first = save.Start())
        {
            // A count above zero here proves that the counting works; without it, the zero
            // expected of the second start could mean nothing.
            new Traveller(first).GoHome();
            Assert.NotEqual(0, MastersDownloaded(first));
            // Read while the first host still exists, so that the save carries its time over to
            // the next start.
            save.PlayedUntil = first.Host.Clock.UtcNow;
        }

        // The first run is disposed by now, so the two runs follow each other on one save and
        // never overlap.
        using var second = save.Start();
        new Traveller(second).GoHome();

        Assert.Equal(0, MastersDownloaded(second));
    }

    [Fact]
    public void Terms_that_did_not_load_cannot_be_agreed_to_or_dismissed_until_a_retry_succeeds()
    {
        // The fault applies once: the first load of the terms fails and the one after "Try again"
        // succeeds.
        using var game = Playthrough.Start().ExpectError("HTTP 500");
        game.Server.Faults.Add("/pages/terms_of_service", Fault.HttpError(), times: 1);
        game.WaitForText("could not be loaded");
        Assert.False(game.CanTap(Agree));

        // The back key only raises a question, and "No" leads back to the failed terms, where the
        // retry is still on offer.
        game.Back().Tap("No").Tap("Try again");

        ReachIdle(game);
        Assert.False(TermsOfServiceManager.IsUpdated(TermsOfServiceType.Basic));
    }

    [Fact]
    public void The_back_key_declines_the_subscription_terms_and_stores_nothing()
    {
        using var game = Playthrough.Stage().ExpectError("HTTP 500");
        game.Server.Faults.Add("/pages/subscription", Fault.HttpError());
        var answer = "";
        // The wait below ends only on "no", so neither silence nor the agreeing callback can pass
        // for a refusal.
        TermsOfServiceManager.Instance.CheckService(TermsOfServiceType.Subscription, () => answer = "yes", null, () => answer = "no");

        game.WaitForText("could not be loaded").Back().WaitUntil(() => answer == "no");

        // Still reported as updated, which shows that declining stored no agreement; after
        // agreeing, the basic terms report false.
        Assert.True(TermsOfServiceManager.IsUpdated(TermsOfServiceType.Subscription));
    }

    [Fact]
    public void A_ban_notice_asks_for_contact_and_returns_when_that_is_refused()
    {
        using var game = Playthrough.Start("banned");
        game.Server.Faults.Add("user/contactus", Fault.Status("0001"));
        game.Tap(Agree).WaitUntil(() => game.FindAll<ForceNoticeModalController>().Any(notice => notice.IsShowing()));

        game.Tap("Contact us").WaitForText("That did not work").Tap("OK").WaitForText("Account suspended");

        // The returned notice must still keep the player from starting the game.
        Assert.False(game.CanTap(Start));
    }

    [Fact]
    public void A_banned_player_gets_to_the_contact_form_and_back_to_the_notice()
    {
        using var game = Playthrough.Start("banned").Tap(Agree).WaitForText("Account suspended");

        game.Tap("Contact us").WaitForText("Write to the Stationmaster").ScrollTo("VL-").Tap("back").WaitForText("Account suspended");
    }

    [Fact]
    public void A_refused_contact_request_leaves_the_title_working()
    {
        using var game = Playthrough.Start().PlayTo(Title);
        game.Server.Faults.Add("user/contactus", Fault.Status("0001"));

        // Starting the game afterwards shows that the refusal left nothing in the way of the
        // title's controls.
        game.Tap("Contact us").Tap("OK").Tap(Start).WaitForScene(SceneConst.Name.DownloadingScene);
    }

    [Theory]
    [InlineData("key", Start, SceneConst.Name.DownloadingScene)]
    [InlineData("arrow", Start, SceneConst.Name.DownloadingScene)]
    [InlineData("key", "Transfer", SceneConst.Name.TakeOverScene)]
    public void Back_at_the_title_from_the_contact_form_a_control_acts_as_soon_as_it_can_be_tapped(string back, string control, string next)
    {
        using var game = Playthrough.Start().PlayTo(Title);
        game.Tap("Contact us").WaitForScene(SceneConst.Name.BasicWebviewScene);
        if (back == "key") game.Back();
        else game.Tap("back");

        // Nothing settles between the check and the tap, so a control that looks ready before it
        // reacts would fail here.
        game.WaitUntil(() => game.Scene == Title && game.CanTap(control)).Tap(control).WaitForScene(next);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_start_button_in_the_first_frame_that_shows_it_starts_the_game(bool isComingBack)
    {
        using var game = Playthrough.Start();
        if (isComingBack) ReachIdle(game).Tap("Contact us").WaitForScene(SceneConst.Name.BasicWebviewScene).Back();
        else game.WaitUntil(() => game.CanTap(Agree)).Tap(Agree);

        // The "or" below joins the two statuses inside the pattern, so the scene, one of those
        // statuses and a cover that is no longer full must all hold together.
        var cover = CommonUIManager.Instance;
        game.WaitUntil(() => game.Scene == Title && StatusOf(game) is Status.ShowTitle or Status.Title && !cover.IsFullyCovered);
        // The cover is still partly there, which proves that the tap falls within the transition
        // and not after it.
        Assert.True(cover.IsCovered);

        // The tap steps through its press, its release and the frame after: by then the title has begun to start the game.
        game.Tap(StartButtonMiddle);
        Assert.True(StatusOf(game) is not (Status.ShowTitle or Status.Title), $"The title is still {StatusOf(game)} after the tap.");

        game.WaitForScene(SceneConst.Name.DownloadingScene);
    }

    [Theory]
    [InlineData("Transfer")]
    [InlineData("Contact us")]
    public void Back_from_a_screen_of_the_title_it_shows_at_once_on_the_session_it_started(string screen)
    {
        using var game = Playthrough.Start().PlayTo(Title);
        ReachIdle(game).Tap(screen).WaitUntil(() => game.Scene != Title && game.CanTap("back"));
        // Both are taken just before going back, so the title's earlier session start is already
        // counted and only a new one would break the equality. The time is the host's clock.
        var (startsBefore, leftAt) = (game.Sent("user/gamestart"), game.Host.Clock.UtcNow);

        var isLoadingShown = false;
        game.Tap("back").WaitUntil(() =>
        {
            isLoadingShown |= CommonUIManager.Instance.ShowsLoadingClock;
            return game.Scene == Title && StatusOf(game) == Status.Title;
        });

        Assert.False(isLoadingShown);
        Assert.Equal(startsBefore, game.Sent("user/gamestart"));
        Assert.InRange((game.Host.Clock.UtcNow - leftAt).TotalSeconds, 0, 1.2);
        game.WaitForText("Player ID").Tap(Start).WaitForScene(SceneConst.Name.DownloadingScene);
    }

    [Fact]
    public void A_failed_start_of_the_session_is_tried_again_from_its_notice()
    {
        using var game = Playthrough.Start().ExpectError("0101");
        game.Server.Faults.Add("user/gamestart", Fault.Status("0101"), times: 1);

        // The fault was queued before the terms are agreed to and is used up by the first attempt,
        // so the one from the notice succeeds.
        ReachIdle(game.Tap(Agree).Tap("Back to title")).WaitForText("Player ID");
    }

    [Fact]
    public void The_opening_returns_to_the_title_and_downloading_again_starts_from_an_empty_device()
    {
        using var game = Playthrough.Start(new() { Packages = PackageSupply.Download }).PlayTo(Title);
        Assert.False(game.CanTap("Download") || game.CanTap("Opening") || game.CanTap("Debug"));

        Return(game).Tap("Opening").Tap("Skip").Tap("Yes").WaitForScene(Title);
        // Answering "No" must delete nothing. The files found next also show that there is
        // something to delete, so the later empty check means something.
        ReachIdle(game).Tap("Download").Tap("No").Settle();
        Assert.NotEmpty(game.Host.Files.GetFiles(FileSystem.ROOT, recursive: true));

        // The device is checked while the notice is still up, before "OK" leads on to the download
        // question.
        game.Tap("Download").Tap("Yes").WaitForText("has been deleted");
        Assert.Empty(game.Host.Files.GetFiles(FileSystem.ROOT, recursive: true));
        game.Tap("OK").WaitForText(DownloadItinerary.Question).Tap("No").WaitForScene(Title);
        ReachIdle(game);
    }

    [Theory]
    [InlineData("default", false)]
    [InlineData("loading_group_introduce_01.jpg", true)]
    public void The_remote_configuration_can_replace_the_background(string value, bool isReplaced)
    {
        // With "default" the sampled pixel equals that of the shipped picture; with the other name
        // it must differ. The test therefore relies on the two pictures having different colours
        // at (200, 200).
        var remote = new Dictionary<string, string> { ["rc_titleBG"] = value };
        using var game = Playthrough.Start(new() { Prepare = host => Engine.DesktopServices.Install(host, _ => { }, remote) });
        game.PlayTo(Title);

        var shipped = Engine.Texture.Decode(game.Host.BuiltIn.ReadAllBytes("title/background.jpg"))!;
        Assert.Equal(isReplaced, game.FindAll<UI.BuiltInPicture>()[0].Texture!.GetPixel(200, 200) != shipped.GetPixel(200, 200));
    }

    /// <summary>The middle of "Tap to start", in the game's units from the bottom left: it is 92 high, its bottom 250 above the screen's.</summary>
    private static Vector2 StartButtonMiddle => new(375, 250 + 46);

    /// <summary>The master actions asked of the server, but for those that are never kept on the device.</summary>
    private static int MastersDownloaded(Playthrough game)
    {
        game.Host.MakeCurrent();
        // Each request counts, repeats included: a batch of three master actions, one of them on
        // this list, adds two.
        var neverKept = ResponseCacheManager.NotCacheMasterActions;
        return game.Server.Received.Where(batch => batch.IsMaster).SelectMany(batch => batch.Actions).Count(action => !neverKept.Contains(action));
    }

    private static HashSet<Status?> StatusesUntil(Playthrough game, Func<bool> condition)
    {
        HashSet<Status?> seen = [];
        game.WaitUntil(() =>
        {
            // Recorded before the condition is asked, so the status of the final check is in the
            // set too. Order and repeats are not kept.
            seen.Add(StatusOf(game));
            return condition();
        });
        return seen;
    }
}
