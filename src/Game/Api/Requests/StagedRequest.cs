namespace App.Api;

/// <summary>A request that only describes its stages. They run one after another until one fails; a screen load has two.</summary>
public abstract class StagedRequest : AbstractApiRequestBase
{
    /// <summary>The last task has ended, whether it succeeded or not.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>The statuses that the caller handles itself, in every stage.</summary>
    protected virtual string[] RecoverableCodes => [];

    protected static RequestStage Masters(params ApiCall<MasterApi>[] calls) => RequestStage.Masters(calls);

    protected static RequestStage User(params ApiCall<UserApi>?[] calls) => RequestStage.User(calls);

    protected static List<Dictionary<string, object?>> Rows<T>(string key, IEnumerable<T> values) => ApiCalls.Rows(key, values);

    /// <summary>Without stages the task sends nothing, calls nothing and ends as failed.</summary>
    protected RequestTask Send(params RequestStage[] stages) => new(this, stages, RecoverableCodes);

    /// <summary>As <see cref="Send(RequestStage[])"/>, with statuses that depend on what is sent.</summary>
    protected RequestTask Send(IEnumerable<string> recoverableCodes, params RequestStage[] stages) =>
        new(this, stages, [.. recoverableCodes]);

    internal IEnumerator Run(RequestTask task)
    {
        if (IsBusy) yield break;

        (IsCompleted, IsSucceeded) = (false, false);
        foreach (var stage in task.Stages)
        {
            var succeeded = stage.ReportsSuccess ? task.Succeeded : null;
            var refused = task.Recoverable ?? ShowRefusal;
            yield return RequestBase(
                stage.ToRequestData(),
                task.RecoverableCodes,
                succeeded,
                task.Error,
                refused,
                stage.StoresAnswers,
                task.TakesEveryFailure,
                task);
            if (!IsSucceeded) break;
        }

        IsCompleted = true;
    }

    private static void ShowRefusal(WWWRecoverableError error) =>
        GameHost.Current.Container.Resolve<ICommonUIManager>().ShowRefusalNotice(error.Message);
}
