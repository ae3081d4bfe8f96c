namespace Velora.Engine;

/// <summary>The text that was copied last.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
