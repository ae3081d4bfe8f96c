namespace App.Api;

/// <summary>The base of every request: it runs a batch and ends in one of three callbacks, or leaves its outcome in its flags.</summary>
public abstract class AbstractApiRequestBase
{
    /// <summary>Stays set when a notice, such as the time-out's, has taken the exchange over.</summary>
    public bool IsBusy { get; private set; }

    public bool IsSucceeded { get; protected set; }

    public bool IsRecoverable { get; private set; }

    public string ErrorMessage { get; private set; } = "";

    /// <summary>The last recoverable error, of this run or an earlier one.</summary>
    public WWWRecoverableError? RecoverableError { get; private set; }

    /// <summary>The loose data of each action that was actually sent, by path. Entries of earlier runs stay.</summary>
    public ActionResults ResultList { get; } = new();

    public Dictionary<string, object?>? Result => ResultList.Values.FirstOrDefault();

    protected static ApiRequestManager ApiRequestManager => ApiRequestManager.Instance;

    public void ClearResultList() => ResultList.Clear();

    /// <summary>
    /// Runs one batch, and gives <paramref name="task"/> the answer of each user action asked, before the success callback runs. On a
    /// request that is still busy it ends at once and calls nothing.
    /// </summary>
    protected IEnumerator RequestBase(
        RequestData requestData,
        IReadOnlyList<string>? recoverableErrorCodes = null,
        Action? succeeded = null,
        Action? error = null,
        Action<WWWRecoverableError>? recoverable = null,
        bool isUserCache = true,
        bool takesEveryFailure = false,
        RequestTask? task = null)
    {
        if (IsBusy) yield break;

        (IsBusy, IsSucceeded, IsRecoverable, ErrorMessage) = (true, false, false, "");
        var codes = recoverableErrorCodes ?? [];
        // Taken before the cache takes out of the batch what it answers.
        string[] asked = requestData.IsMasterApi ? [] : [.. requestData.RequestParams.Select(param => param.ActionName).Distinct()];
        var exchange = ApiRequestManager.Submit(requestData.IsMasterApi
            ? new ApiExchange(requestData, null, codes, isUserCache: true, takesEveryFailure)
            : new ApiExchange(null, requestData, codes, isUserCache, takesEveryFailure));
        try
        {
            yield return ApiRequestManager.WaitFor(exchange);
        }
        finally
        {
            IsBusy = false;
        }

        if (exchange.IsSucceeded)
        {
            KeepResults(exchange.MasterRun ?? exchange.UserRun);
            if (task is not null) KeepAnswers(task, asked, exchange.UserRun);
            succeeded?.Invoke();
        }
        else if (exchange.RecoverableErrors.FirstOrDefault(refusal => takesEveryFailure || codes.Contains(refusal.Status)) is { } refusal)
        {
            (IsRecoverable, RecoverableError, ErrorMessage) = (true, refusal, refusal.Message);
            recoverable?.Invoke(refusal);
        }
        else if (!exchange.IsDropped)
        {
            error?.Invoke();
        }
    }

    private static void KeepAnswers(RequestTask task, IEnumerable<string> asked, ApiExchange.BatchRun? run)
    {
        foreach (var path in asked)
        {
            var isSent = run?.Batch.RequestParams.Any(param => param.ActionName == path) == true;
            task.Keep(path, isSent ? run!.Response?.GetDataText(path) : ApiRequestManager.CachedText(path));
        }
    }

    private void KeepResults(ApiExchange.BatchRun? run)
    {
        IsSucceeded = true;
        foreach (var path in run?.Batch.RequestParams.Select(param => param.ActionName).Distinct() ?? [])
        {
            ResultList.Set(path, run?.Response?.GetDataTexts(path) ?? []);
        }
    }
}
