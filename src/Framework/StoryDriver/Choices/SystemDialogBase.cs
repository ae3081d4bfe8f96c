namespace Velora.StoryDriver;

/// <summary>
/// A dialog of the story itself. It fills the screen, takes input once it has faded in, and is gone as soon as it closes.
/// </summary>
public abstract class SystemDialogBase : Node
{
    private const float FadeSeconds = 0.3f;

    protected SystemDialogBase() => (Alpha, BlocksInput) = (0, false);

    public void Close() => Destroy();

    protected override void OnStart() => this.FadeTo(1, FadeSeconds).OnComplete(() => BlocksInput = true);
}
