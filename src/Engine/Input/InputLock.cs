namespace Velora.Engine;

/// <summary>One hold on input; see <see cref="InputLocks"/>.</summary>
public sealed class InputLock : IDisposable
{
    private readonly NodeLife? life;
    private IWaitable? until;
    private bool isReleased;

    internal InputLock(string owner, long order, Node? node, IWaitable? until)
    {
        (Owner, Order, Node, this.until) = (owner, order, node, until);
        life = node is null ? null : new NodeLife(node);
    }

    public string Owner { get; }

    /// <summary>The node whose end ends the lock, if any.</summary>
    public Node? Node { get; }

    public bool IsHeld => !isReleased && life?.HasEnded != true && until?.IsDone != true;

    internal long Order { get; }

    public void Release() => isReleased = true;

    /// <summary>From now on only a release or the lock's node ends it; it keeps its place among the locks and layers.</summary>
    public void Outlast() => until = null;

    public void Dispose() => Release();

    public override string ToString() => Owner;
}
