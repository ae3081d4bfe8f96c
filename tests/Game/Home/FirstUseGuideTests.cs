/*
 * Checks the guides that introduce a screen on its first use: their dialogs, page and gift, and
 * the record that keeps them from showing again. A guide is shown either through the check for an
 * unseen one or directly, and reports its end through a callback. The record lives on the server
 * and, for nearly every type, on the device too. Tests about first showings therefore start from a
 * cleared server record.
 */
using App.Api;
using App.Home;
using App.Packages;
using App.UI;
using Velora.Engine;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.Sound;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class FirstUseGuideTests
{
    /// <summary>
    /// Empties the server's record of seen guides before play, so that the guides count as unseen.
    /// </summary>
    private static readonly PlaythroughOptions Unguided = new() { Arrange = server => server.State<SeenGuides>().Keys.Clear() };

    /// <summary>
    /// Looked up on each use, so no reference to a manager from before a restart is kept.
    /// </summary>
    private static TutorialFirstInfoManager Manager => TutorialFirstInfoManager.Instance;

    [Fact]
    public void A_guide_leads_through_its_page_to_its_gift_and_is_shown_only_once()
    {
        using var game = Playthrough.Stage(Unguided).DownloadPackages();
        var guide = game.Show(new FirstUseGuide());
        var endings = 0;

        guide.ShowIfUnseen(FirstTutorialType.StoryListHisStory, () => endings++);
        game.TapThrough("Next", "Show me").WaitForText("Through their eyes").TapThrough("close", "OK").WaitUntil(() => endings == 1);
        Assert.Equal(1, guide.GiftCount);

        // A guide already seen still runs its callback, so a caller waiting on it goes on. The
        // gift count falls back to 0 and input stays free.
        guide.ShowIfUnseen(FirstTutorialType.StoryListHisStory, () => endings++);
        game.WaitUntil(() => endings == 2);
        Assert.Equal((0, true), (guide.GiftCount, CommonUIManager.Instance.IsInput));
    }

    [Fact]
    public void A_guide_holds_the_screen_between_its_dialogs_but_not_while_one_waits_for_the_player()
    {
        using var game = Playthrough.Stage(Unguided).DownloadPackages();
        var guide = game.Show(new FirstUseGuide());

        guide.ShowIfUnseen(FirstTutorialType.StoryListHisStory);
        game.WaitUntil(() => game.CanTap("Next"));
        // While Next waits for a tap, the guide itself may hold no lock, or the player could be
        // stuck.
        Assert.DoesNotContain(game.Host.Input.Locks.Held, held => held.IsHeldWithin(guide));

        // Delays the page beyond the fade of the dialog before it, opening a gap in which neither
        // is up. Input must stay locked through that gap.
        game.Host.Web.Lag = 2;
        game.TapThrough("Next", "Show me").Wait(DialogFrame.FadeTime + 0.5);
        Assert.False(CommonUIManager.Instance.IsInput);
        game.WaitForText("Through their eyes");
    }

    [Fact]
    public void A_name_in_a_guides_words_shows_as_the_player_typed_it()
    {
        using var game = Playthrough.Stage().DownloadPackages();
        var modal = game.Show(new TutorialInfoModalController());
        game.Run(modal.Init());

        // The name looks like a markup tag; it has to appear letter for letter instead of being
        // taken as formatting.
        modal.SetUpToShow("", Localize.Format("MYPAGE_TUTORIAL_TAKEOVER_MODAL_TEXT", "<b>"), "8", "8_tutorial_1", buttonAction: null);

        game.WaitForText("<b>, a word about luggage").WaitForText("Pim");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_guide_gives_back_only_the_portraits_and_voices_that_it_loaded_itself(bool isTheScreens)
    {
        using var game = Playthrough.Stage().DownloadPackages();
        var packages = PackageDataManager.Instance;
        Package[] shared = [Package.VoiceCommon, Package.TextureChara];
        // In this case the screen loads the packages before the guide does, and they must outlive
        // the guide. In the other case the guide is their only user, and closing it must let them
        // go.
        if (isTheScreens)
        {
            game.Run(packages.LoadPackageCoroutine(shared));
            packages.AddVoicesToCueSheet<PackageVoiceCommon>("VOICE_COMMON");
        }

        var modal = game.Show(new TutorialInfoModalController());
        game.Run(modal.Init());
        modal.SetUpToShow("", "A word about luggage", "8", "8_tutorial_1", buttonAction: null);
        game.Tap("Next").WaitUntil(() => !modal.IsShowing());
        // The next load that tidies up releases whatever was given back.
        game.Run(packages.LoadPackageCoroutine([Package.TextureItem]));

        Assert.All(shared, kind => Assert.Equal(isTheScreens, packages.IsLoadPackage(kind)));
        Assert.Equal(isTheScreens, CriWareManager.Instance.Sound.IsSoundAvailable("VOICE_COMMON/8_tutorial_1"));
    }

    [Fact]
    public void Every_character_is_named_in_a_guide_as_the_cast_names_them()
    {
        using var game = Playthrough.Stage().Run(new CharaMstRequest().Request());
        var cast = ApiRequestManager.Instance.GetMasterClassData<CharaMst>().CharaList;

        Assert.All(cast, chara => Assert.Equal(chara.CharaName, Localize.Text(CharacterModal.SpeakerKey(chara.CharaCd))));
    }

    [Fact]
    public void The_device_remembers_every_guide_but_the_transfer_advice()
    {
        using var game = Playthrough.Stage(Unguided);
        var types = Enum.GetValues<FirstTutorialType>();
        foreach (var type in types) game.Run(Saving(type));

        // With the server's record emptied and the game restarted, only what the device remembers
        // can keep a guide from showing.
        game.Server.WithPlayer(server => server.State<SeenGuides>().Keys.Clear());
        game.Restart();

        // The filter runs lazily inside the assertion, so each type is checked after the restart.
        Assert.Equal([FirstTutorialType.MyPageTakeover], types.Where(type => WillShow(game, type)));
    }

    [Fact]
    public void A_failed_save_records_nothing_and_a_failed_check_shows_nothing()
    {
        using var game = Playthrough.Stage(Unguided).ExpectError("0101");
        // The two faults are spent in order: the first on the save, the second on the first check
        // below.
        game.Server.Faults.Add(FaultPlan.AnyAction, Fault.Status("0101"), times: 2);

        game.Run(Saving(FirstTutorialType.Commu));

        // This check fails and shows nothing. The next one succeeds and finds the guide still
        // unseen, which proves that the failed save left no record. The order of the two lines
        // matters.
        Assert.False(WillShow(game, FirstTutorialType.Commu));
        Assert.True(WillShow(game, FirstTutorialType.Commu));
    }

    [Fact]
    public void Every_guide_has_its_texts_and_its_page()
    {
        using var game = Playthrough.Stage(Unguided).DownloadPackages();
        var guide = game.Show(new FirstUseGuide());
        foreach (var type in GuideScript.All.Keys)
        {
            var hasEnded = false;
            guide.Show(type, () => hasEnded = true);
            // Guides differ in their number of dialogs, so the loop taps whichever button is
            // offered until the callback reports the end. A missing text or page leaves no button
            // and the wait fails.
            while (!hasEnded)
            {
                game.WaitUntil(() => hasEnded || NextButton(game) is not null).Settle();
                // Asked again because the wait may have ended through the callback, with no button
                // left.
                if (NextButton(game) is { } button) game.Tap(button).Wait(1);
            }
        }
    }

    [Fact]
    public void No_guide_page_opens_by_repeating_the_title_of_its_dialog()
    {
        using var game = Playthrough.Stage().DownloadPackages();
        var guide = game.Show(new FirstUseGuide());
        // Covers only the scripts without an acknowledgement, whose page is opened here directly,
        // without the dialogs before it.
        foreach (var (type, script) in GuideScript.All.Where(pair => pair.Value.Acknowledgement is null))
        {
            var isClosed = false;
            guide.ShowPage(type, () => isClosed = true);
            game.WaitUntil(() => guide.FindInChildren<WebView>()?.Url is { Length: > 0 }).Settle();

            // "About the collection" over "The collection" says the same twice; so does a heading equal to the title.
            var title = Localize.Text(script.PageTitle);
            bool Restates(string text) => text.Trim() is { Length: > 0 } words && title.EndsWith(words, StringComparison.OrdinalIgnoreCase);
            // The title ends with itself and so is the one expected match; a second would be a
            // heading on the page that repeats it.
            Assert.Single(game.Texts, Restates);
            game.Tap("close").WaitUntil(() => isClosed);
        }
    }

    /// <summary>
    /// Gives the first label in this order that can be tapped, or null while none can.
    /// </summary>
    private static string? NextButton(Playthrough game) => Array.Find(["Next", "Show me", "close", "OK"], game.CanTap);

    /// <summary>
    /// Runs a full check and reads its result, so each call can send a request and use up a planned
    /// fault.
    /// </summary>
    private static bool WillShow(Playthrough game, FirstTutorialType type)
    {
        game.Host.MakeCurrent();
        game.Run(Manager.Check(type));
        return Manager.IsWillShow;
    }

    /// <summary>
    /// Turns a save that reports through a callback into a coroutine. Nothing is saved until
    /// game.Run steps through it.
    /// </summary>
    private static System.Collections.IEnumerator Saving(FirstTutorialType type)
    {
        yield return Engine.Wait.For(done => Manager.Save(type, done));
    }
}
