/*
 * Checks the user interface that all screens share: the cover and its fades, the notices, the
 * header, scene changes and the locks that hold input. Each test drives CommonUIManager or
 * SceneChange in a staged game with plain scenes, and callbacks write to one list whose order is
 * then compared. Locks get the most attention: input is free only when none is held, so the tests
 * end, break or overlap the routines and callbacks that took them. The small scenes and the
 * LockAndWait routine at the end serve as the subjects.
 */
using System.Collections;
using App.UI;
using Velora.Core;
using Velora.Engine;
using Velora.Http;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class CommonUITests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage();
    private readonly List<string> heard = [];

    public CommonUITests()
    {
        // The title is registered as a plain scene too, so that tests which end there do not load
        // the real one.
        foreach (var name in new[] { SceneConst.Name.TitleScene, "A", "B" })
        {
            game.Host.Scenes.Register(name, () => new PlainScene());
        }
    }

    private static CommonUIManager UI => CommonUIManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fade_asked_for_in_a_fades_callback_runs_and_a_reversed_fade_keeps_both_callbacks()
    {
        // The fade in is asked for while the fade out is still running its callback. The wait
        // below leaves time for both.
        UI.FadeOut(() => UI.FadeIn(() => heard.Add("uncovered")));
        game.Wait(1.2);
        UI.FadeOut(() => heard.Add("first"));
        // Three frames are too few to finish the fade out, so the fade in below reverses it
        // halfway. The callback of the unfinished fade must still run, and before the second.
        game.Step(3);
        UI.FadeIn(() => heard.Add("second"));
        game.Wait(0.5);
        Assert.Equal(["uncovered", "first", "second"], heard);
        Assert.False(UI.IsCovered);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_retry_button_sends_every_waiting_exchange_and_restores_the_input_state(bool wasInput)
    {
        // A using declaration accepts null, so the first case simply holds no lock. In the second
        // the lock is held throughout, and the notice must be answerable over it and leave it in
        // place.
        using var hold = wasInput ? null : Screen.HoldInput("waiting for the exchanges");
        // Both exchanges wait behind one notice, so a single tap has to send the two of them.
        UI.ShowNetworkRetryNotice(Client("first"));
        UI.ShowNetworkRetryNotice(Client("second"));
        game.Tap("Try again").WaitUntil(() => heard.Count == 2);
        Assert.Equal(wasInput, UI.IsInput);
    }

    [Fact]
    public void A_replaced_notice_can_be_raised_again_and_its_exchanges_are_dropped()
    {
        UI.ShowNetworkRetryNotice(Client("dropped"));
        // Takes the place of the retry notice, so the exchange waiting behind that one must never
        // be sent.
        UI.ShowUncachedNetworkErrorNotice("-500");
        UI.ShowUncachedNetworkErrorNotice("-404");
        // The notice for -500 is still the one shown, although -404 was raised after it.
        game.WaitForText("Error code: -500");
        UI.ShowNetworkRetryNotice(Client("sent"));
        game.Tap("Try again").Wait(1);
        Assert.Equal(["sent"], heard);

        // The earlier attempt to show this code came to nothing. It must not keep the same notice
        // from being shown now.
        UI.ShowUncachedNetworkErrorNotice("-404");
        game.WaitForText("Error code: -404");
    }

    [Fact]
    public void A_notice_raised_while_the_last_fades_out_opens_above_the_cover_and_can_be_answered()
    {
        UI.ShowLoadingDisplay();
        UI.ShowNetworkRetryNotice(Client("sent"));
        game.Tap("Try again");
        // Raised straight after the tap, with no frame in between, while the answered notice is
        // still on its way out and the loading display still covers the screen.
        UI.ShowMaintenanceNotice("", "Back at six.");
        game.Wait(1).WaitForText("Closed for maintenance").Tap("Back to title").WaitForScene(SceneConst.Name.TitleScene);
        Assert.Equal(["sent"], heard);
    }

    /// <summary>A screen loads as soon as the cover is whole: by then the loading clock is up, unless the fade asked for none.</summary>
    [Theory]
    [InlineData(ConstCommonUI.LoadingDisplayOption.Default, true)]
    [InlineData(ConstCommonUI.LoadingDisplayOption.Disable, false)]
    public void The_loading_clock_is_up_when_a_fade_out_has_covered_the_screen(ConstCommonUI.LoadingDisplayOption option, bool shown)
    {
        // Null stands for a callback that has not run, and so matches neither expected value.
        bool? clockAtCover = null;
        UI.FadeOut(() => clockAtCover = UI.ShowsLoadingClock, option);
        game.Wait(1);
        Assert.Equal(shown, clockAtCover);
    }

    [Theory]
    [InlineData("https://example.org/store", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void The_update_notice_ignores_the_back_key_and_opens_only_web_addresses(string address, int opened)
    {
        UI.ShowVersionUpdateNotice(address, "12");
        // The button can still be tapped after the back key, so the notice stayed open. Both
        // addresses lead to the title, but only the web address is opened.
        game.Settle().Back().Wait(1).Tap("Update").WaitForScene(SceneConst.Name.TitleScene);
        Assert.Equal(opened, game.OpenedAddresses.Count);
    }

    [Fact]
    public void The_header_goes_back_through_the_history_with_each_scenes_parameter_and_then_to_the_title()
    {
        SceneChange.To("A", "from A");
        game.WaitForScene("A").Settle();
        SceneChange.To("B");
        game.WaitForScene("B").Settle();
        // Replaces the header's way back for one press: the first tap only writes "custom" and
        // stays on B, and the second goes back to A.
        UI.Header.OnClickBack = () => heard.Add("custom");
        game.Tap("back").Wait(1).Tap("back").WaitForScene("A").Settle();
        Assert.Equal(["custom"], heard);
        // The argument given to A at the start must be there again after the return from B.
        Assert.Equal("from A", AppSceneManager.Instance.GetArgument());
        Assert.False(game.Host.Scenes.IsLoaded("B"));
        // A is the oldest entry in the history, so going back from it leads to the title.
        game.Back().WaitForScene(SceneConst.Name.TitleScene);
    }

    [Fact]
    public void A_scene_change_builds_its_screen_drops_the_one_before_and_loads_in_the_frame_that_the_cover_closes()
    {
        game.Host.Scenes.Register("Timed", () => new TimedScene(heard));
        SceneChange.To("A");
        game.WaitForScene("A").Settle();

        SceneChange.To("Timed");
        game.WaitUntil(() => UI.IsFullyCovered);
        // The expected text is built from the current frame, the one in which the cover closed.
        // Loading one frame later, or with A still loaded, would give another text.
        Assert.Equal([$"loading in frame {game.Host.Clock.FrameCount} without A"], heard);
        game.WaitForScene("Timed").Settle();
        Assert.True(UI.IsInput);
    }

    [Fact]
    public void A_screen_that_gives_up_in_its_first_step_stays_covered_and_locked()
    {
        game.Host.Scenes.Register("GivingUp", () => new GivingUpScene(heard));
        SceneChange.To("GivingUp");
        // The two seconds give the screen every chance to go on. The empty list then shows that
        // its loading did not pass the first yield.
        game.WaitUntil(() => UI.IsFullyCovered).Wait(2);
        Assert.Empty(heard);
        Assert.True(UI.IsFullyCovered);
        Assert.False(UI.IsInput);
    }

    [Theory]
    [InlineData("its node is deactivated")]
    [InlineData("it is stopped")]
    public void A_lock_that_a_routine_took_ends_with_the_routine_however_it_is_stopped(string ending)
    {
        var holder = game.Show(new Node());
        // Without help this routine would hold its lock for more than a minute, so only the stop
        // below can be what frees the input.
        var routine = holder.StartTask(LockAndWait(holder, throws: false));
        game.Step();
        Assert.False(UI.IsInput);

        if (ending == "it is stopped") routine.Stop();
        else holder.Active = false;

        // Checked without another frame in between, so the lock has to go at the moment the
        // routine is stopped.
        Assert.True(UI.IsInput);
    }

    [Fact]
    public void A_child_routine_that_throws_ends_its_parent_and_its_lock_and_the_notice_leaves_the_player_on_the_screen()
    {
        var wentOn = false;
        SceneChange.To("A");
        game.WaitForScene("A");
        var holder = game.Show(new Node());
        holder.StartTask(Parent());
        game.ExpectError("Thrown while locked").WaitForText("could not finish that step");
        Assert.False(wentOn);

        game.Tap("OK").Wait(1);
        Assert.Equal(("A", true), (game.Scene, UI.IsInput));

        IEnumerator Parent()
        {
            using var hold = holder.HoldInput("waiting for the child");
            // The child throws after three frames. The parent must not resume behind this line,
            // and its own lock has to be released as well as the child's.
            yield return LockAndWait(holder, throws: true);
            wentOn = true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_routines_hold_input_until_both_have_let_go_in_either_order(bool firstLetsGoFirst)
    {
        var done = new HashSet<string>();
        var holder = game.Show(new Node());
        holder.StartTask(Holding("first"));
        holder.StartTask(Holding("second"));
        game.Step();
        var (early, late) = firstLetsGoFirst ? ("first", "second") : ("second", "first");
        done.Add(early);
        // Gives the routine that may end time to see the change and drop its lock, while the other
        // goes on waiting.
        game.Step(2);

        // A single lock is left, and its owner text begins with the name of the routine that is
        // still waiting.
        Assert.StartsWith($"{late}, by Node's task", Assert.Single(game.Host.Input.Locks.Held).Owner);
        done.Add(late);
        game.Step(2);
        Assert.True(UI.IsInput);

        IEnumerator Holding(string name)
        {
            using var hold = holder.HoldInput(name);
            yield return Wait.Until(() => done.Contains(name));
        }
    }

    [Theory]
    [InlineData("a wait's end")]
    [InlineData("a dialog's close")]
    [InlineData("the cover's fade")]
    public void A_lock_taken_in_a_callback_that_a_task_runs_holds_until_its_taker_lets_go(string where)
    {
        SceneChange.To("A");
        game.WaitForScene("A");
        InputLock? hold = null;
        // The lock is kept in a variable without a using, so it is meant to outlive the callback.
        // Only the Dispose at the end of the test may release it.
        Action take = () => hold = game.Find<FeatureScene>().HoldInput("waiting for a reply");
        if (where == "a wait's end") game.Find<FeatureScene>().After(0.1, take);
        else if (where == "the cover's fade") UI.FadeOut(() => UI.FadeIn(take));
        else game.Show(new TextModalController()).ShowMessageTwoButton(ModalSize.Small, "Title", "Go on?", "Yes", "No", take);
        if (where == "a dialog's close") game.Tap("Yes");
        // Long enough for the task that ran the callback to end. Its end must not take the lock
        // with it.
        game.Wait(2);

        Assert.False(UI.IsInput);
        hold!.Dispose();
        Assert.True(UI.IsInput);
    }

    [Fact]
    public void A_dialog_over_a_locked_screen_is_answered_leaves_the_screen_s_lock_to_the_screen_and_keeps_presses_from_it()
    {
        SceneChange.To("A");
        game.WaitForScene("A");
        // The centre is kept as a point, so that the same spot can be pressed later whether or not
        // a dialog lies above it.
        var under = game.Show(Button.Positive("", () => heard.Add("under")).At(Anchor.Top, y: -200)).ScreenRect.Center;
        // Taken before the dialog opens, so the dialog lies above the lock and can still be
        // answered.
        var hold = game.Find<FeatureScene>().HoldInput("saving the deck");
        var modal = game.Show(new TextModalController());
        Ask();
        game.Tap("Yes").Wait(1);

        // Both values must be false here: answering the dialog has to leave the lock of the screen
        // alone. After the release below both must be true.
        Assert.False(UI.IsInput || game.Find<FeatureScene>().IsReady);
        hold.Dispose();
        Assert.True(UI.IsInput && game.Find<FeatureScene>().IsReady);

        // Over a free screen, the shade alone takes the press.
        Ask();
        game.Wait(1).Tap(under).Wait(1);
        Assert.True(modal.IsShowing());
        // The same spot reaches the button once the dialog is closed. "under" therefore stands
        // once in the list, and last.
        game.Tap("No").Wait(1).Tap(under);
        Assert.Equal(["yes", "no", "under"], heard);

        void Ask() => modal.ShowMessageTwoButton(ModalSize.Small, "Title", "Go on?", "Yes", "No", () => heard.Add("yes"), () => heard.Add("no"));
    }

    [Theory]
    [InlineData("a tap handler")]
    [InlineData("a dialog button's callback")]
    public void A_tap_that_throws_frees_its_locks_logs_its_stack_shows_the_notice_and_the_next_tap_is_heard(string where)
    {
        SceneChange.To("A");
        game.WaitForScene("A");
        var log = new List<LogEntry>();
        game.Host.Logger.Written += log.Add;
        // Act reads the flag each time it runs, so clearing it later lets the same button succeed
        // on the second tap.
        var (throws, taken) = (true, new List<InputLock>());
        var modal = game.Show(new TextModalController());
        game.Show(Button.Positive("", () =>
        {
            if (where == "a tap handler") Act();
            else modal.ShowMessageTwoButton(ModalSize.Small, "Title", "Go on?", "Yes", "No", Act);
        }).Named("act"));

        game.ExpectError("Thrown by the action").Tap("act");
        if (where != "a tap handler") game.Tap("Yes");
        game.WaitForText("could not finish that step");
        // Act throws before it can release its lock, so whatever ran the action must have done it.
        Assert.False(taken.Single().IsHeld);
        Assert.Contains(log, entry => entry.Level == LogLevel.Exception && entry.StackTrace.Contains(nameof(Act)));

        throws = false;
        game.Tap("OK").Wait(1.2).Tap("act");
        if (where != "a tap handler") game.Tap("Yes");
        game.Wait(1);
        // The action has run twice, once failing and once to its end, and the player is still on
        // the same screen with free input.
        Assert.Equal((2, "A", true), (heard.Count, game.Scene, UI.IsInput));

        void Act()
        {
            heard.Add("acted");
            taken.Add(game.Find<FeatureScene>().HoldInput("acting"));
            if (throws) throw new InvalidOperationException("Thrown by the action");
            taken[^1].Dispose();
        }
    }

    [Fact]
    public void The_back_key_with_a_dialog_open_closes_the_dialog_and_not_the_screen_under_it()
    {
        SceneChange.To("A");
        game.WaitForScene("A");
        game.Host.Scenes.ActiveScene!.BackKey(() =>
        {
            heard.Add("screen");
            return true;
        });
        var modal = game.Show(new TextModalController());
        modal.ShowMessageTwoButton(ModalSize.Small, "Title", "Go on?", "Yes", "No", () => heard.Add("yes"), () => heard.Add("no"));
        // The back key answers the dialog with its second button, so only "no" is heard and the
        // screen's own handler stays silent.
        game.Back().Wait(1.2);

        Assert.Equal(["no"], heard);
        Assert.Equal((false, "A"), (modal.IsShowing(), game.Scene));
        // With the dialog gone, the same key reaches the handler of the screen.
        game.Back();
        Assert.Equal(["no", "screen"], heard);
    }

    [Fact]
    public void A_scene_change_holds_input_until_its_screen_has_arrived_and_a_scene_that_arrives_by_itself_until_it_says_so()
    {
        game.Host.Scenes.Register("Page", () => new PageScene());
        SceneChange.To("A");
        game.Step();
        Assert.False(UI.IsInput);
        game.WaitForScene("A").Settle();
        Assert.True(UI.IsInput);

        SceneChange.To("Page");
        // Two seconds pass and the lock of the scene change is still held, because this kind of
        // scene does not report its own arrival.
        game.WaitForScene("Page").Wait(2);
        Assert.StartsWith("Page arriving", Assert.Single(game.Host.Input.Locks.Held).Owner);
        // Arrival is reported only when the fade in has ended, and that call is what releases the
        // lock.
        UI.FadeIn(() => UI.Arrived(game.Find<PageScene>()));
        game.Wait(1);
        Assert.True(UI.IsInput);
    }

    [Fact]
    public void A_scene_change_that_fails_lets_input_go_and_its_notice_leads_to_the_title()
    {
        // No scene is registered under the name used below. The change fails after it has taken
        // its lock, which must then be released for the notice to lead anywhere.
        game.ExpectError("No scene is named");
        SceneChange.To("Nowhere");
        game.WaitForText("could not finish that step").Tap("Back to title").WaitForScene(SceneConst.Name.TitleScene).Settle();
        Assert.True(UI.IsInput);
    }

    [Fact]
    public void A_notice_over_a_dialog_is_answered_over_the_screens_lock_and_gives_the_dialog_its_back_key_back()
    {
        var modal = game.Show(new TextModalController());
        modal.ShowMessageTwoButton(ModalSize.Small, "Title", "Go on?", "Yes", "No", () => heard.Add("yes"), () => heard.Add("no"));
        game.Settle();
        // Taken after the dialog has opened, so this lock holds the dialog too. The retry notice
        // comes later still and can be answered above it.
        var hold = Screen.HoldInput("sending");
        UI.ShowNetworkRetryNotice(Client("sent"));
        game.Tap("Try again").WaitUntil(() => heard.Contains("sent")).Wait(1);
        // The notice is gone, but the screen's lock still keeps the dialog from being answered.
        Assert.False(game.CanTap("No"));

        hold.Dispose();
        game.Back().Wait(1);
        Assert.Equal(["sent", "no"], heard);
    }

    /// <summary>
    /// Holds its lock for three frames and then either throws or waits a further minute, longer
    /// than the tests that use it run. The using releases the lock whenever the routine ends, and
    /// the tests check that this holds for a stop and an exception too.
    /// </summary>
    private static IEnumerator LockAndWait(Node holder, bool throws)
    {
        using var hold = holder.HoldInput("waiting");
        yield return Wait.Frames(3);
        if (throws) throw new InvalidOperationException("Thrown while locked");
        yield return Wait.Seconds(60);
    }

    /// <summary>The screen in front, which a lock taken outside a routine is held on.</summary>
    private Scene Screen => game.Host.Scenes.ActiveScene!;

    /// <summary>An exchange that the server is sure to answer, if only with a refusal.</summary>
    private WWWClient Client(string name) => new(game.Server.BaseUrl + "nowhere", "{}", _ => heard.Add(name), _ => heard.Add(name));

    private sealed class PlainScene : FeatureScene
    {
        protected override SceneBars Bars => new();
    }

    /// <summary>A scene that shows itself, as a web page does, rather than by the steps of a screen.</summary>
    private sealed class PageScene : Scene
    {
    }

    /// <summary>
    /// Gives up its entry and then yields once. "went on" is written only if the routine is resumed
    /// after that, which the test expects not to happen.
    /// </summary>
    private sealed class GivingUpScene(List<string> heard) : FeatureScene
    {
        protected override IEnumerator Load()
        {
            AbandonEntry();
            yield return null;
            heard.Add("went on");
        }
    }

    /// <summary>
    /// Writes down the frame in which its loading starts and whether scene A is still loaded then,
    /// so that the test can compare both with the moment the cover closed.
    /// </summary>
    private sealed class TimedScene(List<string> heard) : FeatureScene
    {
        protected override IEnumerator Load()
        {
            var others = Host.Scenes.IsLoaded("A") ? "with A" : "without A";
            heard.Add($"loading in frame {Time.FrameCount} {others}");
            yield break;
        }
    }
}
