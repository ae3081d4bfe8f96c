namespace Velora.UI;

/// <summary>The screen-wide sorting orders, from back to front. A scene keeps below <see cref="Bars"/>.</summary>
public static class Layer
{
    public const int Bars = 100;
    public const int Cover = 200;

    /// <summary>A dialog adds its own order to this, so every dialog can be answered above the cover.</summary>
    public const int Dialogs = 300;

    public const int Notices = 500;
    public const int Connecting = 600;
    public const int TapEffect = 700;
}
