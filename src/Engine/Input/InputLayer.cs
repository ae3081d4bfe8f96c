namespace Velora.Engine;

/// <summary>A part of the tree that hears input over older locks; see <see cref="InputLocks"/>.</summary>
public sealed class InputLayer : IDisposable
{
    private bool isClosed;

    internal InputLayer(Node node, long order, bool isSealed)
    {
        (Node, Order, IsSealed) = (node, order, isSealed);
    }

    public Node Node { get; }

    public bool IsSealed { get; }

    /// <summary>While its node is active; it closes for good when disposed or its node destroyed.</summary>
    public bool IsOpen => !isClosed && Node.IsActiveInHierarchy;

    internal bool HasEnded => isClosed || Node.IsDestroyed;

    internal long Order { get; }

    public void Dispose() => isClosed = true;
}
