namespace Velora.Engine;

/// <summary>
/// Whether a node has ended: destroyed, or deactivated after it was seen active. A node that is not active yet when it is taken as
/// an owner, such as a dialog that locks as it opens, ends only once it has been active.
/// </summary>
internal sealed class NodeLife(Node node)
{
    private bool wasActive = node.IsActiveInHierarchy;

    public bool HasEnded
    {
        get
        {
            if (node.IsDestroyed)
            {
                return true;
            }

            wasActive |= node.IsActiveInHierarchy;
            return wasActive && !node.IsActiveInHierarchy;
        }
    }
}
