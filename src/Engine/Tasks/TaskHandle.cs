namespace Velora.Engine;

/// <summary>
/// A running task. It may yield null (one frame), an <see cref="IWaitable"/>, or another routine, which then runs as its child.
/// A wait costs at least one frame; after that a task resumes in the very frame in which the task it waits for ends.
/// </summary>
public sealed class TaskHandle : IWaitable
{
    private readonly IEnumerator routine;
    private readonly Node owner;
    private IWaitable? awaited;
    private TaskHandle? child;
    private List<TaskHandle>? waiters;
    private long lastStepFrame = -1;
    private bool isStepping;

    internal TaskHandle(Node owner, IEnumerator routine)
    {
        this.owner = owner;
        this.routine = routine;
    }

    /// <summary>The task ran out, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool HasBegun { get; private set; }

    /// <summary>Ends the task and the routines it yielded. Those who wait for it go on.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        owner.Forget(this);
        child?.Stop();
        if (!isStepping)
        {
            RunFinallyBlocks();
        }
    }

    internal void Begin(TaskRunner runner)
    {
        HasBegun = true;
        runner.Add(this);
        StepIfDue();
    }

    internal void StepIfDue()
    {
        if (IsDone || lastStepFrame == Time.FrameCount)
        {
            return;
        }

        isStepping = true;
        var goesOn = TryAdvance();
        isStepping = false;
        if (IsDone)
        {
            RunFinallyBlocks();
        }
        else if (!goesOn)
        {
            Stop();
            waiters?.ForEach(waiter => waiter.StepIfDue());
        }
    }

    private bool TryAdvance()
    {
        try
        {
            if (awaited is { IsDone: false })
            {
                return true;
            }

            lastStepFrame = Time.FrameCount;
            if (!routine.MoveNext())
            {
                return false;
            }

            Await(routine.Current);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    private void Await(object? yielded)
    {
        child = yielded is IEnumerator nested && !IsDone ? owner.StartTask(nested) : null;
        awaited = child ?? yielded switch
        {
            null or IEnumerator => null,
            IWaitable waitable => waitable,
            _ => throw new InvalidOperationException($"A task cannot wait for a {yielded.GetType().Name}."),
        };
        if (IsDone)
        {
            child?.Stop();
            return;
        }

        foreach (var task in (awaited is Wait.Group group ? group.Members : [awaited!]).OfType<TaskHandle>())
        {
            (task.waiters ??= []).Add(this);
        }
    }

    private void RunFinallyBlocks() => Log.Guard(() => (routine as IDisposable)?.Dispose());
}
