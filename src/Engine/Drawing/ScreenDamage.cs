using System.Collections.Concurrent;
using System.Reflection;

namespace Velora.Engine;

/// <summary>
/// The parts of the screen that changed since they were last drawn: where each node whose look, place, size or children changed was,
/// and where it is now. Drawing the tree again within them alone gives the pixels that drawing all of it would.
/// </summary>
internal sealed class ScreenDamage
{
    /// <summary>Past this share of the screen, drawing it all at once costs no more than drawing the parts.</summary>
    private const float LargestShare = 0.6f;

    /// <summary>More parts than this are put together, the closest first: each part is drawn on its own.</summary>
    private const int MostParts = 20;

    /// <summary>Past this many changed nodes, when nothing draws the changes, they are forgotten and the next drawing draws all.</summary>
    private const int MostChanged = 8192;

    private const int MostPasses = 8;

    /// <summary>How far the smoothing of an edge reaches either side of it, with room for rounding a part out to whole pixels.</summary>
    private const float PixelsOfReach = 2;

    private static readonly Rect WholeScreen = new(0, 0, Screen.Width, Screen.Height);
    private static readonly ConcurrentDictionary<Type, Drawn> Kinds = new();

    private readonly List<Node> changed = [];
    private readonly HashSet<Node> redrawnWhole = [];
    private readonly List<Rect> parts = [];

    // What the last drawing found opaque in each draw group but the first, by the group's place from back to front and its node, short
    // of where its edges are smoothed; and those places.
    private readonly List<(int Group, Node Top, Rect Area)> opaque = [];
    private readonly Dictionary<Node, int> groupPlaces = [];
    private readonly List<DrawGroup> groups = [];
    private bool isWhole = true;
    private float reach;

    /// <summary>Whether anything has drawn the changes, which are then kept for it across drawings of the whole screen.</summary>
    public bool IsFollowed { get; private set; }

    /// <summary>
    /// Counts every change to a node that is shown or stops being shown, and to what catches the pointer: what a point of the screen
    /// touches is the same while the count stands.
    /// </summary>
    public long Changes { get; private set; }

    public void CountChange() => Changes++;

    /// <summary>How many times a node asked for the picture to be drawn again: a step that adds to it changes the picture.</summary>
    public long Marks { get; private set; }

    public void Mark(Node node)
    {
        Changes++;
        Marks++;
        if (node.IsChanged || isWhole)
        {
            return;
        }

        if (changed.Count >= MostChanged)
        {
            Forget();
            return;
        }

        node.IsChanged = true;
        changed.Add(node);
    }

    /// <summary>Nothing that was drawn can be trusted: the next drawing draws the whole screen.</summary>
    public void Forget()
    {
        ClearChanged();
        isWhole = true;
    }

    /// <summary>The parts to draw again, in the screen's units, or null for all of it; the changes are then forgotten.</summary>
    /// <param name="pixel">The size of a pixel of the canvas that is drawn on, in units: how far the smoothing of an edge reaches.</param>
    public IReadOnlyList<Rect>? Take(Node root, float pixel)
    {
        reach = pixel * PixelsOfReach;
        IsFollowed = true;
        parts.Clear();
        FindOpaque(root);
        var isSettled = false;
        if (!isWhole)
        {
            AddChanges(root);
            isSettled = TakeInWhatChangesWithThem(root);
        }

        ClearChanged();
        if (!isSettled)
        {
            isWhole = false;
            parts.Clear();
            redrawnWhole.Clear();
            Cover(root, Matrix3x2.Identity, WholeScreen);
            return null;
        }

        return parts;
    }

    /// <summary>A smooth clip comes out a little otherwise wherever a part that is drawn again cuts it, and not only at its corners.</summary>
    internal static SmoothEdges RoundedClip(Node node) => SmoothEdges.Rounded(node.ArrangedRect, node.CornerRadius);

    /// <summary>Whether the node draws only letters or pictures, as the engine's own do.</summary>
    internal static bool IsDrawnFlat(Node node) => DrawnBy(node) == Drawn.Flat;

    /// <summary>Whether the node draws only what a plain shape does.</summary>
    internal static bool IsDrawnAsShape(Shape shape) => DrawnBy(shape) == Drawn.Shape;

    /// <summary>What a node draws by its type: nothing, letters and upright pictures, or anything.</summary>
    internal static SmoothEdges? DefaultEdges(Node node) => DrawnBy(node) switch
    {
        Drawn.Other or Drawn.Shape => SmoothEdges.Anywhere(node.PaintBounds),
        _ when node.ClipsChildren && node.CornerRadius > 0 => RoundedClip(node),
        Drawn.Flat when node.CornerRadius > 0 => SmoothEdges.Rounded(node.ArrangedRect, node.CornerRadius),
        _ => null,
    };

    /// <summary>
    /// A turned node that draws or clips may draw smooth edges anywhere, as its upright straight ones turn into slanted ones.
    /// </summary>
    private static SmoothEdges? EdgesOnScreen(Node node, Matrix3x2 matrix)
    {
        var isTurned = matrix.M12 != 0 || matrix.M21 != 0;
        if (isTurned && (node.ClipsChildren || DrawnBy(node) != Drawn.Plain))
        {
            return SmoothEdges.Anywhere(node.PaintBounds.Transform(matrix));
        }

        return node.Edges?.Transform(matrix);
    }

    /// <summary>What the node's type draws, kept with the node: the walks over the tree ask it of every node in every drawing.</summary>
    private static Drawn DrawnBy(Node node)
    {
        if (node.DrawnKind == 0)
        {
            node.DrawnKind = (byte)(Kinds.GetOrAdd(node.GetType(), KindOf) + 1);
        }

        return (Drawn)(node.DrawnKind - 1);
    }

    private static Drawn KindOf(Type type)
    {
        var (draw, over) = (DeclarerOf(type, nameof(Node.OnDraw)), DeclarerOf(type, nameof(Node.OnDrawOver)));
        var isFlat = draw == typeof(Text) || draw == typeof(Picture) || draw == typeof(RecoloredPicture);
        return over == typeof(Node) && draw == typeof(Node) ? Drawn.Plain
            : over == typeof(Node) && isFlat ? Drawn.Flat
            : draw == typeof(Shape) && over == typeof(Shape) ? Drawn.Shape
            : Drawn.Other;
    }

    private static Type? DeclarerOf(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType;

    private static float Area(List<Rect> rects) => rects.Sum(rect => rect.Width * rect.Height);

    private static bool Overlap(Rect a, Rect b) => !a.Intersect(b).IsEmpty;

    private static Rect Union(Rect a, Rect b) => a.IsEmpty ? b : b.IsEmpty ? a : a.Union(b);

    /// <summary>Whether nothing of the node or below it is drawn, given that its ancestors are.</summary>
    private static bool IsUnseen(Node node) => !DrawGroup.IsPresent(node) || node.Alpha <= 0;

    /// <summary>Where the node is drawn from and within what clip, or null where it is not drawn at all.</summary>
    private static (Matrix3x2 ParentMatrix, Rect Clip)? Placement(Node node, Node root)
    {
        var top = node;
        while (top.Parent is { } parent)
        {
            top = parent;
        }

        if (top != root)
        {
            return null;
        }

        var (matrix, clip) = (Matrix3x2.Identity, WholeScreen);
        foreach (var ancestor in node.SelfAndAncestors().Skip(1).Reverse())
        {
            if (IsUnseen(ancestor))
            {
                return null;
            }

            (matrix, clip) = Within(ancestor, matrix, clip);
        }

        return (matrix, node.SortingOrder is null ? clip : WholeScreen);
    }

    /// <summary>The transform and the clip that the node hands to its children.</summary>
    private static (Matrix3x2 Matrix, Rect Clip) Within(Node node, Matrix3x2 parentMatrix, Rect clip)
    {
        var matrix = node.LocalMatrix * parentMatrix;
        clip = node.SortingOrder is null ? clip : WholeScreen;
        return (matrix, node.ClipsChildren ? clip.Intersect(node.ArrangedRect.Transform(matrix)) : clip);
    }

    private void ClearChanged()
    {
        foreach (var node in changed)
        {
            node.IsChanged = false;
        }

        changed.Clear();
    }

    private void AddChanges(Node root)
    {
        foreach (var node in changed)
        {
            if (node.Parent?.SelfAndAncestors().Any(ancestor => ancestor.IsChanged) == true)
            {
                continue;
            }

            // What an opaque group in front hides, before the change and after it, is drawn again only where it shows.
            var group = GroupPlaceOf(node);
            AddUnlessHidden(node.CoveredArea, group);
            var now = Placement(node, root) is var (matrix, clip) ? Cover(node, matrix, clip) : Uncover(node);
            AddUnlessHidden(now, group);
            for (var ancestor = node.Parent; ancestor is not null; ancestor = ancestor.Parent)
            {
                ancestor.CoveredArea = Union(ancestor.CoveredArea, now);
            }
        }
    }

    /// <summary>
    /// Whether all that the node and those below it covered when the screen was last drawn lies behind something opaque that a later draw
    /// group drew in front of it, such as a dialog over the screen: then nothing that changes there shows until that goes.
    /// </summary>
    public bool IsHidden(Node node) => IsHidden(node.CoveredArea, GroupPlaceOf(node));

    /// <summary>
    /// The top of the front-most draw group that lays something opaque over all of the part, in the screen's units, as a dialog's panel
    /// does: what the groups behind it draw there does not show. Null where none does.
    /// </summary>
    public Node? CoverOver(Rect part)
    {
        var (front, top) = (-1, (Node?)null);
        foreach (var cover in opaque)
        {
            if (cover.Group > front && Encloses(cover.Area, part))
            {
                (front, top) = (cover.Group, cover.Top);
            }
        }

        return top;
    }

    private bool IsHidden(Rect area, int group) =>
        group >= 0 && !area.IsEmpty && opaque.Exists(cover => cover.Group > group && Encloses(cover.Area, area));

    private static bool Encloses(Rect outer, Rect inner) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;

    private void AddUnlessHidden(Rect area, int group)
    {
        if (!IsHidden(area, group))
        {
            Add(area);
        }
    }

    /// <summary>The place of the draw group that the node is drawn in, as the last drawing found them; -1 where it found none.</summary>
    private int GroupPlaceOf(Node node)
    {
        if (opaque.Count == 0)
        {
            return -1;
        }

        var top = node;
        while (top.SortingOrder is null && top.Parent is { } parent)
        {
            top = parent;
        }

        return groupPlaces.TryGetValue(top, out var place) ? place : -1;
    }

    /// <summary>Finds the plain, fully opaque shapes of every draw group in front of the first, where they lie upright on the screen.</summary>
    private void FindOpaque(Node root)
    {
        opaque.Clear();
        groupPlaces.Clear();
        DrawGroup.Of(root, Matrix3x2.Identity, groups);
        for (var place = 0; place < groups.Count; place++)
        {
            var group = groups[place];
            groupPlaces[group.Node] = place;
            if (place > 0 && group.Shade.Tint.A >= 1)
            {
                FindOpaque(group.Node, (place, group.Node), group.ParentMatrix, group.Shade, WholeScreen);
            }
        }

        groups.Clear();
    }

    private void FindOpaque(Node node, (int Place, Node Top) group, Matrix3x2 parentMatrix, Shade shade, Rect clip)
    {
        if (!DrawGroup.IsPresent(node) || node.Alpha < 1 || node.Filter is not null)
        {
            return;
        }

        var (matrix, inner) = Within(node, parentMatrix, clip);
        shade = shade.Below(node);
        if (node is Shape { GradientTo: null } shape && shade.Tint.A >= 1 && shape.Color.A >= 1 && matrix.M12 == 0 && matrix.M21 == 0
            && IsDrawnAsShape(shape))
        {
            var radius = Math.Min(shape.CornerRadius, Math.Min(shape.ArrangedRect.Width, shape.ArrangedRect.Height) / 2);
            var area = shape.ArrangedRect.Inset(new Insets(radius, radius, radius, radius)).Transform(matrix).Intersect(clip)
                .Inset(new Insets(reach, reach, reach, reach));
            if (!area.IsEmpty)
            {
                opaque.Add((group.Place, group.Top, area));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SortingOrder is null)
            {
                FindOpaque(children[i], group, matrix, shade, inner);
            }
        }
    }

    /// <summary>A drawing that the changes touch changes wholly, and may touch others in turn.</summary>
    private void AddWholeDrawings()
    {
        redrawnWhole.RemoveWhere(node => !node.IsActiveInHierarchy || !node.RedrawsWhole);
        var pending = redrawnWhole.ToList();
        for (var isGrowing = true; isGrowing;)
        {
            isGrowing = false;
            foreach (var node in pending.Where(node => parts.Exists(part => Overlap(part, node.CoveredArea))).ToList())
            {
                pending.Remove(node);
                Add(node.CoveredArea);
                isGrowing = true;
            }
        }
    }

    /// <summary>
    /// Grows the parts by the drawings that they touch and must draw whole, and by the smooth edges that their borders cut; false when the
    /// screen had better be drawn whole.
    /// </summary>
    private bool TakeInWhatChangesWithThem(Node root)
    {
        // Each pass can reach what an earlier one did not; a few settle it, and parts that keep growing soon cover the screen.
        for (var pass = 0; pass < MostPasses && Area(parts) <= LargestShare * Screen.Width * Screen.Height; pass++)
        {
            var before = (parts.Count, Area(parts));
            AddWholeDrawings();
            TakeInWhatIsCut(root, Matrix3x2.Identity, WholeScreen);
            if (before == (parts.Count, Area(parts)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the node and what is drawn with it are laid down as a kept picture, put together whole and placed to the pixel: a border
    /// through it cuts none of the edges that it holds.
    /// </summary>
    internal static bool IsLaidDownKept(Node node) =>
        node is { Composition: { } kept, Filter: null, Children.Count: > 0 } && (node.Alpha < 1 || kept.IsKeptWhileOpaque);

    /// <summary>Grows the parts to take in each node with smooth edges that their borders cross.</summary>
    /// <param name="isKept">Whether the node is drawn into a kept picture of a node above it.</param>
    private void TakeInWhatIsCut(Node node, Matrix3x2 parentMatrix, Rect clip, bool isKept = false)
    {
        // A border cuts an edge that it passes within the reach of, which may lie just outside what the node covers.
        var reached = node.CoveredArea.IsEmpty ? default : node.CoveredArea.Inset(-reach);
        if (IsUnseen(node) || !parts.Exists(part => Overlap(part, reached)))
        {
            return;
        }

        // What a draw group of its own holds is drawn on the screen, not into the picture of the node that holds it.
        isKept = (isKept && node.SortingOrder is null) || IsLaidDownKept(node);
        var (matrix, inner) = Within(node, parentMatrix, clip);
        if (!isKept && EdgesOnScreen(node, matrix) is { } edges && parts.Exists(part => edges.AreCutBy(part, reach, WholeScreen)))
        {
            Add(edges.Outer.Inset(-reach).Intersect(node.SortingOrder is null ? clip : WholeScreen));
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            TakeInWhatIsCut(children[i], matrix, inner, isKept);
        }
    }

    /// <summary>Gives what the node and its descendants cover now, and keeps it with each of them.</summary>
    private Rect Cover(Node node, Matrix3x2 parentMatrix, Rect clip)
    {
        if (IsUnseen(node))
        {
            return Uncover(node);
        }

        var (matrix, inner) = Within(node, parentMatrix, clip);
        clip = node.SortingOrder is null ? clip : WholeScreen;
        // A layer spans the node's own bounds too, and must be drawn whole.
        var drawsItself = node.RedrawsWhole || DrawnBy(node) != Drawn.Plain;
        var covered = drawsItself ? node.PaintBounds.Transform(matrix).Intersect(clip) : default;
        covered = covered.IsEmpty ? default : covered;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            covered = Union(covered, Cover(children[i], matrix, inner));
        }

        if (node.RedrawsWhole)
        {
            redrawnWhole.Add(node);
        }

        node.CoveredArea = covered;
        return covered;
    }

    /// <summary>
    /// Nothing of the node or below it is drawn. What its descendants covered goes with its own, or a change below it while it is unseen,
    /// as a text that is set on a faded plate, would draw again where they were. A node that covers nothing has nothing below it that does.
    /// </summary>
    private static Rect Uncover(Node node)
    {
        if (node.CoveredArea.IsEmpty)
        {
            return default;
        }

        node.CoveredArea = default;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Uncover(children[i]);
        }

        return default;
    }

    /// <summary>Adds a part of the screen, putting together those that overlap.</summary>
    private void Add(Rect area)
    {
        area = area.Intersect(WholeScreen);
        if (area.IsEmpty)
        {
            return;
        }

        for (var i = parts.FindIndex(part => Overlap(part, area)); i >= 0; i = parts.FindIndex(part => Overlap(part, area)))
        {
            area = area.Union(parts[i]);
            parts.RemoveAt(i);
        }

        parts.Add(area);
        while (parts.Count > MostParts)
        {
            JoinClosestParts();
        }
    }

    /// <summary>Puts together the two parts that cost least more to draw as one.</summary>
    private void JoinClosestParts()
    {
        var (first, second, least) = (0, 1, float.PositiveInfinity);
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                var union = parts[i].Union(parts[j]);
                var added = (union.Width * union.Height) - (parts[i].Width * parts[i].Height) - (parts[j].Width * parts[j].Height);
                if (added < least)
                {
                    (first, second, least) = (i, j, added);
                }
            }
        }

        var joined = parts[first].Union(parts[second]);
        parts.RemoveAt(second);
        parts.RemoveAt(first);
        Add(joined);
    }

    /// <summary>What a type draws, as far as smooth edges go.</summary>
    private enum Drawn
    {
        /// <summary>Nothing of its own.</summary>
        Plain,

        /// <summary>Letters and upright pictures, which come out the same however they are cut.</summary>
        Flat,

        Shape,

        /// <summary>Anything, anywhere.</summary>
        Other,
    }
}
