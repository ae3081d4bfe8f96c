namespace App.Events;

/// <summary>
/// The load that the story screens of a scenario or rookie event begin with: the event, then the screen's own answers. A refusal goes
/// to the kind's manager, which tells an event that is over from any other, and so does an event that has ended meanwhile.
/// </summary>
/// <param name="request">The screen's answers for the loaded event.</param>
public sealed class ScenarioScreenLoad(EventRef target, Func<ScenarioSession, RequestTask> request)
{
    private ScenarioEventBaseManager Events => ScenarioEventBaseManager.Of(target.Kind);

    /// <summary>Null until loaded, and after a refusal or a failure.</summary>
    public ScenarioSession? Session { get; private set; }

    /// <summary>Null until answered, and after a refusal or a failure.</summary>
    public RequestTask? Answers { get; private set; }

    /// <summary>Both are there and the event runs.</summary>
    public bool IsLoaded { get; private set; }

    public IEnumerator Run()
    {
        var loading = Events.Load(target.EventCd);
        yield return loading;
        if (loading.Session is not { } loaded)
        {
            if (loading.RecoverableError is { } refusal) Events.OnLoadRefused(target, refusal);
            yield break;
        }

        Session = loaded;
        var answers = request(loaded);
        yield return answers.OnRecoverable(error => Events.OnRecoverableError(loaded, error));
        if (!answers.Request.IsSucceeded) yield break;

        Answers = answers;
        IsLoaded = Events.IsEventActive(loaded);
        if (!IsLoaded) Events.OnEventEndedError(loaded);
    }
}
