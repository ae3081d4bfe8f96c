namespace Velora.Engine;

/// <summary>
/// The holds on input. Each lock names its owner and ends when it is released or its owner ends: a node that is deactivated or
/// destroyed, or a task that is over, however it ended. A node hears the pointer and the back key while no held lock covers it.
/// An open layer, such as a dialog, is not covered by the locks that owners outside it took before it opened; a sealed layer is
/// covered by no lock from outside it at all.
/// </summary>
public sealed class InputLocks
{
    private readonly List<InputLock> locks = [];
    private readonly List<InputLayer> layers = [];
    private long taken;

    /// <summary>The locks that hold now, the oldest first.</summary>
    public IReadOnlyList<InputLock> Held
    {
        get
        {
            Prune();
            return locks;
        }
    }

    /// <param name="owner">Names the owner for whoever looks for a lock that stays too long.</param>
    /// <param name="node">The lock ends when this node is deactivated or destroyed.</param>
    /// <param name="until">The lock ends when this is done, as a task is when it ends.</param>
    public InputLock Take(string owner, Node? node = null, IWaitable? until = null)
    {
        var held = new InputLock(owner, ++taken, node, until);
        locks.Add(held);
        return held;
    }

    /// <summary>Lets the node's subtree hear input over the locks that were taken before, while the node is active.</summary>
    public InputLayer OpenLayer(Node node, bool isSealed = false)
    {
        Prune();
        var layer = new InputLayer(node, ++taken, isSealed);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Forgets the locks and layers that have ended: what has ended holds its node, and so the node's whole screen.</summary>
    internal void Prune()
    {
        locks.RemoveAll(held => !held.IsHeld);
        layers.RemoveAll(layer => layer.HasEnded);
    }

    /// <summary>Whether input is kept from the node; with none, whether any lock is held.</summary>
    public bool Covers(Node? node) => Held.Any(held => node is null || !IsExempt(node, held));

    private bool IsExempt(Node node, InputLock held) => layers.Any(layer =>
        layer.IsOpen
        && node.IsWithin(layer.Node)
        && held.Node?.IsWithin(layer.Node) != true
        && (layer.IsSealed || held.Order < layer.Order));
}
