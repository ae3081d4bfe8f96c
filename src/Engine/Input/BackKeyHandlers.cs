namespace Velora.Engine;

/// <summary>
/// The actions that the back key may run, each belonging to a node. The key goes to the front-most live one: the highest order,
/// and of equal orders the latest. A handler is heard while its node is active and not hidden, and leaves when it is removed or its node destroyed, in
/// any order.
/// </summary>
public sealed class BackKeyHandlers
{
    private readonly List<BackKeyHandler> handlers = [];
    private long added;

    /// <summary>Null when no handler lives; the application then does what it does without one.</summary>
    public BackKeyHandler? FrontMost
    {
        get
        {
            Prune();
            return handlers.Where(handler => handler.IsLive).MaxBy(handler => (handler.Order, handler.Sequence));
        }
    }

    /// <summary>Forgets the handlers that have ended: an ended handler holds its node, and so the node's whole screen.</summary>
    internal void Prune() => handlers.RemoveAll(handler => handler.HasEnded);

    public BackKeyHandler Add(Node owner, Action action, int order = 0)
    {
        Prune();
        var handler = new BackKeyHandler(owner, action, order, ++added);
        handlers.Add(handler);
        return handler;
    }
}
