namespace Velora.UI;

/// <summary>
/// Where the back key looks first, from back to front: the common bars' back button, then the active screen's own action, then any
/// node that answers the key itself (a story being read, a movie, a dialog at its sorting order).
/// </summary>
public static class BackKeyOrder
{
    public const int Bars = -2;
    public const int Screen = -1;

    /// <summary>
    /// Lets the node answer the back key for as long as it lives, or until the handler is disposed. The front-most live handler
    /// answers; one that returns false passes the key to the handler behind it.
    /// </summary>
    public static BackKeyHandler BackKey(this Node owner, Func<bool> handler, int order = Screen) =>
        GameHost.Current.Input.BackKeys.Add(owner, handler, order);
}
