namespace Velora.StoryDriver;

/// <summary>A command that by default does nothing, holds the story while it is busy, and lets a tap complete it.</summary>
public abstract class NovelCommand : INovelCommand
{
    public bool IsAsync { get; protected init; }

    public bool IsBusy { get; protected set; }

    public bool IsFlushable { get; protected set; } = true;

    public virtual void Start(NovelContext context)
    {
    }

    public virtual void Update(NovelContext context)
    {
    }

    public virtual void Flush(NovelContext context)
    {
    }

    public virtual bool IsIdle(NovelContext context) => false;
}
