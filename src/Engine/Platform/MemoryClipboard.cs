namespace Velora.Engine;

/// <summary>A clipboard of the game's own, for hosts without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
