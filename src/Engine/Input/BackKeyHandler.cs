namespace Velora.Engine;

/// <summary>One node's answer to the back key; see <see cref="BackKeyHandlers"/>.</summary>
public sealed class BackKeyHandler : IDisposable
{
    private bool isRemoved;
    private Func<bool> answer;
    private Action? action;

    internal BackKeyHandler(Node owner, Func<bool> answer, int order, long sequence)
    {
        (Owner, this.answer, Order, Sequence) = (owner, answer, order, sequence);
    }

    public Node Owner { get; }

    /// <summary>Runs on the key; false passes the key on to the handler behind. Can change without the handler losing its place.</summary>
    public Func<bool> Answer
    {
        get => answer;
        set => (answer, action) = (value, null);
    }

    /// <summary>An answer that always takes the key: the one it was given as such, or one that runs <see cref="Answer"/>.</summary>
    public Action Action
    {
        get => action ??= () => answer();
        set => (answer, action) = (Taking(value), value);
    }

    public int Order { get; }

    /// <summary>
    /// Its node is active and not hidden, and it has not ended. A hidden node hears no tap, so it must not take the key either: a
    /// dialog hidden while a story plays over it would take the key from the story.
    /// </summary>
    public bool IsLive => !HasEnded && Owner.IsActiveInHierarchy && Owner.SelfAndAncestors().All(node => node.Visible);

    /// <summary>Removed, or its node destroyed. A node that is only inactive, as under a hidden screen, is heard again when shown.</summary>
    public bool HasEnded => isRemoved || Owner.IsDestroyed;

    internal long Sequence { get; }

    public void Dispose() => isRemoved = true;

    internal static Func<bool> Taking(Action action) => () =>
    {
        action();
        return true;
    };
}
