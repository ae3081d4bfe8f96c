namespace Velora.Engine;

/// <summary>
/// The answers to the back key, each belonging to a node. The key goes to the front-most live one: the highest order, and of equal
/// orders the latest; one that declines passes it to the next behind. A handler is heard while its node is active and not hidden,
/// and leaves when it is removed or its node destroyed, in any order.
/// </summary>
public sealed class BackKeyHandlers
{
    private readonly List<BackKeyHandler> handlers = [];
    private long added;

    /// <summary>Null when no handler lives; the application then does what it does without one.</summary>
    public BackKeyHandler? FrontMost => InOrder().FirstOrDefault();

    /// <summary>Forgets the handlers that have ended: an ended handler holds its node, and so the node's whole screen.</summary>
    internal void Prune() => handlers.RemoveAll(handler => handler.HasEnded);

    /// <summary>Adds an answer that always takes the key.</summary>
    public BackKeyHandler Add(Node owner, Action action, int order = 0)
    {
        var handler = Add(owner, BackKeyHandler.Taking(action), order);
        handler.Action = action;
        return handler;
    }

    /// <summary>Adds an answer that may decline the key by returning false.</summary>
    public BackKeyHandler Add(Node owner, Func<bool> answer, int order = 0)
    {
        Prune();
        var handler = new BackKeyHandler(owner, answer, order, ++added);
        handlers.Add(handler);
        return handler;
    }

    /// <summary>
    /// Hands the key to the live handlers from the front-most back, until one takes it. A handler whose node may not hear input keeps
    /// the key from those behind it, as a locked dialog keeps a tap from its screen. False when none took it, nor kept it.
    /// </summary>
    public bool Press(Func<Node, bool> mayHear)
    {
        foreach (var handler in InOrder().ToList())
        {
            if (!mayHear(handler.Owner) || handler.Answer())
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerable<BackKeyHandler> InOrder()
    {
        Prune();
        return handlers.Where(handler => handler.IsLive).OrderByDescending(handler => (handler.Order, handler.Sequence));
    }
}
