/*
 * Checks how dialogs open, close, share the back key and are drawn. Most tests ask a yes-or-no
 * question on one modal, press keys or buttons at chosen moments of its fade, and read the answers
 * from a shared list, where "scene" means that no dialog took the back key. The drawing tests
 * capture the same frame twice, with and without the modal's kept composition, and compare the
 * pixels. Waiting or settling between steps matters, because a close asked for during a fade is
 * dropped.
 */
using SkiaSharp;
using Velora.Core;
using Velora.Engine;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Framework.Tests;

public sealed class DialogFrameTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage();
    private readonly List<string> heard = [];
    private readonly TextModalController modal;

    public DialogFrameTests()
    {
        modal = game.Show(new TextModalController());
        // The scene's own handler, which should be reached only when no dialog holds the back key.
        VeloraAppManager.Instance.SetBackKeyEvent(() => heard.Add("scene"));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_back_key_answers_the_front_dialog_first_and_then_belongs_to_the_scene_again()
    {
        Ask();
        game.Settle().Show(new TextModalController()).ShowNotice("Later", "On top", () => heard.Add("notice"));
        // A second between presses lets each dialog finish closing, so that the next press meets
        // the one behind it.
        game.Settle().Back().Wait(1).Back().Wait(1).Back();
        Assert.Equal(["notice", "no", "scene"], heard);
    }

    [Theory]
    [InlineData(0, "c b scene")]
    [InlineData(1, "c a scene")]
    [InlineData(2, "b a scene")]
    public void Dialogs_that_close_in_any_order_leave_the_back_key_to_the_front_most_of_the_others(int closed, string expected)
    {
        TextModalController[] dialogs = [modal, game.Show(new TextModalController()), game.Show(new TextModalController())];
        foreach (var (dialog, name) in dialogs.Zip(["a", "b", "c"]))
        {
            dialog.ShowMessageTwoButton(ModalSize.Small, name, "Go on?", "Yes", "No", negativeCallback: () => heard.Add(name));
            game.Settle();
        }

        // With the middle one closed, for example, the presses reach "c", then "a", and the third
        // falls through to the scene.
        dialogs[closed].Close();
        game.Wait(1);
        for (var press = 0; press < 3; press++)
        {
            game.Back().Wait(1);
        }

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void Whenever_the_back_key_and_both_buttons_are_hit_the_modal_answers_once_and_lets_go()
    {
        // Starts the hitting at 0, 3, 6 and so on up to 27 frames after opening, so that it meets
        // the fade at different points.
        for (var frames = 0; frames < 30; frames += 3)
        {
            heard.Clear();
            Ask();
            game.Step(frames);
            // The limit turns a modal that refuses to close into a failed check instead of an
            // endless loop.
            for (var i = 0; i < 60 && modal.IsShowing(); i++)
            {
                HitEverything();
            }

            game.Wait(1);
            // Just one of "yes" and "no" may be heard. "scene" is left out of the count, since a
            // back key pressed as the modal goes may reach the scene.
            Assert.Single(heard, answer => answer != "scene");
            Assert.True(game.Host.Input.Enabled);
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(40, true)]
    public void A_rule_parts_the_buttons_from_a_message_only_when_it_runs_on_below_them(int lines, bool runsOn)
    {
        modal.ShowNotice("Notice", string.Join('\n', Enumerable.Repeat("A line of the notice.", lines)));
        game.Settle();

        // The rule is known only by its look, brass and two units high, so a change to either must
        // be made here as well.
        var rules = modal.SelfAndDescendants().OfType<Shape>().Where(shape => shape.Color == Palette.Brass && shape.Size.Y == 2);
        Assert.Equal((runsOn, runsOn), (modal.ContentRunsOn, rules.Any(rule => rule.IsActiveInHierarchy)));
    }

    [Fact]
    public void The_end_of_a_close_leaves_the_back_key_off_when_input_was_locked_meanwhile()
    {
        Ask();
        game.Wait(1);
        modal.Close();
        // The hold is taken while the modal is still fading out, so the end of the close must not
        // switch the back key on under it. It is released when the test ends, after the check.
        using var hold = game.Host.Scenes.ActiveScene!.HoldInput("working");
        game.Wait(1).Back();
        Assert.DoesNotContain("scene", heard);
    }

    [Fact]
    public void A_close_is_dropped_during_a_fade_and_when_hidden_only_a_modal_runs_its_action()
    {
        // The modal has not been shown yet: its close still runs the action, while the hidden
        // popup below drops its own.
        modal.Close(() => heard.Add("hidden modal"));
        game.Show(new CommonPopupController()).Close(() => heard.Add("hidden popup"));
        Ask();
        // Comes in the same frame as the opening, so both the close and its action are lost and
        // the modal stays.
        modal.Close(() => heard.Add("fading"));
        game.Wait(1);
        Assert.Equal(["hidden modal"], heard);
        Assert.True(modal.IsShowing());
    }

    [Fact]
    public void A_popup_closes_at_once_when_asked_and_kept_content_shows_again()
    {
        var popup = game.Show(new CommonPopupController());
        var content = Label.Body().Saying("Kept");
        for (var i = 0; i < 2; i++)
        {
            popup.SetupBegin();
            // The same label is handed over in both rounds; without keepContent the second round
            // could not count on it after the first close.
            popup.SetupViewContent(content, keepContent: true);
            popup.Show();
            game.Settle().WaitForText("Kept");
            popup.CloseImmidiate();
            // Two frames are too few for a fade, so the popup must be gone without one.
            game.Step(2);
            Assert.False(popup.IsShowing());
        }
    }

    [Fact]
    public void A_modal_set_up_again_while_open_changes_in_place_and_its_back_key_stays_on()
    {
        Ask();
        game.Settle();
        modal.ShowMessageTwoButton(ModalSize.Small, "Title", "Really?", "Yes", "Not yet", negativeCallback: () => heard.Add("not yet"));
        game.Step();
        // One frame after the new set-up the modal is still in its main state, so it did not open
        // afresh.
        Assert.Equal(DialogFrame.Status.Main, modal.CurrentStatus);
        Assert.True(game.Shows("Really?"));
        // The first press must run the new callback and not the "no" it replaced; the second finds
        // the modal gone.
        game.Back().Wait(1).Back();
        Assert.Equal(["not yet", "scene"], heard);
    }

    [Fact]
    public void A_closing_modal_fades_as_with_a_fresh_layer_in_every_frame_but_is_put_together_once()
    {
        Ask();
        game.Settle();
        var body = Assert.Single(modal.Children);
        var kept = body.Composition!;
        var before = kept.Compositions;
        modal.Close();
        for (var frame = 0; frame < 8; frame++)
        {
            game.Step();
            using var composed = game.Capture();
            // Without its composition the body is drawn directly, which gives the picture to
            // compare with. The kept one is put back before the next frame, so its count covers
            // the whole fade.
            body.Composition = null;
            using var fresh = game.Capture();
            Assert.Equal(0, CountDifferences(fresh, composed));
            body.Composition = kept;
        }

        // Proves that the frames fell inside the fade; on a body fully shown or fully gone the
        // comparison would say little.
        Assert.InRange(body.Alpha, 0.01f, 0.99f);
        Assert.Equal(before + 1, kept.Compositions);
    }

    [Fact]
    public void An_opening_modal_slides_and_fades_as_drawn_afresh_to_the_pixel_but_is_put_together_once_and_dims_the_whole_screen()
    {
        Ask();
        var body = Assert.Single(modal.Children);
        var kept = body.Composition!;
        var before = kept.Compositions;
        for (var frame = 0; frame < 8; frame++)
        {
            game.Step();
            using var composed = game.Capture();
            // The fresh drawing is moved to a whole pixel for the comparison: at a screen height
            // of 100.4 the body shifts by 100 − 100.4 = −0.4. Both the place and the composition
            // are restored afterwards, or the slide would go on from the wrong spot.
            var (y, onScreen) = (body.Y, body.ScreenPosition.Y);
            (body.Composition, body.Y) = (null, y + MathF.Round(onScreen) - onScreen);
            using var fresh = game.Capture();
            Assert.Equal(0, CountDifferences(fresh, composed));
            // Equal colours in the top and bottom corners show that the dimming covers the full
            // height and does not slide with the body.
            Assert.Equal(composed.GetPixel(0, 0), composed.GetPixel(0, Screen.Height - 1));
            (body.Composition, body.Y) = (kept, y);
        }

        // Still partly clear and still off its resting place, so the frames compared were really
        // moving.
        Assert.True(body is { Alpha: > 0.01f and < 0.99f, Y: > 1 });
        Assert.Equal(before + 1, kept.Compositions);
    }

    /// <summary>
    /// A small modal has 200 units of content and gains the title's height when the title is empty;
    /// a middle one has 500 and gains the button row. A layout with an extra text row takes that
    /// row from the 820 of a large one.
    /// </summary>
    [Theory]
    [InlineData(ButtonLayout.OneP1, "", ModalSize.Small, 200 + CommonModalController.TitleHeight)]
    [InlineData(ButtonLayout.None, "Title", ModalSize.Middle, 500 + CommonModalController.ButtonRowHeight)]
    [InlineData(ButtonLayout.TextOneP1, "Title", ModalSize.Large, 820 - CommonModalController.TextRowHeight)]
    [InlineData(ButtonLayout.None, "", ModalSize.Full, 1040)]
    public void Absent_rows_give_their_room_to_the_content(ButtonLayout layout, string title, ModalSize size, float expected)
    {
        modal.SetupBegin(layout, title);
        modal.SetupViewContent(size, "Text");
        Assert.Equal(expected, modal.GetContentHeight());
    }

    private void Ask() =>
        modal.ShowMessageTwoButton(ModalSize.Small, "Title", "Go on?", "Yes", "No", () => heard.Add("yes"), () => heard.Add("no"));

    /// <summary>Ignores the small differences of antialiasing.</summary>
    private static int CountDifferences(SKBitmap expected, SKBitmap actual) => expected.Pixels.Zip(actual.Pixels).Count(pair =>
        Math.Abs(pair.First.Red - pair.Second.Red) > 48 || Math.Abs(pair.First.Blue - pair.Second.Blue) > 48);


    /// <summary>
    /// Sends the back key, two hits on the right button and one on the left before a single frame
    /// is stepped, so the modal has to choose among them all at once.
    /// </summary>
    private void HitEverything()
    {
        var input = game.Host.Input;
        input.PressBackKey();
        foreach (var position in new[] { ButtonPos.Right, ButtonPos.Right, ButtonPos.Left })
        {
            input.PointerDown(modal.ItemAt(position).ScreenRect.Center);
            input.PointerUp(modal.ItemAt(position).ScreenRect.Center);
        }

        game.Step();
    }
}
