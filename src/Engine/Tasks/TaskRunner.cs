using System.Globalization;

namespace Velora.Engine;

/// <summary>Steps a host's tasks once a frame, in the order in which they began.</summary>
internal sealed class TaskRunner
{
    // Each pass can only resume a task that waited since an earlier frame, so a few passes take in any chain that a screen builds.
    private const int MostPasses = 4;

    private readonly List<TaskHandle> tasks = [];
    private Exception? lastReported;

    /// <summary>A task that nothing waited for has failed.</summary>
    public event Action<TaskHandle>? Failed;

    /// <summary>How many task steps are running inside one another now.</summary>
    public int Depth { get; set; }

    /// <summary>The task whose routine runs now, the innermost of those that run inside one another.</summary>
    public TaskHandle? Current { get; set; }

    public void Add(TaskHandle task) => tasks.Add(task);

    /// <summary>The earliest run time from which a task may go on, as <see cref="TaskHandle.DueAt"/>.</summary>
    public double DueAt(Action<string>? why)
    {
        var due = double.PositiveInfinity;
        foreach (var task in tasks)
        {
            var at = task.DueAt;
            if (at < due) due = at;
            if (at < double.PositiveInfinity) why?.Invoke(string.Create(CultureInfo.InvariantCulture, $"{task.Owner.Name}'s task {task.Name} at {at:0.###} s"));
        }

        return due;
    }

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

        // A task that waits for a condition which a task after it met in this frame goes on in this frame, as one that waits for a task
        // does: otherwise each such wait in a chain, as a screen's load waits for a figure that waits for its pictures, costs a frame.
        ResumeWaitsOver();
    }

    /// <summary>Lets the tasks go on whose wait has ended since their last step, such as a fade that a late update ended.</summary>
    public void ResumeWaitsOver()
    {
        for (var pass = 0; pass < MostPasses && ResumeThoseWhoseWaitIsOver(); pass++)
        {
        }

        tasks.RemoveAll(task => task.IsDone);
    }

    private bool ResumeThoseWhoseWaitIsOver()
    {
        var resumed = false;
        for (var i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].IsWaitOverSinceItsStep)
            {
                tasks[i].StepIfDue();
                resumed = true;
            }
        }

        return resumed;
    }
}
