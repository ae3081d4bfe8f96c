namespace App.UI;

/// <summary>
/// The steps by which a screen comes in, whether a scene or one of the story scene's screens: it loads under the cover, with input
/// locked by a lock that the screen owns; then it is revealed, and the screen's own lock holds until the screen unlocks input. A
/// screen that leads elsewhere instead of showing abandons its entry and stays covered and locked until it goes.
/// </summary>
public sealed class ScreenEntry(Node screen)
{
    private TaskHandle? task;
    private InputLock? entering;
    private bool isBeginning;

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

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

    /// <summary>Ends the entry where it stands, covered and locked.</summary>
    public void Abandon()
    {
        HandOver();

        // A load that needs no frame gives up within the first step, before the task's handle is known: it is the one running.
        (task ?? (isBeginning ? TaskHandle.Running?.Root : null))?.Stop();
    }

    /// <summary>
    /// The lock ends with the routine if the load fails or is stopped. Otherwise the screen keeps it, in its place before any dialog
    /// that opened meanwhile, until it unlocks input or goes.
    /// </summary>
    private IEnumerator Run(Func<IEnumerator> load, Func<IEnumerator> reveal)
    {
        entering = screen.Host.Input.Locks.Take($"{screen.Name} entering", screen, TaskHandle.Running);
        yield return load();
        HandOver();
        yield return reveal();
    }

    private void HandOver()
    {
        if (entering is { IsHeld: true } held) CommonUI.LockScreen(screen, held);
        entering = null;
    }
}
