namespace App.Api;

/// <summary>The one client of the game server: it runs one exchange at a time, keeps the answers, and holds the server's clock.</summary>
/// <remarks>
/// Each answer stays readable until a newer answer of its action replaces it: master tables until masters come under another master
/// hash, user answers in the user cache and, whether cached or not, as the latest answer of their action. An answer that the call's
/// parameters picked (<see cref="Picked"/>) is kept by its request alone (<see cref="RequestTask.Result{T}()"/>).
/// </remarks>
public sealed partial class ApiRequestManager : Node
{
    private readonly UserResponseCache userCache = new();
    private readonly MasterStore masters = new();
    private readonly Dictionary<string, string> latestUserAnswers = [];
    private readonly Queue<ApiExchange> waiting = new();
    private ApiExchange? current;

    public ApiRequestManager() => ResponseCacheManager.NotCacheMasterActions.Add(MasterApi.StoryTicket.Path());

    /// <summary>A batch has gone out, for a caller that lists these statuses as recoverable.</summary>
    public event Action<RequestData, IReadOnlyList<string>>? BatchSent;

    public static ApiRequestManager Instance => InstallBindings();

    public bool IsCompleted { get; private set; }

    public bool IsSucceeded { get; private set; }

    /// <summary>
    /// The server time that the last user exchange carried, in Unix seconds: the moment its answers describe. The game's "now" is
    /// <see cref="ServerClock.Now"/>, which runs on from it.
    /// </summary>
    public long AnsweredAt { get; private set; }

    public long TimeZoneOffset { get; private set; } = Response.DefaultTimeZoneOffset;

    /// <summary>The server's time now (<see cref="ServerClock.Now"/>) in the server's zone.</summary>
    public DateTime DateTime => DateTime.UnixEpoch.AddSeconds(ServerClock.Now + TimeZoneOffset);

    /// <summary>The last master answer, which may have failed.</summary>
    public Response? MasterResponse { get; private set; }

    /// <inheritdoc cref="MasterResponse"/>
    public Response? UserResponse { get; private set; }

    private static long Frame => GameHost.Current.Clock.FrameCount;

    public static ApiRequestManager InstallBindings() => Singleton.Of<ApiRequestManager>();

    /// <summary>Runs the batches side by side, after any exchange that is already under way or waiting.</summary>
    public IEnumerator Request(
        RequestData? masterRequestData,
        RequestData? userRequestData,
        IReadOnlyList<string>? recoverableErrorCodes = null,
        Action<string, WWWRecoverableError>? recoverableErrorEvent = null,
        bool isUserCache = true)
    {
        var exchange = Submit(new ApiExchange(masterRequestData, userRequestData, recoverableErrorCodes ?? [], isUserCache));
        yield return WaitFor(exchange);
        foreach (var error in exchange.RecoverableErrors) recoverableErrorEvent?.Invoke(error.Status, error);
    }

    /// <summary>Frees the manager from an exchange that a notice ended, and drops what waits behind it.</summary>
    public void Reset()
    {
        if (current is { EndedAtFrame: null }) current.IsDropped = true;
        while (waiting.TryDequeue(out var exchange)) exchange.IsDropped = true;
        current = null;
        IsCompleted = false;
        IsSucceeded = false;
    }

    /// <summary>The exchange whose outcome answers this one: itself, or the running one if that asks the same.</summary>
    internal ApiExchange Submit(ApiExchange exchange)
    {
        if (current is { ReadAtFrame: null } && current.AsksTheSameAs(exchange)) return current;

        // A caller that has just got its answer may go straight on, so nothing comes between the stages of a screen load.
        if (current is null || current.ReadAtFrame == Frame) Begin(exchange);
        else waiting.Enqueue(exchange);
        return exchange;
    }

    internal static IEnumerator WaitFor(ApiExchange exchange)
    {
        exchange.Waiters++;
        try
        {
            while (exchange is { EndedAtFrame: null, IsDropped: false })
            {
                yield return null;
            }

            exchange.ReadAtFrame = Frame;
        }
        finally
        {
            exchange.Waiters--;
        }
    }

    // The next exchange waits for the rest of the frame in which the last one's caller got its answer, or not at all if it went away.
    /// <summary>An ended exchange that nobody waits for makes way for the next in the frame after it was read.</summary>
    protected override double NextUpdateDue => current is { EndedAtFrame: not null, Waiters: 0 } ? 0 : double.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (current is not { EndedAtFrame: not null, Waiters: 0 } || current.ReadAtFrame == Frame) return;

        current = null;
        if (waiting.TryDequeue(out var next)) Begin(next);
    }

    private void Begin(ApiExchange exchange)
    {
        current = exchange;
        IsCompleted = false;
        exchange.Start(userCache, () => End(exchange));
        foreach (var run in exchange.Runs) BatchSent?.Invoke(run.Batch, exchange.RecoverableCodes);
    }

    private void End(ApiExchange exchange)
    {
        if (exchange.IsDropped) return;

        exchange.EndedAtFrame = Frame;
        IsCompleted = true;
        IsSucceeded = exchange.IsSucceeded;
        if (exchange.MasterRun is { } master) KeepMasters(master.Response);
        if (exchange.UserRun is not { } user) return;

        UserResponse = user.Response;
        AnsweredAt = user.Timestamp;
        ServerClock.Current.Sync(user.Timestamp);
        TimeZoneOffset = user.TimeZoneOffset;
        if (user.Response is not { IsSucceded: true } answer) return;

        KeepLatest(user.Batch, answer);
        if (IsSucceeded && exchange.IsUserCache) userCache.Store(user.Batch, answer);
    }

    /// <summary>
    /// An answer that the call's parameters picked is the caller's alone, who reads it from its own request: kept by type, it would stand
    /// in for the player's own state or for another caller's answer, and would live until the next call of its action.
    /// </summary>
    internal static bool IsReadByType(RequestParam call) => EndpointTable.IsKeptByType<UserApi>(call.ActionName, call.ApiParameters.Count > 0);

    /// <summary>What the user cache holds for the action, however stale: the answer of a call that the cache stood in for.</summary>
    internal string? CachedText(string path) => userCache.LastText(path);

    private void KeepMasters(Response? answer)
    {
        MasterResponse = answer;
        if (answer is not { IsSucceded: true }) return;

        // Tables that all came from the device name no hash: they hold under the one they were checked against.
        masters.Store(answer, answer.MasterHash is { Length: > 0 } hash ? hash : UserConfig.GetMasterAPIHash());
    }

    private void KeepLatest(RequestData sent, Response answer)
    {
        foreach (var path in sent.RequestParams.Where(IsReadByType).Select(param => param.ActionName))
        {
            if (answer.GetDataText(path) is { } text) latestUserAnswers[path] = text;
            else latestUserAnswers.Remove(path);
        }
    }
}
