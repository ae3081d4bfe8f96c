using SkiaSharp;

namespace Velora.Engine;

/// <summary>Draws trees of nodes, to the screen or to a picture.</summary>
public static class Renderer
{
    // What drawing a frame would otherwise allocate afresh, kept for each thread that draws.
    [ThreadStatic]
    private static Stack<List<DrawGroup>>? spareGroups;
    [ThreadStatic]
    private static SKPaint? layerPaint;
    [ThreadStatic]
    private static SKRoundRect? clipOutline;

    // The canvas that the screen is being drawn on, and the part of it that the screen covers, in its pixels.
    [ThreadStatic]
    private static SKCanvas? screenCanvas;
    [ThreadStatic]
    private static SKRectI screenPixels;

    // The part of the screen being drawn again, in its units and grown by a pixel or so; nothing that lies wholly outside it is drawn.
    [ThreadStatic]
    private static Rect? partDrawn;

    // The draw group from which that part is drawn: one that lays something opaque over all of it hides those behind.
    [ThreadStatic]
    private static Node? partCover;

    /// <summary>Draws the node's rectangle off screen, unmoved and unturned, whether or not it is in a scene.</summary>
    public static Texture Snapshot(Node node, float scale = 1)
    {
        var rect = node.LocalRect;
        return Texture.Paint((int)MathF.Ceiling(rect.Width * scale), (int)MathF.Ceiling(rect.Height * scale), canvas =>
        {
            canvas.Scale(scale);
            DrawUnplaced(canvas, node);
        });
    }

    /// <summary>Draws the node's rectangle, unmoved and unturned, with its top left at the canvas's origin.</summary>
    public static void DrawUnplaced(SKCanvas canvas, Node node)
    {
        var rect = node.LocalRect;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(-rect.Left, rect.Top);
        if (Matrix3x2.Invert(node.LocalMatrix, out var unplaced))
        {
            DrawTree(canvas, node, unplaced);
        }
    }

    /// <summary>
    /// Where the node's rectangle would land on the screen, in pixels, were the top of its tree put under a node with the given transform
    /// to the screen; null where it would be turned.
    /// </summary>
    internal static SKRect? PlaceOnScreen(Node node, Matrix3x2 underTop)
    {
        var matrix = SKMatrix.CreateTranslation(0, Screen.Height).PreConcat(ToSkia(node.ScreenMatrix * underTop));
        return matrix is { SkewX: 0, SkewY: 0 } ? matrix.MapRect(node.ArrangedRect.ToSkia()) : null;
    }

    /// <summary>The corner radius that a rectangle can take: at most half its shorter side.</summary>
    public static float RadiusFor(SKRect bounds, float radius) => Math.Min(radius, Math.Min(bounds.Width, bounds.Height) / 2);

    /// <summary>
    /// The part of the canvas, in its pixels, that a drawing on it may reach: what is kept from one drawing to the next must not depend
    /// on how much of the screen is being drawn again, nor on the clips within it, or a part drawn again would differ from the rest.
    /// </summary>
    internal static SKRectI ViewOf(SKCanvas canvas) => canvas == screenCanvas ? screenPixels : canvas.DeviceClipBounds;

    internal static void DrawScreen(SKCanvas canvas, Node root) => DrawChanges(canvas, root, null);

    /// <summary>The size of the canvas's pixel in the screen's units, the smaller way.</summary>
    internal static float UnitsPerPixel(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        var scale = Math.Min(new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());
        return scale > 0 ? 1 / scale : 1;
    }

    /// <summary>Draws the parts of the screen, given in its units, or all of it; gives the canvas's pixels that were drawn.</summary>
    /// <param name="coverOver">The top of the front-most draw group that covers a part with something opaque, if any does.</param>
    internal static IReadOnlyList<SKRectI> DrawChanges(
        SKCanvas canvas, Node root, IReadOnlyList<Rect>? parts, Func<Rect, Node?>? coverOver = null)
    {
        var screen = SKRect.Create(Screen.Width, Screen.Height);
        var pixels = SKRectI.Intersect(SKRectI.Ceiling(canvas.TotalMatrix.MapRect(screen), outwards: true), canvas.DeviceClipBounds);
        if (parts is null)
        {
            DrawPart(canvas, root, pixels, pixels);
            return [pixels];
        }

        var drawn = new List<SKRectI>(parts.Count);
        foreach (var part in parts)
        {
            var onScreen = new SKRect(part.Left, Screen.Height - part.Top, part.Right, Screen.Height - part.Bottom);
            var area = SKRectI.Intersect(SKRectI.Ceiling(canvas.TotalMatrix.MapRect(onScreen), outwards: true), pixels);
            if (!area.IsEmpty)
            {
                partDrawn = part.Inset(-2 * UnitsPerPixel(canvas));
                partCover = coverOver?.Invoke(partDrawn.Value);
                try
                {
                    DrawPart(canvas, root, area, pixels);
                }
                finally
                {
                    (partDrawn, partCover) = (null, null);
                }

                drawn.Add(area);
            }
        }

        return drawn;
    }

    private static void DrawPart(SKCanvas canvas, Node root, SKRectI area, SKRectI screen)
    {
        var (outerCanvas, outerPixels) = (screenCanvas, screenPixels);
        (screenCanvas, screenPixels) = (canvas, screen);
        using var restore = new SKAutoCanvasRestore(canvas);
        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        canvas.SetMatrix(matrix);
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height));
        canvas.Clear(SKColors.Black);
        canvas.Translate(0, Screen.Height);
        try
        {
            DrawTree(canvas, root, Matrix3x2.Identity);
        }
        finally
        {
            (screenCanvas, screenPixels) = (outerCanvas, outerPixels);
        }
    }

    private static void DrawTree(SKCanvas canvas, Node root, Matrix3x2 parentMatrix)
    {
        // A tree can be drawn while another is, as a soft focus draws its subject, so each drawing takes a list of its own.
        var spare = spareGroups ??= [];
        var within = canvas == screenCanvas ? partDrawn : null;
        var groups = DrawGroup.Of(root, parentMatrix, spare.Count > 0 ? spare.Pop() : null, within);
        var first = within is null || partCover is null ? 0 : Math.Max(0, groups.FindLastIndex(group => group.Node == partCover));
        for (var i = first; i < groups.Count; i++)
        {
            var group = groups[i];
            var saved = canvas.Save();
            canvas.Concat(ToSkia(group.ParentMatrix));
            DrawNode(canvas, group.Node, group.Shade);
            canvas.RestoreToCount(saved);
        }

        groups.Clear();
        spare.Push(groups);
    }

    private static void DrawNode(SKCanvas canvas, Node node, Shade inherited)
    {
        if (node.Alpha <= 0 || inherited.Tint.A <= 0 || IsOutsidePart(canvas, node))
        {
            return;
        }

        var saved = canvas.Save();
        canvas.Concat(ToSkia(node.LocalMatrix));
        if (ScreenDamage.IsLaidDownKept(node))
        {
            DrawKept(canvas, node, inherited.Below(node), node.Composition!);
            canvas.RestoreToCount(saved);
            return;
        }

        DrawContent(canvas, node, BeginGroup(canvas, node, inherited.Below(node)));
        canvas.RestoreToCount(saved);
    }

    private static void DrawKept(SKCanvas canvas, Node node, Shade shade, KeptComposition kept)
    {
        if (kept.Begin(canvas, Extent(node).ToSkia(), shade) is { } target)
        {
            DrawContent(target, node, shade);
            kept.End();
        }

        kept.Draw(canvas, node.Alpha);
    }

    private static void DrawContent(SKCanvas canvas, Node node, Shade shade)
    {
        var bounds = node.ArrangedRect.ToSkia();
        var isInView = !canvas.QuickReject(node.PaintBounds.ToSkia());
        if (isInView)
        {
            node.OnDraw(canvas, bounds, shade);
        }

        if (node.Children.Count > 0 && (isInView || !node.ClipsChildren))
        {
            DrawChildren(canvas, node, bounds, shade);
        }

        if (isInView)
        {
            node.OnDrawOver(canvas, bounds, shade);
        }
    }

    /// <summary>Children that overlap must be put together before they are faded or filtered; a leaf can do without the layer.</summary>
    private static Shade BeginGroup(SKCanvas canvas, Node node, Shade shade)
    {
        if (node.Filter is null && (node.Alpha >= 1 || node.Children.Count == 0))
        {
            return shade.Faded(Math.Min(node.Alpha, 1));
        }

        // The layer takes what it needs of the paint when it opens, so one paint serves them all.
        var paint = layerPaint ??= new SKPaint();
        (paint.Color, paint.ImageFilter) = (Color.White.WithAlpha(node.Alpha).ToSkia(), node.Filter);
        canvas.SaveLayer(Extent(node).ToSkia(), paint);
        paint.ImageFilter = null;
        return shade;
    }

    private static void DrawChildren(SKCanvas canvas, Node node, SKRect bounds, Shade shade)
    {
        var saved = canvas.Save();
        if (node.ClipsChildren && node.CornerRadius > 0)
        {
            var outline = clipOutline ??= new SKRoundRect();
            var radius = RadiusFor(bounds, node.CornerRadius);
            outline.SetRect(bounds, radius, radius);
            canvas.ClipRoundRect(outline, antialias: true);
        }
        else if (node.ClipsChildren)
        {
            canvas.ClipRect(bounds);
        }

        // By index, as the draw groups are collected: this runs for every node in every frame.
        var children = node.ChildrenInDrawOrder;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsDrawnWithParent(children[i]))
            {
                DrawNode(canvas, children[i], shade);
            }
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>What the node and those below it covered when the changes were taken, which is where they are now.</summary>
    private static bool IsOutsidePart(SKCanvas canvas, Node node) =>
        partDrawn is { } part && canvas == screenCanvas && part.Intersect(node.CoveredArea).IsEmpty;

    private static bool IsDrawnWithParent(Node child) => child.SortingOrder is null && DrawGroup.IsPresent(child);

    private static Rect Extent(Node node)
    {
        var extent = node.PaintBounds;
        if (node.ClipsChildren)
        {
            return extent;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsDrawnWithParent(children[i]))
            {
                extent = extent.Union(Extent(children[i]).Transform(children[i].LocalMatrix));
            }
        }

        return extent;
    }

    /// <summary>The same transform between two spaces whose y points down.</summary>
    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1);
}
