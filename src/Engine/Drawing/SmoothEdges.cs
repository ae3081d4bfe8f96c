namespace Velora.Engine;

/// <summary>
/// Where a node draws smooth edges and curves, in its space: anywhere within the outer rectangle but not inside the inner one. Where the
/// border of a part of the screen that is drawn again runs through them, they come out a little otherwise than in a drawing of the whole
/// screen. A part that lies inside the inner rectangle, or takes in the outer one, draws them as the whole screen does; so does a border
/// that crosses a straight edge away from its ends, but not one that crosses a rounded rectangle's, which comes out otherwise along
/// the edge.
/// </summary>
/// <param name="Inner">Empty where the edges may lie anywhere.</param>
/// <param name="IsStraight">Whether the edges are those of an upright rectangle without rounded corners.</param>
public readonly record struct SmoothEdges(Rect Outer, Rect Inner, bool IsStraight)
{
    /// <summary>The edges of a rectangle with its corners rounded to the radius: of a shape, or of a rounded clip.</summary>
    public static SmoothEdges Rounded(Rect rect, float radius) => radius > 0
        ? new(rect, rect.Inset(Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2)), IsStraight: false)
        : new(rect, rect, IsStraight: true);

    /// <summary>Edges that may lie anywhere in the area.</summary>
    public static SmoothEdges Anywhere(Rect area) => new(area, default, IsStraight: false);

    /// <summary>The same edges in another space, which only moves and scales them.</summary>
    internal SmoothEdges Transform(Matrix3x2 matrix) => this with { Outer = Outer.Transform(matrix), Inner = Inner.Transform(matrix) };

    /// <summary>Whether the border of a part of the screen, in the same space, runs through the edges.</summary>
    /// <param name="reach">How far either side of an edge its smoothing reaches, in the same units: a pixel or more.</param>
    /// <param name="screen">A border along the screen's own edge cuts nothing: the whole screen ends there too.</param>
    internal bool AreCutBy(Rect part, float reach, Rect screen)
    {
        var (outer, inner) = (Outer.Inset(-reach), Inner.Inset(reach));
        if (part.Intersect(outer).IsEmpty || Contains(part, outer.Intersect(screen)) || (!inner.IsEmpty && Contains(inner, part)))
        {
            return false;
        }

        if (!IsStraight)
        {
            return true;
        }

        return (part.Left > screen.Left && CutsAcross(part.Left, outer.Left, outer.Right, inner.Left, inner.Right))
            || (part.Right < screen.Right && CutsAcross(part.Right, outer.Left, outer.Right, inner.Left, inner.Right))
            || (part.Bottom > screen.Bottom && CutsAcross(part.Bottom, outer.Bottom, outer.Top, inner.Bottom, inner.Top))
            || (part.Top < screen.Top && CutsAcross(part.Top, outer.Bottom, outer.Top, inner.Bottom, inner.Top));
    }

    private static bool Contains(Rect outer, Rect inner) =>
        outer.Left <= inner.Left && outer.Right >= inner.Right && outer.Bottom <= inner.Bottom && outer.Top >= inner.Top;

    /// <summary>A border across a straight edge changes it only near its ends, which lie in the edges' band along the other axis.</summary>
    private static bool CutsAcross(float border, float outerMin, float outerMax, float innerMin, float innerMax) =>
        border > outerMin && border < outerMax && (border <= innerMin || border >= innerMax);
}
