namespace Velora.Engine;

/// <summary>Work on another thread. Its outcome appears on the game's thread at the start of a frame.</summary>
public sealed class Job<T> : IWaitable
{
    private Action<Job<T>>? continuation;

    public bool IsDone { get; private set; }

    /// <summary>Its end comes with the step that delivers it, which the host's <see cref="GameHost.WorkEnded"/> asks for.</summary>
    public double DueAt => IsDone ? 0 : double.PositiveInfinity;

    /// <summary>The default value until the job has succeeded.</summary>
    public T? Result { get; private set; }

    /// <summary>What the work threw. It is not logged: the caller decides what a failure means.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Calls back on the game's thread when the job is done.</summary>
    public Job<T> Then(Action<Job<T>> callback)
    {
        if (IsDone)
        {
            callback(this);
        }
        else
        {
            continuation += callback;
        }

        return this;
    }

    internal void Complete(Task<T> work)
    {
        try
        {
            Result = work.GetAwaiter().GetResult();
        }
        catch (Exception exception)
        {
            Error = exception;
        }

        IsDone = true;
        Log.Guard(() => continuation?.Invoke(this));
    }
}
