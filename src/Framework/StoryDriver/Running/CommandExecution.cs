namespace Velora.StoryDriver;

/// <summary>Runs a provider's commands: in each frame as many as end at once, up to the first that holds the story.</summary>
public sealed class CommandExecution(NovelContext context)
{
    private INovelCommand? current;

    public bool IsBusy => current is not null || !context.AsyncCommands.IsEmpty;

    private bool IsHeldByReader =>
        context.UIMode == UIMode.Normal && (context.UiController.IsModal || context.UiController.AreUserInterfacesHidden);

    /// <summary>Nothing runs beside the story, and the command that holds it waits for the reader.</summary>
    public bool IsIdle => context.CommandProvider is null || IsHeldByReader || (context.AsyncCommands.IsEmpty && current?.IsIdle(context) == true);

    public void Exec()
    {
        if (context.CommandProvider is null || IsHeldByReader)
        {
            return;
        }

        context.AsyncCommands.Update(context);
        current?.Update(context);
        if (current is { IsBusy: true })
        {
            return;
        }

        current = null;
        PullCommands();
    }

    /// <summary>A tap: completes what runs beside the story and, once all of that has ended, the current command.</summary>
    public void Flush()
    {
        if (current is { IsFlushable: true } && context.AsyncCommands.Flush(context))
        {
            current.Flush(context);
        }
    }

    private void PullCommands()
    {
        while (context.CommandProvider?.GetCommand() is { } command)
        {
            command.Start(context);
            command.Update(context);
            if (command is { IsBusy: true, IsAsync: true })
            {
                context.AsyncCommands.Add(command);
            }
            else if (command.IsBusy)
            {
                current = command;
                return;
            }
        }

        AppSceneManager.Instance.SetNeverSleepMode(false);
    }
}
