namespace Velora.UI;

/// <summary>
/// The frame of popups: a dimmed screen whose whole content, close button included, is the caller's. A popup derives from it and calls
/// <see cref="SetupBegin"/>, <see cref="SetupViewContent"/> and <see cref="Show"/> in this order.
/// </summary>
public class CommonPopupController : DialogFrame
{
    public const int DefaultOrderInLayer = 10;

    public void SetupBegin(
        Action? closeAction = null, Action? openEndAction = null, Action? closeEndAction = null, int orderInLayer = DefaultOrderInLayer)
    {
        FinishPendingClose();
        Prepare(closeAction ?? Close, openEndAction, closeEndAction, orderInLayer);
    }

    /// <summary>The content fills the screen. It is destroyed at the close; pass <paramref name="keepContent"/> for a field.</summary>
    public T SetupViewContent<T>(T content, bool keepContent = false)
        where T : Node => ReplaceContent(Body, content, keepContent);

    public void Show(bool reShow = false) => Open(reShow);

    public void CloseImmidiate(Action? action = null) => BeginClose(action, 0);

    public void SetBgAlpha(float alpha) => Background.Color = Background.Color.WithAlpha(alpha);

    public void RestoreBgAlpha() => SetBgAlpha(Palette.Scrim.A);
}
