namespace Velora.Engine;

/// <summary>Steps a host's tasks once a frame, in the order in which they began.</summary>
internal sealed class TaskRunner
{
    private readonly List<TaskHandle> tasks = [];
    private Exception? lastReported;

    /// <summary>A task that nothing waited for has failed.</summary>
    public event Action<TaskHandle>? Failed;

    /// <summary>How many task steps are running inside one another now.</summary>
    public int Depth { get; set; }

    /// <summary>The task whose routine runs now, the innermost of those that run inside one another.</summary>
    public TaskHandle? Current { get; set; }

    public void Add(TaskHandle task) => tasks.Add(task);

    /// <summary>Once for each exception, however many tasks it ended.</summary>
    public void ReportFailure(TaskHandle task)
    {
        if (task.Error == lastReported)
        {
            return;
        }

        lastReported = task.Error;
        Log.Guard(() => Failed?.Invoke(task));
    }

    public void Step()
    {
        for (var i = 0; i < tasks.Count; i++)
        {
            tasks[i].StepIfDue();
        }

        tasks.RemoveAll(task => task.IsDone);
    }
}
