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

    /// <summary>Every failed answer reaches <see cref="OnRecoverable"/>, whatever its status.</summary>
    internal bool TakesEveryFailure { get; private set; }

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

    /// <summary>
    /// Every failed answer, listed or not, reaches <paramref name="callback"/> in place of the common error notice: for a screen whose
    /// own notice is the way on. An exchange that a notice of the connection takes over still ends in no callback.
    /// </summary>
    public RequestTask OnAnyFailure(Action<WWWRecoverableError> callback)
    {
        TakesEveryFailure = true;
        return OnRecoverable(callback);
    }

    bool IEnumerator.MoveNext() => steps.MoveNext();

    void IEnumerator.Reset() => throw new NotSupportedException();

    void IDisposable.Dispose() => (steps as IDisposable)?.Dispose();
}
