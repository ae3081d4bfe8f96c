namespace Velora.StoryDriver;

/// <summary>A change of the stage over time. Its members mean what those of <see cref="INovelCommand"/> do.</summary>
public interface IEffect
{
    bool IsBusy { get; }

    bool IsFlushable { get; }

    void Start(NovelContext context);

    void Update(NovelContext context);

    void Flush(NovelContext context);
}
