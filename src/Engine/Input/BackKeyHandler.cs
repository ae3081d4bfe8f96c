namespace Velora.Engine;

/// <summary>One node's answer to the back key; see <see cref="BackKeyHandlers"/>.</summary>
public sealed class BackKeyHandler : IDisposable
{
    private bool isRemoved;

    internal BackKeyHandler(Node owner, Action action, int order, long sequence)
    {
        (Owner, Action, Order, Sequence) = (owner, action, order, sequence);
    }

    public Node Owner { get; }

    /// <summary>Can change without the handler losing its place.</summary>
    public Action Action { get; set; }

    public int Order { get; }

    /// <summary>
    /// Its node is active and not hidden, and it has not ended. A hidden node hears no tap, so it must not take the key either: a
    /// dialog hidden while a story plays over it would take the key from the story.
    /// </summary>
    public bool IsLive => !HasEnded && Owner.IsActiveInHierarchy && Owner.SelfAndAncestors().All(node => node.Visible);

    /// <summary>Removed, or its node destroyed. A node that is only inactive, as under a hidden screen, is heard again when shown.</summary>
    public bool HasEnded => isRemoved || Owner.IsDestroyed;

    internal long Sequence { get; }

    public void Dispose() => isRemoved = true;
}
