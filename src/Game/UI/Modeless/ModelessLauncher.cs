namespace App.UI;

/// <summary>Asks the server what there is to announce and queues the notices. A failed request queues nothing.</summary>
public abstract class ModelessLauncher
{
    /// <summary>The last launch has ended, however it went.</summary>
    public bool IsComplete { get; private set; }

    protected static ApiRequestManager Api => ApiRequestManager.Instance;

    protected static void Announce(IEnumerable<AbstructModelessParam> notices) =>
        notices.ToList().ForEach(CommonModelessController.Instance.AddModelessParam);

    /// <param name="task">The request.</param>
    /// <param name="announce">Runs only after a success.</param>
    /// <param name="endCallback">Runs last, also after a failure.</param>
    protected IEnumerator Launch(RequestTask task, IEnumerator announce, Action? endCallback)
    {
        IsComplete = false;
        yield return task;
        if (task.Request.IsSucceeded)
        {
            yield return announce;
        }

        endCallback?.Invoke();
        IsComplete = true;
    }
}
