namespace Velora.StoryDriver;

/// <summary>Opens the message window, or closes it together with the name plate and the prompt.</summary>
public sealed class WindowCommand(bool showWindow) : NovelCommand
{
    public override void Start(NovelContext context)
    {
        context.UiController.OpenMessageWindow(showWindow);
        if (!showWindow)
        {
            context.UiController.OpenNameWindow(false);
            context.UiController.OpenPagePrompt(false);
        }
    }
}
