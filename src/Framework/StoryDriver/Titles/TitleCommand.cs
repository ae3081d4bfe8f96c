/*
 * Puts a title up or waits for one to finish, with IsBusy telling which. Without a kind, the
 * command stays busy while the title plays; Update tries again by itself in the automatic and
 * skipping modes, and otherwise only Flush does.
 */
namespace Velora.StoryDriver;

/// <summary>Shows a title over the picture. Without a kind it removes the one that is up, once that has played.</summary>
public sealed class TitleCommand(string? kind = null, string mainTitle = "", string subTitle = "") : NovelCommand
{
    public override void Start(NovelContext context)
    {
        // ShowTitleText ignores a call while a title is up, so one that has played must go first.
        RemoveTitleIfPlayed(context);
        if (!string.IsNullOrEmpty(kind))
        {
            context.UiController.ShowTitleText(kind, mainTitle, subTitle);
            IsBusy = false;
        }
    }

    public override void Update(NovelContext context)
    {
        if (GoesOnWithoutTaps(context))
        {
            Flush(context);
        }
    }

    public override void Flush(NovelContext context)
    {
        if (IsBusy)
        {
            RemoveTitleIfPlayed(context);
        }
    }

    private static bool GoesOnWithoutTaps(NovelContext context) =>
        context.AutoPagingMode || context.IsSkipping || context.IsAutoPlayPage || context.IsAutoMode;

    private void RemoveTitleIfPlayed(NovelContext context)
    {
        IsBusy = context.UiController.IsTitleVisible();
        if (!IsBusy)
        {
            context.UiController.HideTitleText();
        }
    }
}
