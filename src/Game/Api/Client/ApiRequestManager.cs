namespace App.Api;

/// <summary>The one client of the game server: it runs one exchange at a time, keeps the answers, and holds the server's clock.</summary>
public sealed partial class ApiRequestManager : Node
{
    // An answer stays the last one for this long, so that callers who wait or poll can read it before the next replaces it.
    private const int FramesToReadAnAnswer = 2;

    private readonly UserResponseCache userCache = new();
    private readonly Queue<ApiExchange> waiting = new();
    private ApiExchange? current;

    public ApiRequestManager() => ResponseCacheManager.NotCacheMasterActions.Add(MasterApi.StoryTicket.Path());

    /// <summary>A batch has gone out, for a caller that lists these statuses as recoverable.</summary>
    public event Action<RequestData, IReadOnlyList<string>>? BatchSent;

    public static ApiRequestManager Instance => InstallBindings();

    public bool IsCompleted { get; private set; }

    public bool IsSucceeded { get; private set; }

    /// <summary>The game's "now": the server time of the last user exchange, in Unix seconds.</summary>
    public long Timestamp { get; private set; }

    public long TimeZoneOffset { get; private set; } = Response.DefaultTimeZoneOffset;

    /// <summary><see cref="Timestamp"/> in the server's zone.</summary>
    public DateTime DateTime => DateTime.UnixEpoch.AddSeconds(Timestamp + TimeZoneOffset);

    public Response? MasterResponse { get; private set; }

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
        while (exchange is { EndedAtFrame: null, IsDropped: false })
        {
            yield return null;
        }

        exchange.ReadAtFrame = Frame;
    }

    protected override void OnUpdate()
    {
        if (current?.EndedAtFrame is not { } endedAt || Frame <= endedAt + FramesToReadAnAnswer) return;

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
        if (exchange.MasterRun is { } master) MasterResponse = master.Response;
        if (exchange.UserRun is not { } user) return;

        UserResponse = user.Response;
        Timestamp = user.Timestamp;
        TimeZoneOffset = user.TimeZoneOffset;
        if (IsSucceeded && exchange.IsUserCache) userCache.Store(user.Batch, user.Response!);
    }
}
