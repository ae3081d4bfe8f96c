/*
 * Resets the interface for a page and returns the Typematic that TextCommand then updates to type
 * the message.
 */
namespace Velora.StoryDriver;

/// <summary>Prepares the interface for one page.</summary>
public static class SetupMessageWindowService
{
    public static Typematic Setup(NovelContext context, string speaker, string message)
    {
        var ui = context.UiController;
        if (speaker != "")
        {
            ui.SetNameText(NovelString.Create(speaker, context.BlackBoard).ToString());
        }

        // For narration the name window is closed, so its old text can stay.
        ui.OpenNameWindow(speaker != "");
        ui.ClearMessageText();
        ui.ClearRubyText();
        ui.OpenPagePrompt(false);
        ui.OpenMessageWindow(message != "");
        return new Typematic(NovelString.Create(message, context.BlackBoard));
    }
}
