namespace Velora.Engine;

/// <summary>One hold on input; see <see cref="InputLocks"/>.</summary>
public sealed class InputLock : IDisposable
{
    private readonly NodeLife? life;
    private IWaitable? until;
    private bool isReleased;

    internal InputLock(string owner, long order, Node? node, IWaitable? until, double takenAt)
    {
        (Owner, Order, Node, this.until, TakenAt, CountsFrom) = (owner, order, node, until, takenAt, takenAt);
        life = node is null ? null : new NodeLife(node);
    }

    public string Owner { get; }

    /// <summary>The node whose end ends the lock, if any.</summary>
    public Node? Node { get; }

    public bool IsHeld => !isReleased && life?.HasEnded != true && until?.IsDone != true;

    /// <summary>The task whose end ends the lock, if it is one.</summary>
    public TaskHandle? Task => until as TaskHandle;

    /// <summary>The run time at which it was taken.</summary>
    public double TakenAt { get; }

    internal long Order { get; }

    /// <summary>The run time from which its hold counts towards a mention in the log: its taking, or the end of a layer over it.</summary>
    internal double CountsFrom { get; set; }

    /// <summary>It has been named in the log as one that stays too long.</summary>
    internal bool IsReported { get; set; }

    /// <summary>Whether the node, or a task that runs on it, holds the lock, or a node or task within the node's subtree.</summary>
    public bool IsHeldWithin(Node node) => IsHeld && (Node?.IsWithin(node) == true || Task?.Root.Owner.IsWithin(node) == true);

    public void Release() => isReleased = true;

    /// <summary>From now on only a release or the lock's node ends it; it keeps its place among the locks and layers.</summary>
    public void Outlast() => until = null;

    public void Dispose() => Release();

    public override string ToString() => Owner;
}
