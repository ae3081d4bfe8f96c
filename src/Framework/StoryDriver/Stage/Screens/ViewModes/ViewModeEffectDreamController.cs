/*
 * Paints the haze once, on construction, and lets the states move only the veil's alpha, so no
 * frame of the fade repaints it. Effect number 1 fades it in from clear.
 */
namespace Velora.StoryDriver;

/// <summary>A pale haze around the edges of the scene.</summary>
public sealed class ViewModeEffectDreamController : ViewModeEffectController
{
    private const float FadeSeconds = 1.2f;

    private static readonly Color Haze = Color.FromRgb(0xFFF1F6).WithAlpha(0.92f);

    public ViewModeEffectDreamController()
    {
        var veil = new Veil();
        veil.PaintAround(Haze, radii: new Vector2(0.72f, 0.66f), core: 0.35f);
        Add(veil);
        AddState("Default", 0, 0, 0, level => veil.Alpha = level);
        AddState("FadeIn", 0, 1, FadeSeconds, level => veil.Alpha = level);
    }
}
