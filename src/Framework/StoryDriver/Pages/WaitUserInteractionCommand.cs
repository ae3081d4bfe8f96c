namespace Velora.StoryDriver;

/// <summary>Holds the story at the end of a page until it is turned, and then commits the page to the backlog.</summary>
/// <param name="waitSeconds">When above 0, the page turns by itself this long after its voice, and no tap can turn it.</param>
public sealed class WaitUserInteractionCommand(float waitSeconds = 0) : NovelCommand
{
    public const float AutoPagingWaitSeconds = 1.5f;
    public const float SkipModeWaitSeconds = 0.03f;

    private DurationFunction duration = new();

    private bool IsAutoPlay => waitSeconds > 0;

    public override void Start(NovelContext context)
    {
        (IsBusy, IsFlushable) = (true, !IsAutoPlay);
        context.IsAutoPlayPage = IsAutoPlay;
        duration = new DurationFunction(IsAutoPlay ? waitSeconds : context.AutoPagingMode ? AutoPagingWaitSeconds : SkipModeWaitSeconds);
    }

    public override void Update(NovelContext context)
    {
        if (!IsBusy)
        {
            return;
        }

        var turnsAfterVoice = IsAutoPlay || context.AutoPagingMode;
        var readerTurns = !turnsAfterVoice && !context.IsInterruptAutoPagingMode;
        context.UiController.OpenPagePrompt(readerTurns && !context.UiController.IsTitleVisible());
        if ((turnsAfterVoice && !context.IsVoicePlaying) || context.IsInterruptAutoPagingMode || context.IsSkipping)
        {
            duration.Update(Time.DeltaTime);
        }

        if (duration.IsFinished)
        {
            Flush(context);
        }
    }

    public override void Flush(NovelContext context)
    {
        AddTextLogService.Commit(context);
        context.UiController.OpenPagePrompt(false);
        context.IsInterruptAutoPagingMode = false;
        IsBusy = false;
    }
}
