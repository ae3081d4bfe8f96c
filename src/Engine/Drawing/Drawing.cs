using SkiaSharp;

namespace Velora.Engine;

/// <summary>A node drawn by a function, for an ornament that deserves no class of its own.</summary>
public sealed class Drawing(Action<SKCanvas, SKRect, Shade> draw) : Node
{
    /// <summary>How far outside its rectangle the function may draw, in units.</summary>
    public float Reach { get; init; } = 32;

    protected internal override Rect PaintBounds => ArrangedRect.Inset(-Reach);

    protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade) => draw(canvas, bounds, shade);
}
