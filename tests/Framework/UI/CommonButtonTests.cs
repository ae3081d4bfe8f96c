/*
 * Checks how a button answers taps, holds and fast repeats, and what its badge shows. The callback
 * and the raw Clicked event both write to one list, so a test can compare which of them fired and
 * in what order. Presses are made by hand as pointer down, a wait and pointer up, with a frame
 * stepped after each so that the button sees it.
 */
using Velora.Engine;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Framework.Tests;

public sealed class CommonButtonTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage();
    private readonly List<string> heard = [];
    private readonly CommonButton button;

    public CommonButtonTests()
    {
        button = game.Show(Button.Positive("OK", () => heard.Add("click")).At(Anchor.Center));
        // The raw event is heard even when the guard drops the callback, so "raw" counts the taps
        // that arrived.
        button.Clicked += () => heard.Add("raw");
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(CommonButton.ButtonTimeSpan.Default, 0.4, "click raw raw")]
    [InlineData(CommonButton.ButtonTimeSpan.Default, 1.1, "click raw click raw")]
    [InlineData(CommonButton.ButtonTimeSpan.ThreeSeconds, 2.5, "click raw raw")]
    [InlineData(CommonButton.ButtonTimeSpan.None, 0, "click raw click raw")]
    public void The_guard_drops_a_repeated_tap_but_the_raw_click_hears_it(CommonButton.ButtonTimeSpan guard, double pause, string expected)
    {
        // The default guard drops a second tap after 0.4 seconds and lets one through after 1.1;
        // the longer guard still drops it after 2.5.
        button.RepeatGuard = guard;
        Hold(0);
        game.Wait(pause);
        Hold(0);
        Assert.Equal(expected, string.Join(" ", heard));
    }

    [Theory]
    [InlineData(0.3, "click raw")]
    [InlineData(0.6, "long raw")]
    public void A_long_press_takes_the_place_of_the_click(double seconds, string expected)
    {
        // The press turns long somewhere between the two holds, 0.3 and 0.6 seconds. The raw click
        // comes in both cases.
        button.OnLongPress = () => heard.Add("long");
        Hold(seconds);
        Assert.Equal(expected, string.Join(" ", heard));
    }

    [Theory]
    [InlineData(-1, "!")]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    [InlineData(0, null)]
    public void A_badge_shows_its_count(int count, string? expected)
    {
        // Zero hides the badge, a negative count becomes "!", and anything above 99 is cut to
        // "99+".
        button.Badge.SetText(count);
        Assert.Equal(expected, button.Badge.Visibility ? button.Badge.GetText() : null);
    }

    /// <summary>
    /// A stepper counts every tap however quickly they come, and a held one steps once at half a second and then every tenth of a second
    /// until it is let go, or until its count's end turns it off under the finger.
    /// </summary>
    [Theory]
    [InlineData(7, 0.5, 0.1, 99, 7)]
    [InlineData(3, 0.05, 0.1, 99, 3)]
    [InlineData(1, 0, 1.05, 99, 6)]
    [InlineData(1, 0, 1.05, 3, 3)]
    [InlineData(2, 0.3, 0.3, 99, 2)]
    public void A_stepper_counts_every_tap_and_a_held_one_repeats(int presses, double pause, double hold, int end, int expected)
    {
        var count = 0;
        CommonButton? stepper = null;
        // The variable is declared beforehand because the callback refers to the button it belongs
        // to; it runs only on a press, after the assignment. With an end of 3, the third step
        // makes 3 < 3 false and turns the button off.
        stepper = game.Show(Button.Stepper("plus", () => stepper!.Interactable = ++count < end).At(Anchor.TopLeft, 40, 40));
        button.Active = false;
        for (var press = 0; press < presses; press++)
        {
            game.Host.Input.PointerDown(stepper.ScreenRect.Center);
            // A hold of 1.05 seconds steps at 0.5, 0.6, 0.7, 0.8, 0.9 and 1.0, which makes six. A
            // short hold counts once.
            game.Step().Wait(hold).Host.Input.PointerUp(stepper.ScreenRect.Center);
            game.Step().Wait(pause);
        }

        Assert.Equal(expected, count);
        // A further second shows that no repeat outlives the release.
        game.Wait(1);
        Assert.Equal(expected, count);
    }

    /// <summary>
    /// Presses the middle of the screen, where the button is anchored; zero seconds makes a plain
    /// tap.
    /// </summary>
    private void Hold(double seconds)
    {
        game.Host.Input.PointerDown(Screen.Rect.Center);
        game.Step().Wait(seconds).Host.Input.PointerUp(Screen.Rect.Center);
        game.Step();
    }
}
