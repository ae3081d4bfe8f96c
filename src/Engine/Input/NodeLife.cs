namespace Velora.Engine;

/// <summary>
/// Whether a node has ended: destroyed, or deactivated after it was seen active. A node that is not active yet when it is taken as
/// an owner, such as a dialog that locks as it opens, ends only once it has been active.
/// </summary>
internal sealed class NodeLife(Node node)
{
    private bool wasActive = node.IsActiveInHierarchy;
    private bool hasEnded;

    /// <summary>Once ended, for good: a node that is shown again does not bring back what ended with it.</summary>
    public bool HasEnded
    {
        get
        {
            wasActive |= node.IsActiveInHierarchy;
            hasEnded |= node.IsDestroyed || wasActive && !node.IsActiveInHierarchy;
            return hasEnded;
        }
    }
}
