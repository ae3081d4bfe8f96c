namespace Velora.StoryDriver;

/// <summary>Sets what shows where no background does.</summary>
/// <param name="color">Six hexadecimal digits, red first.</param>
public sealed class BackgroundColorCommand(string color) : NovelCommand
{
    public override void Start(NovelContext context) => context.UiController.SetBackgroundColor(color);
}
