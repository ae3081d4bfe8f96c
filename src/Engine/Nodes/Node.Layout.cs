namespace Velora.Engine;

// On each axis a node takes its fixed size if it has one, else the span between its anchors, else what its content needs.
// A plain node stacks its children on top of each other and needs as much room as the largest.
public partial class Node
{
    private const int MaxLayoutPasses = 8;

    private bool needsLayout = true;
    private bool isLayingOut;
    private float measuredForWidth = float.NaN;
    private Vector2 measured;

    /// <summary>A fixed width; null leaves it to the anchors or the content.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    /// <summary>A fixed height; null leaves it to the anchors or the content.</summary>
    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>The least size the node asks for, however small its content.</summary>
    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    /// <summary>The most the node asks for, however large its content.</summary>
    public Vector2 MaxSize { get; set => SetLayout(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>The lower-left anchor, in fractions of the parent. By default the anchors span the whole parent.</summary>
    public Vector2 AnchorMin { get; set => SetLayout(ref field, value); }

    public Vector2 AnchorMax { get; set => SetLayout(ref field, value); } = Vector2.One;

    /// <summary>The point, in fractions of the node, that is positioned and around which it turns and scales.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = Anchor.Center;

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>In a row or column: this node's share of the room that the others leave.</summary>
    public float GrowWeight { get; set => SetLayout(ref field, value); }

    /// <summary>In a row or column: where the node sits across it, in place of the line's own rule.</summary>
    public Align? AlignSelf { get; set => SetLayout(ref field, value); }

    /// <summary>The node follows its anchors even in a row, column or grid, and adds nothing to its parent's size.</summary>
    public bool IgnoreLayout { get; set => SetLayout(ref field, value); }

    /// <summary>When off, the children stay where they are.</summary>
    public bool LayoutEnabled { get; set => SetLayout(ref field, value); } = true;

    /// <summary>The children that take room.</summary>
    protected IEnumerable<Node> FlowChildren => children.Where(child => child.TakesRoom);

    private bool TakesRoom => Active && !IgnoreLayout && !IsDestroyed;

    /// <summary>The size the node asks for when it may be at most so wide; padding included, margin not.</summary>
    public Vector2 Measure(float availableWidth = float.PositiveInfinity)
    {
        var width = Width ?? Math.Min(availableWidth, MaxSize.X);
        if (width != measuredForWidth)
        {
            var content = Width is null || Height is null ? MeasureContent(Math.Max(0, width - Padding.Horizontal)) : default;
            var wanted = Vector2.Min(Vector2.Max(content + Padding.Size, MinSize), MaxSize);
            measured = new Vector2(Width ?? wanted.X, Height ?? wanted.Y);
            measuredForWidth = width;
        }

        return measured;
    }

    /// <summary>Like <see cref="Measure"/>, with the margin.</summary>
    public Vector2 MeasureOuter(float availableWidth) => Measure(availableWidth - Margin.Horizontal) + Margin.Size;

    /// <summary>Brings the layout of this node's whole tree up to date now. It happens by itself before every drawing.</summary>
    public void RebuildLayout()
    {
        var top = this;
        while (top.Parent is not null)
        {
            top = top.Parent;
        }

        if (top.isLayingOut)
        {
            return;
        }

        top.isLayingOut = true;
        try
        {
            for (var pass = 0; top.needsLayout && pass < MaxLayoutPasses; pass++)
            {
                top.Arrange(new Rect(Vector2.Zero, top.Measure(Screen.Width)));
            }
        }
        finally
        {
            top.isLayingOut = false;
        }
    }

    /// <summary>For layouts: gives the node its rectangle in the parent's space.</summary>
    public void Arrange(Rect slot)
    {
        var newSize = Vector2.Max(slot.Size, Vector2.Zero);
        var newPoint = slot.Min + slot.Size * Pivot;
        if (newPoint != restingPoint || newSize != size)
        {
            CountLookChange();
            if (IsActiveInHierarchy)
            {
                host?.Damage.Mark(this);
            }
        }

        restingPoint = newPoint;
        if (!needsLayout && newSize == size)
        {
            return;
        }

        needsLayout = false;
        size = newSize;
        ArrangeChildren(ArrangedRect.Inset(Padding));
        OnArranged();
    }

    /// <summary>For layouts: places the node by its anchors within an area of the parent's space.</summary>
    public void ArrangeIn(Rect area)
    {
        area = area.Inset(Margin);
        var span = Rect.Between(area.Min + area.Size * AnchorMin, area.Min + area.Size * AnchorMax);
        var width = Width ?? (AnchorMin.X != AnchorMax.X ? span.Width : Measure(area.Width > 0 ? area.Width : float.PositiveInfinity).X);
        var height = Height ?? (AnchorMin.Y != AnchorMax.Y ? span.Height : Measure(width).Y);
        var wanted = new Vector2(width, height);
        Arrange(new Rect(span.Min + (span.Size - wanted) * Pivot, wanted));
    }

    /// <summary>What the content needs, without padding, when it may be at most so wide.</summary>
    protected virtual Vector2 MeasureContent(float availableWidth) =>
        FlowChildren.Aggregate(Vector2.Zero, (largest, child) => Vector2.Max(largest, child.MeasureOuter(availableWidth)));

    /// <summary>Places the <see cref="FlowChildren"/> within the padded area.</summary>
    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in FlowChildren.ToList())
        {
            child.ArrangeIn(area);
        }
    }

    /// <summary>The node and its children have just been given their rectangles.</summary>
    protected virtual void OnArranged()
    {
    }

    /// <summary>Stores a property that changes sizes or places; true when the value is new.</summary>
    protected bool SetLayout<T>(ref T storage, T value)
    {
        if (!SetLook(ref storage, value))
        {
            return false;
        }

        InvalidateLayout();
        return true;
    }

    protected void InvalidateLayout()
    {
        Invalidate();
        for (var node = this; node is not null; node = node.Parent)
        {
            node.needsLayout = true;
            node.measuredForWidth = float.NaN;
        }
    }

    private void ArrangeChildren(Rect area)
    {
        if (LayoutEnabled)
        {
            ArrangeContent(area);
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!LayoutEnabled && !child.IgnoreLayout)
            {
                child.Arrange(new Rect(child.restingPoint + child.ArrangedRect.Min, child.size));
            }
            else if (!child.TakesRoom)
            {
                child.ArrangeIn(child.IgnoreLayout ? ArrangedRect : area);
            }
        }
    }
}
