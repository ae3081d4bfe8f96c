namespace Velora.Engine;

/// <summary>
/// Where a node draws smooth edges and curves, in its space: those of a rectangle with rounded corners, and of its shadow, or any
/// within an area. Where the border of a part of the screen that is drawn again runs through them, they come out a little otherwise
/// than in a drawing of the whole screen. A part that lies well inside the rectangle, or takes in all of the edges, draws them as the
/// whole screen does; so does a border that crosses a straight edge away from its ends, but not one that crosses the edge of a
/// rectangle with rounded corners, which comes out otherwise all along it.
/// </summary>
/// <param name="Outer">All that the edges reach.</param>
/// <param name="Box">The rectangle whose edges they are; empty for edges that may lie anywhere in <paramref name="Outer"/>.</param>
/// <param name="Radius">Of the rectangle's corners.</param>
/// <param name="ShadowDepth">How far below the rectangle a copy of it is drawn, whose upper edge shows through.</param>
/// <param name="Stroke">The width of an outline along the inside of the rectangle's edges.</param>
public readonly record struct SmoothEdges(Rect Outer, Rect Box, float Radius, float ShadowDepth = 0, float Stroke = 0)
{
    /// <summary>The edges of a rectangle with its corners rounded to the radius: of a shape, or of a rounded clip.</summary>
    public static SmoothEdges Rounded(Rect rect, float radius, float shadowDepth = 0, float stroke = 0) => new(
        shadowDepth > 0 ? rect.Union(rect with { Y = rect.Y - shadowDepth }) : rect,
        rect,
        Math.Clamp(radius, 0, Math.Min(rect.Width, rect.Height) / 2),
        shadowDepth,
        Math.Max(0, stroke));

    /// <summary>Edges that may lie anywhere in the area.</summary>
    public static SmoothEdges Anywhere(Rect area) => new(area, default, 0);

    private bool IsAnywhere => Box.IsEmpty;

    private Rect Shadow => Box with { Y = Box.Y - ShadowDepth };

    /// <summary>The same edges in another space, which only moves and scales them, alike along both axes.</summary>
    internal SmoothEdges Transform(Matrix3x2 matrix)
    {
        var scale = MathF.Abs(matrix.M11);
        var box = IsAnywhere ? default : Box.Transform(matrix);
        return new(Outer.Transform(matrix), box, Radius * scale, ShadowDepth * MathF.Abs(matrix.M22), Stroke * scale);
    }

    /// <summary>Whether the border of a part of the screen, in the same space, runs through the edges.</summary>
    /// <param name="reach">How far either side of an edge its smoothing reaches, in the same units: a pixel or more.</param>
    /// <param name="screen">A border along the screen's own edge cuts nothing: the whole screen ends there too.</param>
    internal bool AreCutBy(Rect part, float reach, Rect screen)
    {
        var outer = Outer.Inset(-reach);
        if (part.Intersect(outer).IsEmpty || Contains(part, outer.Intersect(screen)))
        {
            return false;
        }

        if (IsAnywhere)
        {
            return true;
        }

        if (IsWellInside(part, Box, reach) && (ShadowDepth <= 0 || IsWellInside(part, Shadow, reach)))
        {
            return false;
        }

        return Radius > 0 || CutsAcross(part, Box, Stroke, reach, screen) || (ShadowDepth > 0 && CutsAcross(part, Shadow, 0, reach, screen));
    }

    private static bool Contains(Rect outer, Rect inner) =>
        outer.Left <= inner.Left && outer.Right >= inner.Right && outer.Bottom <= inner.Bottom && outer.Top >= inner.Top;

    /// <summary>Whether the part lies inside the rounded rectangle and its outline, further than the reach from their edges.</summary>
    private bool IsWellInside(Rect part, Rect box, float reach)
    {
        if (!Contains(box.Inset(Stroke + reach), part))
        {
            return false;
        }

        // In each corner's square, the part's point farthest towards the corner must keep within the arc.
        var inner = box.Inset(Radius);
        var left = part.Left < inner.Left;
        var right = part.Right > inner.Right;
        var below = part.Bottom < inner.Bottom;
        var above = part.Top > inner.Top;
        var limit = Radius - Stroke - reach;
        return (!(left && below) || IsWithin(new(part.Left, part.Bottom), new(inner.Left, inner.Bottom), limit))
            && (!(right && below) || IsWithin(new(part.Right, part.Bottom), new(inner.Right, inner.Bottom), limit))
            && (!(left && above) || IsWithin(new(part.Left, part.Top), new(inner.Left, inner.Top), limit))
            && (!(right && above) || IsWithin(new(part.Right, part.Top), new(inner.Right, inner.Top), limit));
    }

    private static bool IsWithin(Vector2 point, Vector2 centre, float distance) => distance > 0 && Vector2.Distance(point, centre) < distance;

    /// <summary>
    /// A border across a straight edge changes it only near its ends, which lie in the band of the edges along the other axis: where
    /// the border runs through a corner. Running along an edge, or across one away from its ends, it changes nothing. The screen's own
    /// edges cut nothing.
    /// </summary>
    private static bool CutsAcross(Rect part, Rect box, float stroke, float reach, Rect screen)
    {
        var (outer, inner) = (box.Inset(-reach), box.Inset(stroke + reach));
        // Whether the part's upright sides, and its lower and upper sides, come near the corners at all. A box narrower than its two
        // bands has no inside there: a border along it runs through both of its edges at once, which comes out otherwise all along.
        var sides = inner.Width <= 0 || SpansBand(part.Bottom, part.Top, outer.Bottom, outer.Top, inner.Bottom, inner.Top);
        var ends = inner.Height <= 0 || SpansBand(part.Left, part.Right, outer.Left, outer.Right, inner.Left, inner.Right);
        return (sides && part.Left > screen.Left && IsInBand(part.Left, outer.Left, outer.Right, inner.Left, inner.Right))
            || (sides && part.Right < screen.Right && IsInBand(part.Right, outer.Left, outer.Right, inner.Left, inner.Right))
            || (ends && part.Bottom > screen.Bottom && IsInBand(part.Bottom, outer.Bottom, outer.Top, inner.Bottom, inner.Top))
            || (ends && part.Top < screen.Top && IsInBand(part.Top, outer.Bottom, outer.Top, inner.Bottom, inner.Top));
    }

    private static bool IsInBand(float border, float outerMin, float outerMax, float innerMin, float innerMax) =>
        border > outerMin && border < outerMax && (border <= innerMin || border >= innerMax);

    /// <summary>Whether a stretch of a border, from one end to the other, meets either band of the edges that it runs across.</summary>
    private static bool SpansBand(float from, float to, float outerMin, float outerMax, float innerMin, float innerMax) =>
        (from < innerMin && to > outerMin) || (from < outerMax && to > innerMax);
}
