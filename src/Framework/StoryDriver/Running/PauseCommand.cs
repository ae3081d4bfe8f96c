namespace Velora.StoryDriver;

/// <summary>Stops the driver from the next frame on, until <see cref="NovelContext.IsPaused"/> is cleared.</summary>
public sealed class PauseCommand : NovelCommand
{
    public PauseCommand() => IsFlushable = false;

    public override void Start(NovelContext context) => context.IsPaused = true;
}
