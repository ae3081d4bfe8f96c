namespace App.Api;

/// <summary>
/// A request ready to run: yield it in a task, or start it as one. Nothing is sent before its first step. Once a stage has succeeded,
/// the task holds that stage's answers: <see cref="Result{T}()"/> reads them, whoever else has asked the same actions since.
/// </summary>
public sealed class RequestTask : IEnumerator, IDisposable
{
    private readonly IEnumerator steps;
    private readonly Dictionary<string, Answer> answers = [];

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

    /// <summary>
    /// The answer to this task of the one user action that <typeparamref name="T"/> is read from, parsed at the first read and kept on
    /// the task: every read gives the same record, which goes when the task goes. Throws when no stage has answered the action.
    /// </summary>
    public T Result<T>() where T : class => FindResult<T>() ?? throw NotAnswered(ActionOf<T>()?.Path() ?? typeof(T).Name);

    /// <summary>The answer of <paramref name="action"/>, for a task that asks two actions whose answers are read as one record.</summary>
    public T Result<T>(UserApi action) where T : class => FindResult<T>(action) ?? throw NotAnswered(action.Path());

    /// <summary>As <see cref="Result{T}()"/>, but null where the action was left out, has not been answered yet, or failed.</summary>
    public T? FindResult<T>() where T : class => ActionOf<T>() is { } action ? FindResult<T>(action) : null;

    /// <inheritdoc cref="FindResult{T}()"/>
    public T? FindResult<T>(UserApi action) where T : class => answers.GetValueOrDefault(action.Path())?.Read<T>();

    internal void Keep(string path, string? text) => answers[path] = new Answer(path, text);

    /// <summary>The one user action of the stages whose record is <typeparamref name="T"/>; two are a fault of the caller.</summary>
    private UserApi? ActionOf<T>()
    {
        var actions = Stages.SelectMany(stage => stage.UserActions).Distinct().Where(action => EndpointTable.RecordOf(action) == typeof(T));
        return actions.Take(2).ToList() switch
        {
            [var one] => one,
            [] => null,
            _ => throw new InvalidOperationException($"{typeof(T).Name} answers two actions of this request: name the one to read."),
        };
    }

    private static InvalidOperationException NotAnswered(string asked) => new($"This request holds no answer of {asked}.");

    bool IEnumerator.MoveNext() => steps.MoveNext();

    void IEnumerator.Reset() => throw new NotSupportedException();

    void IDisposable.Dispose() => (steps as IDisposable)?.Dispose();

    /// <summary>One action's data; its text goes once it has been read as the action's own record, which then stands in for it.</summary>
    private sealed class Answer(string path, string? text)
    {
        private readonly Type? ownRecord = EndpointTable.FindByPath<UserApi>(path) is { } action ? EndpointTable.RecordOf(action) : null;
        private string? text = text;
        private object? record;

        public T? Read<T>() where T : class
        {
            if (record is T kept) return kept;
            if (text is null) return record is null ? null : throw new InvalidOperationException($"{path} was read as {record.GetType().Name}.");

            // The action's own record may be a kind of the one asked for, as a party run's result is a run's result: it is read as
            // its own, so that none of its keys is lost and a reader that asks for the kind gets it.
            var type = ownRecord is not null && typeof(T).IsAssignableFrom(ownRecord) ? ownRecord : typeof(T);
            var read = (T)RecordMapper.Instance.Read(type, text);
            (record, text) = (read, type == ownRecord ? null : text);
            return read;
        }
    }
}
