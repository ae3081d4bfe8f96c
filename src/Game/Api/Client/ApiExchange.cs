namespace App.Api;

/// <summary>One call of <see cref="ApiRequestManager.Request"/>: a master batch, a user batch or both, and their outcome.</summary>
internal sealed class ApiExchange(
    RequestData? master, RequestData? user, IReadOnlyList<string> recoverableCodes, bool isUserCache, bool takesEveryFailure = false)
{
    // Taken before the caches shorten the batches.
    private readonly string question = $"{Describe(master)}\n{Describe(user)}\n{isUserCache}\n{takesEveryFailure}";

    public bool IsUserCache => isUserCache;

    public IReadOnlyList<string> RecoverableCodes => recoverableCodes;

    public BatchRun? MasterRun { get; private set; }

    /// <summary>Null also when the cache answered every user action.</summary>
    public BatchRun? UserRun { get; private set; }

    public long? EndedAtFrame { get; set; }

    public long? ReadAtFrame { get; set; }

    /// <summary>Callers waiting for the outcome; one that is stopped stops waiting.</summary>
    public int Waiters { get; set; }

    /// <summary>A reset gave it up; nobody is told anything.</summary>
    public bool IsDropped { get; set; }

    public bool IsSucceeded => EndedAtFrame is not null && Runs.All(run => run.Response is not null);

    public IEnumerable<WWWRecoverableError> RecoverableErrors => Runs.Select(run => run.RecoverableError).OfType<WWWRecoverableError>();

    public IEnumerable<BatchRun> Runs => new[] { MasterRun, UserRun }.OfType<BatchRun>();

    public bool AsksTheSameAs(ApiExchange other) => question == other.question;

    /// <summary>Calls <paramref name="onEnded"/> once every batch has its answer or error, which may be at once.</summary>
    public void Start(UserResponseCache cache, Action onEnded)
    {
        user?.RequestParams.RemoveAll(cache.CanAnswer);
        MasterRun = master is null ? null : new BatchRun(master);
        UserRun = user is { RequestParams.Count: > 0 } ? new BatchRun(user) : null;

        var openRuns = Runs.Count();
        if (openRuns == 0) onEnded();
        foreach (var run in Runs)
        {
            run.Start(recoverableCodes, takesEveryFailure, () =>
            {
                if (--openRuns == 0) onEnded();
            });
        }
    }

    private static string Describe(RequestData? batch) =>
        string.Join(' ', batch?.RequestParams.Select(param => param.ActionName + param.SerializeParameters()) ?? []);

    /// <summary>One batch on its way, and what came of it.</summary>
    public sealed class BatchRun(RequestData batch)
    {
        public RequestData Batch => batch;

        public Response? Response { get; private set; }

        public WWWRecoverableError? RecoverableError { get; private set; }

        public long Timestamp => Response?.Timestamp ?? RecoverableError?.Timestamp ?? 0;

        public long TimeZoneOffset => Response?.TimeZoneOffset ?? RecoverableError?.TimeZoneOffset ?? Response.DefaultTimeZoneOffset;

        public void Start(IEnumerable<string> recoverableCodes, bool takesEveryFailure, Action onEnded)
        {
            var callBack = new RequestWWW.CallBack
            {
                OnFinishedJson = response => Response = response,
                OnRecoverableErrors = recoverableCodes.Distinct().ToDictionary(code => code, _ => (Action<WWWRecoverableError>)Keep),
                OnUnlistedError = takesEveryFailure ? Keep : null,
                OnFinishAllRequest = _ => onEnded(),
            };
            new RequestWWW(batch, callBack).Request();
        }

        private void Keep(WWWRecoverableError error) => RecoverableError = error;
    }
}
