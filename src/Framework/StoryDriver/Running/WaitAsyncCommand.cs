namespace Velora.StoryDriver;

/// <summary>Holds the story until nothing runs beside it any more.</summary>
public sealed class WaitAsyncCommand : NovelCommand
{
    public override void Start(NovelContext context) => IsBusy = true;

    public override void Update(NovelContext context) => IsBusy = !context.AsyncCommands.IsEmpty;
}
