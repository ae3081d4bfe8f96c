namespace App.Api;

/// <summary>A request ready to run: yield it in a task, or start it as one. Nothing is sent before its first step.</summary>
public sealed class RequestTask : IEnumerator, IDisposable
{
    private readonly IEnumerator steps;

    internal RequestTask(StagedRequest request, IReadOnlyList<RequestStage> stages, IReadOnlyList<string> recoverableCodes)
    {
        Request = request;
        Stages = stages;
        RecoverableCodes = recoverableCodes;
        steps = request.Run(this);
    }

    /// <summary>Holds the outcome once the task has ended.</summary>
    public StagedRequest Request { get; }

    public IReadOnlyList<RequestStage> Stages { get; }

    /// <summary>The statuses that reach <see cref="OnRecoverable"/> in place of the common error notice.</summary>
    public IReadOnlyList<string> RecoverableCodes { get; }

    internal Action? Succeeded { get; private set; }

    internal Action? Error { get; private set; }

    internal Action<WWWRecoverableError>? Recoverable { get; private set; }

    object? IEnumerator.Current => steps.Current;

    /// <summary>Runs after each stage that succeeds, so twice for a screen load.</summary>
    public RequestTask OnSucceeded(Action? callback)
    {
        Succeeded += callback;
        return this;
    }

    /// <summary>Runs after the common error notice has been shown.</summary>
    public RequestTask OnError(Action? callback)
    {
        Error += callback;
        return this;
    }

    /// <summary>Without a callback, the player is shown the server's message.</summary>
    public RequestTask OnRecoverable(Action<WWWRecoverableError>? callback)
    {
        Recoverable += callback;
        return this;
    }

    bool IEnumerator.MoveNext() => steps.MoveNext();

    void IEnumerator.Reset() => throw new NotSupportedException();

    void IDisposable.Dispose() => (steps as IDisposable)?.Dispose();
}
