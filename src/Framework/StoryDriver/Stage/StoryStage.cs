namespace Velora.StoryDriver;

/// <summary>Everything of a story that is seen behind the message window.</summary>
public sealed class StoryStage(IAnimatorLayer textWindow) : Shape(Color.Black)
{
    public IAnimatorLayer TextWindow { get; } = textWindow;

    /// <summary>What shows where no picture is.</summary>
    public Color ClearColor { get => Color; set => Color = value; }
}
