namespace Velora.StoryDriver;

/// <summary>The commands that run beside the story, in the order in which they started.</summary>
public sealed class AsyncCommands
{
    private readonly List<INovelCommand> commands = [];

    public int Count => commands.Count;

    public bool IsEmpty => Count == 0;

    public void Add(INovelCommand command) => commands.Add(command);

    public void Clear() => commands.Clear();

    public IReadOnlyList<T> FindAll<T>() => [.. commands.OfType<T>()];

    public void Update(NovelContext context)
    {
        commands.ForEach(command => command.Update(context));
        RemoveEnded();
    }

    /// <summary>Completes the commands up to the first that stays busy, or none if any forbids it. True when none is left.</summary>
    public bool Flush(NovelContext context)
    {
        if (!commands.TrueForAll(command => command.IsFlushable))
        {
            return false;
        }

        foreach (var command in commands)
        {
            command.Flush(context);
            if (command.IsBusy)
            {
                break;
            }
        }

        RemoveEnded();
        return IsEmpty;
    }

    private void RemoveEnded() => commands.RemoveAll(command => !command.IsBusy);
}
