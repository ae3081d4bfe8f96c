using SkiaSharp;

namespace Velora.Engine;

/// <summary>A node drawn by a function, for an ornament that deserves no class of its own.</summary>
public sealed class Drawing(Action<SKCanvas, SKRect, Shade> draw) : Node
{
    protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade) => draw(canvas, bounds, shade);
}
