namespace Velora.Engine;

/// <summary>
/// A running task. It may yield null (one frame), an <see cref="IWaitable"/>, or another routine, which then runs as its child.
/// A routine that throws fails its task, which ends as a stopped one does, and so does every task that waits for it, up to the one
/// that nothing waits for: the host reports that one (<see cref="GameHost.TaskFailed"/>). The exception is logged once, with its stack.
/// A wait for tasks that are over when yielded (a child that ended in its first step, an ended handle, a group of them) costs
/// nothing: the task goes straight on. Any other wait costs at least one frame; after that a task resumes in the very frame in which
/// the task it waits for ends, or in which the condition it waits for is met, also by a task that runs after it in that frame.
/// </summary>
public sealed class TaskHandle : IWaitable
{
    // A loop that yields routines which end at once would otherwise never give the frame back.
    private const int MostResumesInOneStep = 64;

    // A step that starts a child, or that an ending child resumes, runs inside the step before it. Past this depth a task waits for
    // the runner's own pass instead, so that no chain of routines can exhaust the stack.
    private const int MostNestedSteps = 64;

    private readonly IEnumerator routine;
    private readonly Node owner;
    private readonly TaskHandle? parent;
    private IWaitable? awaited;
    private TaskHandle? child;
    private List<TaskHandle>? waiters;
    private TaskRunner? runner;
    private long lastStepFrame = -1;
    private bool isStepping;

    internal TaskHandle(Node owner, IEnumerator routine, TaskHandle? parent = null)
    {
        this.owner = owner;
        this.routine = routine;
        this.parent = parent;
    }

    /// <summary>The task whose routine runs now, if any.</summary>
    public static TaskHandle? Running => GameHost.CurrentOrNull?.Tasks.Current;

    /// <summary>The task that was started on a node and began the chain of routines that this one belongs to.</summary>
    public TaskHandle Root => parent?.Root ?? this;

    /// <summary>The task that yielded this one's routine, if any.</summary>
    internal TaskHandle? Parent => parent;

    /// <summary>The node that hosts the task.</summary>
    public Node Owner => owner;

    /// <summary>The routine's method, for a reader of the log.</summary>
    public string Name => RoutineName(routine);

    /// <summary>The task ran out, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>What failed the task: its routine's exception, or that of a task it waited for.</summary>
    public Exception? Error { get; private set; }

    internal bool HasBegun { get; private set; }

    /// <summary>A task that waits for another ends with it, which runs on its own; <see cref="DueAt"/> is when that one may go on.</summary>
    double IWaitable.DueAt => double.PositiveInfinity;

    /// <summary>
    /// The run time from which the task may go on: the next frame after a yielded null or a wait that is over, or what its wait says.
    /// </summary>
    internal double DueAt => IsDone ? double.PositiveInfinity : awaited is null or { IsDone: true } ? 0 : awaited.DueAt;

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

    internal void Begin(TaskRunner tasks)
    {
        HasBegun = true;
        runner = tasks;
        tasks.Add(this);
        StepIfDue();
    }

    /// <summary>
    /// It waits, since a frame before this one, for something other than a task (a condition, a job, a tween), which is over now.
    /// </summary>
    internal bool IsWaitOverSinceItsStep =>
        !IsDone && lastStepFrame != Time.FrameCount && awaited is { IsDone: true } and not TaskHandle and not Wait.Group;

    internal void StepIfDue()
    {
        if (IsDone || lastStepFrame == Time.FrameCount || runner!.Depth >= MostNestedSteps)
        {
            return;
        }

        isStepping = true;
        runner.Depth++;
        var outer = runner.Current;
        runner.Current = this;
        var goesOn = TryAdvance();
        runner.Current = outer;
        isStepping = false;

        // A routine that threw after its step stopped it, as a callback that closes its own dialog does, has still failed.
        if (Error is { } error)
        {
            if (IsDone) RunFinallyBlocks();
            Fail(error);
        }
        else if (IsDone)
        {
            RunFinallyBlocks();
        }
        else if (!goesOn)
        {
            Stop();
            waiters?.ForEach(waiter => waiter.StepIfDue());
        }

        runner.Depth--;
    }

    private bool TryAdvance()
    {
        try
        {
            if (awaited is { IsDone: false })
            {
                return true;
            }

            if (FailureOf(awaited) is { } failure)
            {
                Error = failure;
                return false;
            }

            lastStepFrame = Time.FrameCount;
            for (var resumes = 0; resumes < MostResumesInOneStep && !IsDone; resumes++)
            {
                if (!routine.MoveNext())
                {
                    return false;
                }

                Await(routine.Current);
                if (FailureOf(awaited) is { } childFailure)
                {
                    Error = childFailure;
                    return false;
                }

                if (!HasEnded(awaited))
                {
                    return true;
                }
            }

            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Error = exception;
            return false;
        }
    }

    private static Exception? FailureOf(IWaitable? wait) => wait switch
    {
        TaskHandle task => task.Error,
        Wait.Group group => group.Members.OfType<TaskHandle>().Select(member => member.Error).FirstOrDefault(error => error is not null),
        _ => null,
    };

    private static bool HasEnded(IWaitable? wait) => wait switch
    {
        TaskHandle task => task.IsDone,
        Wait.Group group => group.Members.All(member => member is TaskHandle { IsDone: true }),
        _ => false,
    };

    private void Await(object? yielded)
    {
        // The child is known before its first step, so that a stop which that step causes reaches it too.
        child = yielded is IEnumerator nested && !IsDone ? new TaskHandle(owner, nested, this) : null;
        awaited = child ?? yielded switch
        {
            null or IEnumerator => null,
            IWaitable waitable => waitable,
            _ => throw new InvalidOperationException($"A task cannot wait for a {yielded.GetType().Name}."),
        };
        if (child is not null)
        {
            owner.Launch(child);
        }

        if (IsDone)
        {
            child?.Stop();
            return;
        }

        foreach (var task in (awaited is Wait.Group group ? group.Members : [awaited!]).OfType<TaskHandle>().Where(task => !task.IsDone))
        {
            (task.waiters ??= []).Add(this);
        }
    }

    /// <summary>Ends the task and hands the failure to those that wait for it; with none, the host reports it.</summary>
    private void Fail(Exception error)
    {
        Error = error;
        Stop();
        var waiting = waiters?.Where(waiter => !waiter.IsDone && waiter.IsWaitingFor(this)).ToList() ?? [];
        if (waiting.Count == 0 && parent is not { IsDone: false })
        {
            runner?.ReportFailure(this);
        }

        waiting.ForEach(waiter => waiter.Fail(error));
    }

    private bool IsWaitingFor(TaskHandle task) => awaited == task || awaited is Wait.Group group && group.Members.Contains(task);

    // An iterator's class is named after its method: <Enter>d__12.
    private static string RoutineName(IEnumerator routine)
    {
        var name = routine.GetType().Name;
        return name is ['<', ..] && name.IndexOf('>', StringComparison.Ordinal) is > 1 and var end ? name[1..end] : name;
    }

    private void RunFinallyBlocks() => Log.Guard(() => (routine as IDisposable)?.Dispose());
}
