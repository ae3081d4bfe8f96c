namespace Velora.Engine;

/// <summary>
/// One thing in the game's tree. A controller, view or cell is a node that builds its children in code, with a collection
/// initializer or <see cref="Add(Node)"/>. This file holds the tree; the other parts hold life, geometry, layout and looks.
/// </summary>
public partial class Node : IEnumerable<Node>
{
    private readonly List<Node> children = [];

    /// <summary>The type's name unless set. The test driver finds controls without a caption by it.</summary>
    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The place among the siblings; later ones are drawn in front and laid out further down.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                parent.isDrawOrderStale = true;
                parent.InvalidateLayout();
            }
        }
    }

    /// <summary>Adds a child at the end, taking it from its former parent. Null is skipped, so a layout can leave a part out.</summary>
    public void Add(Node? child) => child?.SetParent(this);

    public void Add(params IEnumerable<Node?> nodes)
    {
        foreach (var node in nodes.ToList())
        {
            Add(node);
        }
    }

    /// <summary>Moves the node under another parent, or out of the tree, where it rests until it is added again.</summary>
    public void SetParent(Node? parent, bool keepScreenPosition = false)
    {
        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{Name} cannot become its own descendant.");
        }

        var screenPosition = keepScreenPosition ? ScreenPosition : default;
        Parent?.children.Remove(this);
        Parent?.isDrawOrderStale = true;
        Parent?.InvalidateLayout();
        Parent = parent;
        parent?.children.Add(this);
        parent?.isDrawOrderStale = true;
        InvalidateLayout();
        if (keepScreenPosition)
        {
            ScreenPosition = screenPosition;
        }

        RefreshLife();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Takes every child off at once and destroys it.</summary>
    public void DestroyChildren()
    {
        while (children is [.., var last])
        {
            last.Destroy();
            last.SetParent(null);
        }
    }

    /// <summary>Whether this is the given node or one of its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This node, its parent and so on up to the root.</summary>
    public IEnumerable<Node> SelfAndAncestors()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    /// <summary>This node and everything below it, active or not, parents first.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                pending.Push(node.children[i]);
            }
        }
    }

    public T? FindInParents<T>()
        where T : class => SelfAndAncestors().OfType<T>().FirstOrDefault();

    public T? FindInChildren<T>()
        where T : class => SelfAndDescendants().OfType<T>().FirstOrDefault();

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
