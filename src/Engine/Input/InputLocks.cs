namespace Velora.Engine;

/// <summary>
/// The holds on input. Each lock names its owner and ends when it is released or its owner ends: a node that is deactivated or
/// destroyed, or a task that is over, however it ended. A node hears the pointer and the back key while no held lock covers it.
/// An open layer, such as a dialog, is not covered by the locks that owners outside it took before it opened; a sealed layer is
/// covered by no lock from outside it at all. A lock held longer than <see cref="LongHoldSeconds"/> is named in the log once, so that
/// a screen that stays locked names who keeps it; the time in which a layer that it does not cover was open, such as a dialog that
/// waits for the player's answer, does not count, as the player was not kept from anything.
/// </summary>
public sealed class InputLocks(Func<double> now)
{
    /// <summary>How long a lock may hold before the log names it.</summary>
    public const double LongHoldSeconds = 5;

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
        var held = new InputLock(owner, ++taken, node, until, now());
        locks.Add(held);
        return held;
    }

    /// <summary>
    /// Releases the locks whose node lies within the node that no task holds: what a handler of that node that failed may have taken
    /// and would never release. A task's locks end with the task, and a lock of no node is its taker's to release.
    /// </summary>
    public void ReleaseWithin(Node node)
    {
        foreach (var held in locks.Where(held => held.Task is null && held.Node?.IsWithin(node) == true))
        {
            held.Release();
        }
    }

    /// <summary>The run time at which the next lock will have held too long, while one that is not named yet holds.</summary>
    internal double DueAt
    {
        get
        {
            var due = double.PositiveInfinity;
            foreach (var held in locks)
            {
                if (!held.IsReported && held.IsHeld) due = Math.Min(due, held.CountsFrom + LongHoldSeconds);
            }

            return due;
        }
    }

    /// <summary>Names in the log, once each, the locks that have held too long.</summary>
    internal void ReportLongHolds()
    {
        var time = now();
        foreach (var held in locks)
        {
            if (held.IsReported || !held.IsHeld) continue;
            if (IsAnsweredAbove(held)) held.CountsFrom = time;
            if (time - held.CountsFrom < LongHoldSeconds) continue;

            held.IsReported = true;
            Log.Report($"Input has been locked for {time - held.TakenAt:0.#} s by {held.Owner}.");
        }
    }

    /// <summary>Lets the node's subtree hear input over the locks that were taken before, while the node is active.</summary>
    public InputLayer OpenLayer(Node node, bool isSealed = false)
    {
        Prune();
        var layer = new InputLayer(node, ++taken, isSealed);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Whether a layer is open, such as a dialog that waits for the player's answer.</summary>
    public bool IsAnyLayerOpen => layers.Exists(layer => layer.IsOpen);

    /// <summary>Forgets the locks and layers that have ended: what has ended holds its node, and so the node's whole screen.</summary>
    internal void Prune()
    {
        locks.RemoveAll(held => !held.IsHeld);
        layers.RemoveAll(layer => layer.HasEnded);
    }

    /// <summary>Whether input is kept from the node; with none, whether any lock is held.</summary>
    public bool Covers(Node? node) => Held.Any(held => node is null || !IsExempt(node, held));

    /// <summary>A layer that the lock does not cover is open, so the player has something to answer.</summary>
    private bool IsAnsweredAbove(InputLock held) => layers.Any(layer =>
        layer.IsOpen && held.Node?.IsWithin(layer.Node) != true && (layer.IsSealed || held.Order < layer.Order));

    private bool IsExempt(Node node, InputLock held) => layers.Any(layer =>
        layer.IsOpen
        && node.IsWithin(layer.Node)
        && held.Node?.IsWithin(layer.Node) != true
        && (layer.IsSealed || held.Order < layer.Order));
}
