namespace Velora.Engine;

/// <summary>The portrait screen that the game sees whatever the window's size. Screen points count from its lower left.</summary>
public static class Screen
{
    public const int Width = 750;
    public const int Height = 1334;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Rect = new(0, 0, Width, Height);
}
