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

    /// <summary>Only the reader turns the page, and its prompt shows as it should.</summary>
    public override bool IsIdle(NovelContext context) =>
        IsBusy && !TurnsByItself(context) && context.UiController.IsPagePromptOpen == ShowsPrompt(context) && !duration.IsFinished;

    public override void Update(NovelContext context)
    {
        if (!IsBusy)
        {
            return;
        }

        context.UiController.OpenPagePrompt(ShowsPrompt(context));
        if (TurnsByItself(context))
        {
            duration.Update(Time.DeltaTime);
        }

        if (duration.IsFinished)
        {
            Flush(context);
        }
    }

    private bool ShowsPrompt(NovelContext context) =>
        !IsTurnedAfterVoice(context) && !context.IsInterruptAutoPagingMode && !context.UiController.IsTitleVisible();

    private bool IsTurnedAfterVoice(NovelContext context) => IsAutoPlay || context.AutoPagingMode;

    private bool TurnsByItself(NovelContext context) =>
        (IsTurnedAfterVoice(context) && !context.IsVoicePlaying) || context.IsInterruptAutoPagingMode || context.IsSkipping;

    public override void Flush(NovelContext context)
    {
        AddTextLogService.Commit(context);
        context.UiController.OpenPagePrompt(false);
        context.IsInterruptAutoPagingMode = false;
        IsBusy = false;
    }
}
