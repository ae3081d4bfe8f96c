/*
 * Repaints a black gradient for each level of a wipe, where cover runs from 0, clear, to 1, wholly
 * black.
 */
namespace Velora.StoryDriver;

/// <summary>A black curtain with a soft edge, drawn from or withdrawn to one side.</summary>
public sealed class ViewModeEffectFadeController : ViewModeEffectController
{
    private const float WipeSeconds = 0.8f;

    // In screen widths.
    private const float EdgeWidth = 0.5f;

    private readonly Veil curtain = new();

    public ViewModeEffectFadeController()
    {
        Add(curtain);
        AddState("Default", 0, 0, 0, cover => Show(cover, isFromLeft: true));
        foreach (var (side, isFromLeft) in new[] { ("Left", true), ("Right", false) })
        {
            AddState($"FadeIn{side}", 0, 1, WipeSeconds, cover => Show(cover, isFromLeft));
            AddState($"FadeOut{side}", 1, 0, WipeSeconds, cover => Show(cover, isFromLeft));
        }
    }

    private void Show(float cover, bool isFromLeft)
    {
        // The soft edge travels 1.5 widths to clear the screen at both ends: cover 0 spans -0.5 to
        // 0, cover 0.5 spans 0.25 to 0.75, cover 1 spans 1 to 1.5.
        var clearAt = cover * (1 + EdgeWidth);
        curtain.Visible = cover > 0;
        // The gradient is solid on the left, so a negative X scale mirrors it for the right.
        curtain.Scale = new Vector2(isFromLeft ? 1 : -1, 1);
        curtain.PaintAcross(Color.Black, clearAt - EdgeWidth, clearAt);
    }
}
