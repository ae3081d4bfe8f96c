namespace Velora.UI;

/// <summary>
/// Where the back key looks first, from back to front: the common bars' back button, then the active screen's own action, then any
/// node that answers the key itself (a story being read, a movie, a dialog at its sorting order).
/// </summary>
public static class BackKeyOrder
{
    public const int Bars = -2;
    public const int Screen = -1;
}
