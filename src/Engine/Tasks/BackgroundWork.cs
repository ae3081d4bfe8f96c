namespace Velora.Engine;

/// <summary>A host's jobs. Those that ended are delivered in the order in which they began, so runs repeat.</summary>
internal sealed class BackgroundWork
{
    private readonly List<(Task Work, Action Deliver)> jobs = [];

    /// <summary>Raised on the thread that ended a job.</summary>
    public event Action? Ended;

    public int PendingCount => jobs.Count(job => !job.Work.IsCompleted);

    /// <summary>A job has ended and waits to be delivered at the start of the next frame.</summary>
    public bool HasResults => jobs.Exists(job => job.Work.IsCompleted);

    public Job<T> Start<T>(Func<Task<T>> work)
    {
        var job = new Job<T>();
        var task = Task.Run(work);
        jobs.Add((task, () => job.Complete(task)));
        task.ContinueWith(_ => Ended?.Invoke(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return job;
    }

    public void DeliverResults()
    {
        foreach (var job in jobs.FindAll(job => job.Work.IsCompleted))
        {
            jobs.Remove(job);
            job.Deliver();
        }
    }

    public bool WaitUntilIdle(TimeSpan timeout) =>
        jobs.Count == 0 || Task.WaitAny([Task.WhenAll(jobs.Select(job => job.Work))], timeout) == 0;
}
