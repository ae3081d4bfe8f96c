namespace Velora.Engine;

/// <summary>What a phone would show above the game, drawn in the window: one dialog or ad at a time, and toasts.</summary>
internal sealed class SystemOverlay : Node, INativeDialogs
{
    private const int AboveTheGame = 10_000;
    private const float ToastSeconds = 6;

    private readonly Column toasts = new Column(gap: 16).DockTop(24);
    private (Node View, Action Dismissed, InputLayer Layer)? shown;

    public SystemOverlay()
    {
        SortingOrder = AboveTheGame;
        Add(toasts);
    }

    public bool IsShowing => shown is not null;

    public void Ask(string title, string message, string positive, string negative, Action<bool> answered)
    {
        var buttons = new Row(gap: 24)
        {
            new SystemButton(negative, Dismiss).Grow(),
            new SystemButton(positive, () => Close(() => answered(true)), isMain: true).Grow(),
        };
        var card = new Shape(SystemLook.Ivory) { StrokeColor = SystemLook.Brass }.Holding(new Column
        {
            new Shape(SystemLook.Plum).Padded(32, 28).Holding(SystemLook.Title(title, SystemLook.Ivory)),
            new Column(gap: 48) { SystemLook.Body(message, SystemLook.Ink), buttons }.Padded(new Insets(32, 48, 32, 40)),
        });
        var scrim = new Shape(SystemLook.Night.WithAlpha(0.75f)).Holding(card.Rounded(28).Clipped().Wide(640).At(Anchor.Center));
        Present(scrim, dismissed: () => answered(false));
    }

    public void Present(Node view, Action dismissed)
    {
        Dismiss();
        Add(view.Solid());
        // The sheet waits for the player's answer, which no lock of the game's stands in the way of; while it does, a lock that
        // the game holds for the answer does not keep the player from anything.
        shown = (view, dismissed, Host.Input.Locks.OpenLayer(view, isSealed: true));
        toasts.BringToFront();
    }

    public void Dismiss() => Close(shown?.Dismissed);

    /// <summary>A toast takes no input, so it never stands between the player and the game.</summary>
    public void Toast(string title, string message)
    {
        var toast = new Shape(SystemLook.Night) { StrokeColor = SystemLook.Brass, Alpha = 0 }.Rounded(20).Padded(32, 20);
        toast.Add(new Column(gap: 4)
        {
            new Text(title) { FontSize = 24, Weight = FontWeight.SemiBold, Color = SystemLook.Brass, RichText = false },
            new Text(message) { Color = SystemLook.Ivory, RichText = false },
        });
        toasts.Add(toast);
        toast.FadeTo(1, 0.25f);
        toast.After(ToastSeconds, () => toast.FadeTo(0, 0.25f).OnComplete(toast.Destroy));
    }

    private void Close(Action? then)
    {
        shown?.Layer.Dispose();
        shown?.View.Destroy();
        shown = null;
        then?.Invoke();
    }
}
