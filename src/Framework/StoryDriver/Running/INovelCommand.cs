namespace Velora.StoryDriver;

/// <summary>One step of a story. It is started and updated in the same frame, then updated once a frame while it is busy.</summary>
public interface INovelCommand
{
    /// <summary>When still busy after its first update, the command runs beside the story instead of holding it.</summary>
    bool IsAsync { get; }

    bool IsBusy { get; }

    /// <summary>A tap may complete the command now.</summary>
    bool IsFlushable { get; }

    void Start(NovelContext context);

    void Update(NovelContext context);

    /// <summary>Whether its updates would change nothing until input or another step changes the context: it waits for the reader.</summary>
    bool IsIdle(NovelContext context) => false;

    /// <summary>Completes the command at once. It may still be busy afterwards.</summary>
    void Flush(NovelContext context);
}
