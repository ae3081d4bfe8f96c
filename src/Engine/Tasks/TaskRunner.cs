namespace Velora.Engine;

/// <summary>Steps a host's tasks once a frame, in the order in which they began.</summary>
internal sealed class TaskRunner
{
    private readonly List<TaskHandle> tasks = [];

    /// <summary>How many task steps are running inside one another now.</summary>
    public int Depth { get; set; }

    /// <summary>The task whose routine runs now, the innermost of those that run inside one another.</summary>
    public TaskHandle? Current { get; set; }

    public void Add(TaskHandle task) => tasks.Add(task);

    public void Step()
    {
        for (var i = 0; i < tasks.Count; i++)
        {
            tasks[i].StepIfDue();
        }

        tasks.RemoveAll(task => task.IsDone);
    }
}
