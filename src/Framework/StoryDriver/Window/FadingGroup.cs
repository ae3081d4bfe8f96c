namespace Velora.StoryDriver;

/// <summary>
/// A part of the interface that comes and goes with a short fade. While closed it takes no input, and its children keep their state.
/// </summary>
public class FadingGroup : Node
{
    private const float FadeSeconds = 0.15f;

    public FadingGroup(bool isOpen = false) => Open(isOpen);

    public bool IsOpen
    {
        get => BlocksInput;
        set
        {
            if (value != IsOpen)
            {
                Open(value);
            }
        }
    }

    private void Open(bool isOpen)
    {
        BlocksInput = isOpen;
        if (IsActiveInHierarchy)
        {
            this.KillTweens();
            this.FadeTo(isOpen ? 1 : 0, FadeSeconds);
        }
        else
        {
            Alpha = isOpen ? 1 : 0;
        }
    }
}
