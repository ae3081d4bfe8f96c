/*
 * Moves two docked bars by one shared level, their distance from the docked place: 0 shows them
 * whole, BarHeight puts them out of sight.
 */
namespace Velora.StoryDriver;

/// <summary>Black bars that slide in from the top and the bottom.</summary>
public sealed class ViewModeEffectCinemascopeController : ViewModeEffectController
{
    private const float BarHeight = 150;
    private const float SlideSeconds = 0.6f;

    private readonly Shape top = new Shape(Color.Black).Tall(BarHeight).DockTop();
    private readonly Shape bottom = new Shape(Color.Black).Tall(BarHeight).DockBottom();

    public ViewModeEffectCinemascopeController()
    {
        Add(top, bottom);
        // Must stay first: AddState applies the first state at once, so the bars start withdrawn.
        AddState("Default", BarHeight, BarHeight, 0, Withdraw);
        AddState("FadeIn", BarHeight, 0, SlideSeconds, Withdraw);
        AddState("FadeOut", 0, BarHeight, SlideSeconds, Withdraw);
    }

    private void Withdraw(float distance) => (top.Y, bottom.Y) = (distance, -distance);
}
