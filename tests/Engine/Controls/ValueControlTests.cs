/*
 * Checks that sliders and toggles report what the player changes, and only that. ShowSlider gives
 * a slider with whole steps from 1 to 5, which the tests drag or set directly while they collect
 * ValueChanged. The shared handle shows where the slider puts it.
 */
namespace Velora.Engine.Tests;

public sealed class ValueControlTests : ControlTest
{
    private readonly Node handle = new Node().Sized(40);

    [Fact]
    public void A_slider_reports_each_whole_step_once_and_stops_at_its_end()
    {
        var slider = ShowSlider();
        var reported = new List<float>();
        slider.ValueChanged += reported.Add;

        Pull(slider.ScreenRect.Center, 400, 0);
        Release();

        Assert.Equal([3, 4, 5], reported);
        Assert.Equal(slider.ScreenRect.Right, handle.ScreenRect.Right);
    }

    [Fact]
    public void A_slider_keeps_within_bounds_that_change_even_when_they_cross()
    {
        var slider = ShowSlider();
        slider.ValueChanged += _ => Assert.Fail("The player chose nothing.");

        slider.SetValueWithoutNotify(9);
        Assert.Equal(5, slider.Value);

        // With the maximum at 0 the bounds cross, and the value settles on the minimum, 1.
        slider.MaxValue = 0;
        Assert.Equal((1, 0), (slider.Value, slider.NormalizedValue));
    }

    [Fact]
    public void A_toggle_flips_on_a_click_unless_it_is_disabled()
    {
        var mark = new Node();
        var toggle = Show(new Toggle { Mark = mark }.Holding(mark));
        var reported = new List<(bool, bool)>();
        // Reading the mark inside the handler proves that it is updated before the event is
        // raised.
        toggle.ValueChanged += isOn => reported.Add((isOn, mark.Visible));

        Click(Screen.Rect.Center);
        Click(Screen.Rect.Center);
        toggle.Interactable = false;
        Click(Screen.Rect.Center);

        Assert.Equal([(true, true), (false, false)], reported);
    }

    private Slider ShowSlider() =>
        Show(new Slider(new Node().Tall(8), new Node(), handle) { MaxValue = 5, MinValue = 1, WholeNumbers = true }.Sized(440, 80));
}
