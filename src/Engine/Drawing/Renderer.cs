using SkiaSharp;

namespace Velora.Engine;

/// <summary>Draws trees of nodes, to the screen or to a picture.</summary>
public static class Renderer
{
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

    internal static void DrawScreen(SKCanvas canvas, Node root)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height));
        canvas.Clear(SKColors.Black);
        canvas.Translate(0, Screen.Height);
        DrawTree(canvas, root, Matrix3x2.Identity);
    }

    private static void DrawTree(SKCanvas canvas, Node root, Matrix3x2 parentMatrix)
    {
        foreach (var group in DrawGroup.Of(root, parentMatrix))
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(ToSkia(group.ParentMatrix));
            DrawNode(canvas, group.Node, group.Shade);
        }
    }

    private static void DrawNode(SKCanvas canvas, Node node, Shade inherited)
    {
        if (node.Alpha <= 0 || inherited.Tint.A <= 0)
        {
            return;
        }

        var saved = canvas.Save();
        canvas.Concat(ToSkia(node.LocalMatrix));
        if (node is { Composition: { } kept, Filter: null, Alpha: < 1, Children.Count: > 0 })
        {
            DrawKept(canvas, node, inherited.Below(node), kept);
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

        using var paint = new SKPaint { Color = Color.White.WithAlpha(node.Alpha).ToSkia(), ImageFilter = node.Filter };
        canvas.SaveLayer(Extent(node).ToSkia(), paint);
        return shade;
    }

    private static void DrawChildren(SKCanvas canvas, Node node, SKRect bounds, Shade shade)
    {
        var saved = canvas.Save();
        if (node.ClipsChildren)
        {
            using var outline = new SKRoundRect(bounds, RadiusFor(bounds, node.CornerRadius));
            canvas.ClipRoundRect(outline, antialias: node.CornerRadius > 0);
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

    private static bool IsDrawnWithParent(Node child) => child.SortingOrder is null && DrawGroup.IsPresent(child);

    private static Rect Extent(Node node) => node.ClipsChildren
        ? node.PaintBounds
        : node.Children.Where(IsDrawnWithParent)
            .Aggregate(node.PaintBounds, (all, child) => all.Union(Extent(child).Transform(child.LocalMatrix)));

    /// <summary>The same transform between two spaces whose y points down.</summary>
    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1);
}
