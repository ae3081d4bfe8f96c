/*
 * Builds a pressable whose main variant has a rose gradient with white text, and whose plain
 * variant is white with dark text.
 */
namespace Velora.Engine;

/// <summary>The button of system dialogs and web pages.</summary>
internal sealed class SystemButton : Pressable
{
    public SystemButton(string caption, Action onClick, bool isMain = false)
        : base(onClick)
    {
        var plate = new Shape(isMain ? SystemLook.Rose : Color.White)
        {
            GradientTo = isMain ? SystemLook.RoseDeep : null,
            StrokeColor = SystemLook.Brass,
            ShadowColor = SystemLook.Night.WithAlpha(0.2f),
        };
        var label = SystemLook.Body(caption, isMain ? Color.White : SystemLook.Ink).With(text => text.Weight = FontWeight.SemiBold);
        Add(plate.Rounded(44).Padded(32, 12).AtLeast(height: 88).Holding(label));
    }

    /// <summary>
    /// Pressed wins over hovered, so a button held under the pointer takes the darker grey, 0.82
    /// instead of 0.94; at rest, 1 leaves the colours unchanged.
    /// </summary>
    protected override void OnStateChanged() => Tint = Color.Grey(IsPressed ? 0.82f : IsHovered ? 0.94f : 1);
}
