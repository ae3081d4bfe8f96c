using SkiaSharp;

namespace Velora.Engine;

public partial class Node
{
    // Null while the children have no depth, and the tree's order is the drawing order.
    private List<Node>? drawOrder;
    private bool isDrawOrderStale = true;

    /// <summary>What the node and everything below it covered on the screen when the screen's changes were last taken, in units.</summary>
    internal Rect CoveredArea { get; set; }

    /// <summary>What the node's type draws, as the screen's changes sort it, and one more; 0 until they first ask.</summary>
    internal byte DrawnKind { get; set; }

    /// <summary>The node changed since the screen's changes were last taken.</summary>
    internal bool IsChanged { get; set; }

    /// <summary>The opacity of the node and its children as one group.</summary>
    public float Alpha { get; set => SetLook(ref field, value); } = 1;

    /// <summary>Multiplies the colours of the node and its children.</summary>
    public Color Tint { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>Draws the node and its children without colour.</summary>
    public bool Grey { get; set => SetLook(ref field, value); }

    /// <summary>When off, the node and its children are neither drawn nor hit, but they live on and keep their room.</summary>
    public bool Visible { get; set => SetLook(ref field, value); } = true;

    /// <summary>Nothing is drawn or hit outside the node's rectangle.</summary>
    public bool ClipsChildren { get; set => SetLook(ref field, value); }

    /// <summary>Rounds what the node draws and clips. Anything over half the shorter side gives a pill.</summary>
    public float CornerRadius { get; set => SetLook(ref field, value); }

    /// <summary>
    /// Lifts the node and its children out of the tree's order, and out of its ancestors' clips, into a screen-wide order: higher is
    /// in front, equal ones follow the tree. Whatever has none above it is at 0.
    /// </summary>
    public int? SortingOrder { get; set => SetLook(ref field, value); }

    /// <summary>Applied to the node and its children as one picture, on every drawing: too slow for a whole screen that moves.</summary>
    public SKImageFilter? Filter { get; set => SetLook(ref field, value); }

    /// <summary>Keeps the children put together while the node fades; its owner disposes of it.</summary>
    public KeptComposition? Composition { get; set => SetLook(ref field, value); }

    /// <summary>The node's rectangle catches the pointer, which then goes to the nearest handler at or above it.</summary>
    public bool IsHitTarget { get; set => SetHit(ref field, value); }

    /// <summary>When off, the pointer passes through the node and its children.</summary>
    public bool BlocksInput { get; set => SetHit(ref field, value); } = true;

    /// <summary>When off, the controls at and below this node still catch the pointer but do not answer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (SetLook(ref field, value))
            {
                SelfAndDescendants().ToList().ForEach(node => node.OnInteractableChanged());
            }
        }
    } = true;

    public bool IsInteractableInHierarchy => Interactable && Parent?.IsInteractableInHierarchy != false;

    /// <summary>Active, visible and not wholly transparent, and so are all its ancestors.</summary>
    public bool IsShown => IsActiveInHierarchy && SelfAndAncestors().All(node => node.Visible && node.Alpha > 0);

    /// <summary>
    /// Shown, and not wholly behind something opaque in front, such as a dialog, where the screen was last drawn: what moves behind that
    /// may stand still, as nothing of it shows.
    /// </summary>
    public bool IsInSight => IsShown && !Host.Damage.IsHidden(this);

    /// <summary>The area, in the node's space, that <see cref="OnDraw"/> may touch.</summary>
    protected internal virtual Rect PaintBounds => ArrangedRect.Inset(-32);

    /// <summary>The children from back to front.</summary>
    /// <remarks>
    /// Drawing, grouping and hit testing ask for it at every node in every frame, so the order by depth is kept until a child or a
    /// child's depth changes. A list of the callers' own: read through an interface, each of its children would cost a dispatch.
    /// </remarks>
    internal List<Node> ChildrenInDrawOrder
    {
        get
        {
            if (isDrawOrderStale)
            {
                drawOrder = children.Exists(child => child.Z != 0) ? [.. children.OrderByDescending(child => child.Z)] : null;
                isDrawOrderStale = false;
            }

            return drawOrder ?? children;
        }
    }

    /// <summary>
    /// Counts the changes to the look, place or size of this node and of every node below it: a picture kept of them is stale when the
    /// count has moved.
    /// </summary>
    public int LookChanges { get; private set; }

    /// <summary>
    /// A drawing of part of the screen that touches the node draws all of it: a change anywhere under a blur changes all of it, and what
    /// is put together in a layer of its own before it is faded or filtered comes out otherwise in a layer that starts elsewhere.
    /// </summary>
    protected internal virtual bool RedrawsWhole => Filter is not null || (Alpha < 1 && Composition is null && children.Count > 0);

    /// <summary>
    /// Where the node draws smooth edges and curves of its own, in its space while it is upright; null where it draws none, as letters and
    /// upright pictures. By default a node that draws may draw them anywhere it paints, and one that clips to a rounded rectangle has
    /// that rectangle's.
    /// </summary>
    protected internal virtual SmoothEdges? Edges => ScreenDamage.DefaultEdges(this);

    /// <summary>Asks for the screen to be drawn again where the node is and was.</summary>
    public void Invalidate()
    {
        CountLookChange();
        if (IsActiveInHierarchy)
        {
            Host.NeedsRedraw = true;
            Host.Damage.Mark(this);
        }
    }

    /// <summary>Stores a property that changes what the pointer touches, and not the picture.</summary>
    private void SetHit(ref bool storage, bool value)
    {
        if (storage != value)
        {
            storage = value;
            host?.Damage.CountChange();
        }
    }

    private void CountLookChange()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.LookChanges++;
        }
    }

    /// <summary>Draws the node itself, behind its children. The canvas has its origin at the pivot and y down.</summary>
    protected internal virtual void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
    }

    /// <summary>Draws in front of the children and outside the clip: a frame, for instance.</summary>
    protected internal virtual void OnDrawOver(SKCanvas canvas, SKRect bounds, Shade shade)
    {
    }

    /// <summary><see cref="Interactable"/> changed on this node or one above it.</summary>
    protected virtual void OnInteractableChanged()
    {
    }

    /// <summary>Stores a property that changes only the picture; true when the value is new.</summary>
    protected bool SetLook<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        storage = value;
        Invalidate();
        return true;
    }

    /// <summary>The same for a rectangle of the drawing library, whose generic form ahead-of-time code cannot hold: it would be
    /// compiled in the frame that first shows a figure.</summary>
    protected bool SetLook(ref SKRect storage, SKRect value)
    {
        if (storage == value)
        {
            return false;
        }

        storage = value;
        Invalidate();
        return true;
    }
}
