namespace Velora.UI;

/// <summary>
/// A node that holds a screen's dialogs and their logic. It takes no place in the layout of the screen around it, so that the dialogs
/// within, which fill their holder, shade the whole screen and keep taps from the bars too, wherever the screen puts the holder.
/// </summary>
public abstract class DialogHolder : Node
{
    protected DialogHolder() => IgnoreLayout = true;
}
