namespace Velora.Engine;

/// <summary>The directions in which a scroll view moves.</summary>
[Flags]
public enum ScrollAxes
{
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
