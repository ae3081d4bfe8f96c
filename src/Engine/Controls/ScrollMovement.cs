namespace Velora.Engine;

/// <summary>What a scroll view does when its content reaches an end.</summary>
public enum ScrollMovement
{
    /// <summary>The content stretches past the end and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the end.</summary>
    Clamped,
}
