namespace Velora.UI;

/// <summary>
/// How every modal, popup and menu opens and closes: the fade and slide, the input lock, the back key and the callbacks.
/// A frame is hidden until it is shown, and can be set up and shown again after it has closed. While it shows, its shade takes every
/// press that would reach what lies under it, and it is a layer of input over the locks that were held before it opened, so that it
/// can be answered over a screen that waits; its back-key handler is in front of those of the nodes below it. It holds a lock of
/// its own only while it fades in (and a notice while it fades out), and leaves the locks of others alone. All of this ends with the frame, however it closes.
/// </summary>
public abstract class DialogFrame : Node
{
    public const float FadeTime = 0.4f;

    private const float FadeActionMoveValue = 30;

    // A dialog fades and slides as one picture, put together once while nothing in it changes instead of in every frame.
    private readonly KeptComposition kept;
    private TaskHandle? fade;
    private BackKeyHandler? backKey;
    private InputLayer? layer;
    private InputLock? fadeLock;
    private Node? content;
    private bool keepsContent;

    protected DialogFrame()
    {
        (Active, IgnoreLayout, SortingOrder) = (false, true, Layer.Dialogs);

        // The shade slides with the rest and reaches below the body by as much, so that it covers the screen wherever the body is.
        Add(Body.Holding(Background.Fill(new Insets(Bottom: -FadeActionMoveValue))));
        Body.Composition = kept = new KeptComposition(LookOfContent) { FollowsMoves = true };
    }

    public enum Status
    {
        Init,
        FadeIn,
        Main,
        FadeOut,
        End,
    }

    /// <summary>Raised at the start of every close.</summary>
    public event Action? OnDismiss;

    public Status CurrentStatus { get; private set; }

    /// <summary>Fades without the slide.</summary>
    public bool IsFadeWithNoAction { get; set; }

    protected static ICommonUIManager CommonUI => GameHost.Current.Container.Resolve<ICommonUIManager>();

    /// <summary>Dims the screen and keeps the pointer from it.</summary>
    protected Surface Background { get; } = Panel.Scrim();

    /// <summary>What slides in and fades, the shade first; it fills the screen.</summary>
    protected Node Body { get; } = [];

    protected Action? OpenEndCallback { get; set; }

    protected Action? CloseEndCallback { get; set; }

    public bool IsShowing() => CurrentStatus is not (Status.Init or Status.End);

    public void SetOpenEndCallback(Action? action) => OpenEndCallback = action;

    public void SetCloseEndCallback(Action? action) => CloseEndCallback = action;

    public void Close() => Close(null);

    /// <summary>
    /// Fades out and then runs the action in place of the close-end callback. During a fade the call and its action are dropped.
    /// </summary>
    public virtual void Close(Action? action) => BeginClose(action, FadeTime);

    /// <summary>Closes at once and calls nobody back: for a dialog whose owner has gone.</summary>
    public void Discard()
    {
        CloseEndCallback = null;
        CloseAtOnce();
    }

    /// <summary>Whether locks from below leave the dialog alone: for a notice that must be answered whatever the screen does.</summary>
    protected virtual bool IsSealed => false;

    /// <summary>Starts a set-up: takes the back key, which the dialog hears once it has opened.</summary>
    protected void Prepare(Action backAction, Action? openEndAction, Action? closeEndAction, int orderInLayer)
    {
        SortingOrder = Layer.Dialogs + orderInLayer;
        SetBackKeyAction(backAction);
        (OpenEndCallback, CloseEndCallback) = (openEndAction, closeEndAction);
    }

    protected void SetBackKeyAction(Action action)
    {
        if (backKey is { HasEnded: false })
        {
            backKey.Action = action;
            return;
        }

        backKey = Host.Input.BackKeys.Add(this, action, SortingOrder ?? Layer.Dialogs);
    }

    /// <summary>Puts content in place of the former. It is destroyed at the close unless it is kept, which only hides it.</summary>
    protected T ReplaceContent<T>(Node holder, T newContent, bool keepContent)
        where T : Node
    {
        if (newContent.IsDestroyed)
        {
            throw new InvalidOperationException($"{newContent.Name} was destroyed by an earlier close. Build it anew, or keep it.");
        }

        if (content != newContent)
        {
            RemoveContent();
        }

        (content, keepsContent) = (newContent, keepContent);
        (newContent.Active, newContent.Alpha) = (true, 1);
        holder.Add(newContent);
        return newContent;
    }

    /// <summary>False when the call is ignored because the dialog is showing already.</summary>
    protected bool Open(bool reShow)
    {
        if (IsShowing() && !reShow)
        {
            return false;
        }

        fade?.Stop();
        (CurrentStatus, Body.Alpha, Active) = (Status.FadeIn, 0, true);
        layer?.Dispose();
        layer = Host.Input.Locks.OpenLayer(this, IsSealed);
        BringToFront();
        SlideIn();
        fade = Body.FadeIn(FadeTime, this, EndOpening);
        HoldOwnLock(true);
        return true;
    }

    protected void BeginClose(Action? action, float seconds)
    {
        if (CurrentStatus != Status.Main)
        {
            return;
        }

        // The key does nothing while the dialog fades out, rather than reach what lies below it.
        backKey?.Action = () => { };
        CloseEndCallback = action ?? CloseEndCallback;
        CurrentStatus = Status.FadeOut;
        Body.Interactable = false;
        OnDismiss?.Invoke();
        fade = Body.FadeOut(seconds, this, EndClosing);
    }

    /// <summary>Ends a close that is fading out at once, so that a new set-up finds the dialog closed.</summary>
    protected void FinishPendingClose()
    {
        if (CurrentStatus == Status.FadeOut)
        {
            fade?.Stop();
            EndClosing();
        }
    }

    /// <summary>Closes without a fade, whatever state the dialog is in.</summary>
    protected void CloseAtOnce()
    {
        if (IsShowing())
        {
            fade?.Stop();
            EndClosing();
        }
    }

    /// <summary>
    /// The dialog's own lock: it ends with the dialog at the latest, and while it fades in, with the fade. It covers the screen too,
    /// so that nothing under a dialog that comes starts meanwhile. One that fades out only stops hearing taps itself, so that the
    /// screen under it takes the next tap at once.
    /// </summary>
    protected void HoldOwnLock(bool isHeld)
    {
        fadeLock?.Release();
        var opening = CurrentStatus == Status.FadeIn ? fade : null;
        fadeLock = isHeld ? Host.Input.Locks.Take($"dialog {GetType().Name} {(opening is null ? "closing" : "opening")}", this, opening) : null;
    }

    /// <summary>The dialog has just been hidden; the close-end callback runs next.</summary>
    protected virtual void OnClosed()
    {
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        kept.Dispose();
    }

    private void SlideIn()
    {
        Body.Interactable = true;
        Body.KillTweens();
        Body.Y = IsFadeWithNoAction ? 0 : FadeActionMoveValue;
        Body.MoveToY(0, FadeTime);
    }

    /// <summary>The body's own fade and slide are no change of what it holds.</summary>
    private int LookOfContent() => HashCode.Combine(Body.Children.Count, Body.Children.Sum(child => child.LookChanges));

    private void EndOpening()
    {
        kept.Release();
        CurrentStatus = Status.Main;
        HoldOwnLock(false);
        OpenEndCallback?.Invoke();
    }

    private void EndClosing()
    {
        kept.Release();
        (Active, CurrentStatus) = (false, Status.End);
        backKey?.Dispose();
        layer?.Dispose();
        HoldOwnLock(false);
        RemoveContent();
        OnClosed();
        CloseEndCallback?.Invoke();
    }

    private void RemoveContent()
    {
        if (keepsContent)
        {
            content?.Active = false;
        }
        else
        {
            content?.Destroy();
        }

        content = null;
    }
}
