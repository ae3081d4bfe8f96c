namespace Velora.Engine;

/// <summary>The words of a layout. Each sets a few properties and returns the node, so a tree is written as one expression.</summary>
public static class Placement
{
    extension<T>(T node)
        where T : Node
    {
        public T With(Action<T> configure)
        {
            configure(node);
            return node;
        }

        /// <summary>Adds children to a node that was made elsewhere, such as a field.</summary>
        public T Holding(params IEnumerable<Node?> children) => node.With(n => n.Add(children));

        /// <summary>
        /// Adds one child. A node is itself a sequence of its children, which the other overload would take in its place.
        /// </summary>
        public T Holding(Node? child) => node.With(n => n.Add(child));

        public T Named(string name) => node.With(n => n.Name = name);

        public T Hidden() => node.With(n => n.Active = false);

        public T Sized(float width, float height) => node.Wide(width).Tall(height);

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.With(n => n.Width = width);

        public T Tall(float height) => node.With(n => n.Height = height);

        public T AtLeast(float width = 0, float height = 0) => node.With(n => n.MinSize = new Vector2(width, height));

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            node.With(n => n.MaxSize = new Vector2(width, height));

        public T Grow(float weight = 1) => node.With(n => n.GrowWeight = weight);

        /// <summary>Where the node sits across its row or column.</summary>
        public T Aligned(Align align) => node.With(n => n.AlignSelf = align);

        public T Padded(Insets padding) => node.With(n => n.Padding = padding);

        public T Padded(float horizontal, float vertical) => node.Padded(Insets.Symmetric(horizontal, vertical));

        public T Spaced(Insets margin) => node.With(n => n.Margin = margin);

        public T Spaced(float horizontal, float vertical) => node.Spaced(Insets.Symmetric(horizontal, vertical));

        public T Rounded(float radius = float.MaxValue) => node.With(n => n.CornerRadius = radius);

        public T Clipped() => node.With(n => n.ClipsChildren = true);

        /// <summary>Keeps the pointer from what lies behind the node.</summary>
        public T Solid() => node.With(n => n.IsHitTarget = true);

        public T Ordered(int sortingOrder) => node.With(n => n.SortingOrder = sortingOrder);

        /// <summary>Pins the node's own <paramref name="anchor"/> point to the same point of the parent, then moves it (y up).</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => node.Anchored(anchor, anchor, anchor).With(n => n.Position = new(x, y));

        /// <summary>Covers the parent, less a margin.</summary>
        public T Fill(Insets margin = default) => node.Anchored(Vector2.Zero, Vector2.One, Anchor.Center).Spaced(margin);

        /// <summary>Runs along the parent's top edge, as tall as its content unless it has a height.</summary>
        public T DockTop(Insets margin = default) => node.Anchored(Anchor.TopLeft, Anchor.TopRight, Anchor.Top).Spaced(margin);

        public T DockBottom(Insets margin = default) => node.Anchored(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom).Spaced(margin);

        public T DockLeft(Insets margin = default) => node.Anchored(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Spaced(margin);

        public T DockRight(Insets margin = default) => node.Anchored(Anchor.BottomRight, Anchor.TopRight, Anchor.Right).Spaced(margin);

        /// <summary>Places the node by anchors alone, outside the parent's flow and padding.</summary>
        public T Anchored(Vector2 min, Vector2 max, Vector2 pivot) => node.With(n =>
        {
            n.AnchorMin = min;
            n.AnchorMax = max;
            n.Pivot = pivot;
            n.IgnoreLayout = true;
        });
    }

    /// <summary>Ends a subscription when the node is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Node node)
        where T : IDisposable => node.Own(subscription);
}
