namespace App.UI;

/// <summary>
/// The steps by which a screen comes in, whether a scene or one of the story scene's screens: it loads under the cover, then it is
/// revealed. From its making until it has arrived the screen holds an arrival lock of its own, which a dialog that opens meanwhile
/// answers over; the screen has arrived once its reveal ends or it lets the player in sooner (<see cref="Arrive"/>). A load or reveal
/// that fails frees the lock with the rest of its routine. A screen that leads elsewhere instead of showing abandons its entry and
/// stays covered and locked until it goes.
/// </summary>
public sealed class ScreenEntry
{
    private readonly Node screen;
    private readonly InputLock arriving;
    private TaskHandle? task;
    private bool isBeginning;
    private bool isAbandoned;
    private bool isHandedOver;
    private bool isRevealed;

    /// <summary>Made with the screen, before it is in the tree, so that no frame passes between the screen before and this one unlocked.</summary>
    public ScreenEntry(Node screen)
    {
        this.screen = screen;
        arriving = screen.Host.Input.Locks.Take($"{screen.GetType().Name} arriving", screen);
    }

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    /// <summary>Its reveal has ended, or it has let the player in before the end.</summary>
    public bool IsArrived => isRevealed || isHandedOver && !arriving.IsHeld;

    /// <summary>Starts the steps on the screen; a load that fails, or that is abandoned, is never revealed.</summary>
    public TaskHandle Begin(Func<IEnumerator> load, Func<IEnumerator> reveal)
    {
        isBeginning = true;
        try
        {
            return task = screen.StartTask(Run(load, reveal));
        }
        finally
        {
            isBeginning = false;
        }
    }

    /// <summary>Lets the player in now, for a reveal that goes on after it has uncovered the screen.</summary>
    public void Arrive()
    {
        isHandedOver = true;
        arriving.Release();
    }

    /// <summary>Ends the entry where it stands, covered and locked.</summary>
    public void Abandon()
    {
        isAbandoned = true;
        HandOver();

        // A load that needs no frame gives up within the first step, before the task's handle is known: it is the one running.
        (task ?? (isBeginning ? TaskHandle.Running?.Root : null))?.Stop();
    }

    private IEnumerator Run(Func<IEnumerator> load, Func<IEnumerator> reveal)
    {
        try
        {
            yield return load();
            HandOver();
            yield return reveal();
            isRevealed = true;
            Arrive();
        }
        finally
        {
            // A load or reveal that failed or was stopped leaves nothing locked, unless the screen chose to stay covered.
            if (!isAbandoned) arriving.Release();
        }
    }

    /// <summary>Once loaded, the screen's arrival is one that a scene change that leaves it before it has arrived takes over.</summary>
    private void HandOver()
    {
        if (!isHandedOver && arriving.IsHeld) CommonUI.HoldArrival(screen, arriving);
        isHandedOver = true;
    }
}
