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

    /// <summary>Its node is active, and it has not ended.</summary>
    public bool IsLive => !HasEnded && Owner.IsActiveInHierarchy;

    /// <summary>Removed, or its node destroyed. A node that is only inactive, as under a hidden screen, is heard again when shown.</summary>
    public bool HasEnded => isRemoved || Owner.IsDestroyed;

    internal long Sequence { get; }

    public void Dispose() => isRemoved = true;
}
