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
        button.Badge.SetText(count);
        Assert.Equal(expected, button.Badge.Visibility ? button.Badge.GetText() : null);
    }

    private void Hold(double seconds)
    {
        game.Host.Input.PointerDown(Screen.Rect.Center);
        game.Step().Wait(seconds).Host.Input.PointerUp(Screen.Rect.Center);
        game.Step();
    }
}
