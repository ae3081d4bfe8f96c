namespace Velora.UI;

/// <summary>Values that callers of the common UI pass to it.</summary>
public static class ConstCommonUI
{
    /// <summary>Whether the screen's cover shows the loading clock.</summary>
    public enum LoadingDisplayOption
    {
        Default,
        Show,
        Disable,
    }
}
