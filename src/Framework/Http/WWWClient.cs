using System.Text;

namespace Velora.Http;

/// <summary>One HTTP exchange with the game server, with its connecting display, time-out and retries.</summary>
/// <remarks>A time-out, the retry limit, maintenance and the update notices end it without a callback: their notices take over.</remarks>
public sealed class WWWClient(string url, string envelope, Action<ResponseEnvelope> onDone, Action<WebRequest> onFail)
{
    public const int MaxRetryCount = 2;
    public const float TimeoutSec = 60;

    /// <summary>Names one exchange to the server; a server that does not know it ignores it.</summary>
    public const string RequestKeyHeader = "Idempotency-Key";

    private const int HttpOk = 200;

    private readonly GameHost host = GameHost.Current;

    // The same each time this envelope is sent again, and only then, so the server answers a repeat without carrying it out twice.
    private readonly string requestKey = Guid.NewGuid().ToString("N");
    private int failedCount;

    public bool IsAppVersionUpCheck { get; init; } = true;

    public bool IsResourceHashCheck { get; init; } = true;

    private ICommonUIManager CommonUI => host.Container.Resolve<ICommonUIManager>();

    /// <summary>Sends the envelope; called again, it sends the same one anew.</summary>
    public void Request() => host.Persistent.StartTask(Exchange());

    private IEnumerator Exchange()
    {
        CommonUI.ShowConnectingDisplay(displayBackground: true);
        var request = Send();
        yield return request.WaitUntilDoneOrSilent(TimeoutSec);
        CommonUI.HideConnectingDisplay();

        if (!request.IsDone) TimeOut(request);
        else if (request.NetworkError is not null) OfferRetry(request);
        else if (request.StatusCode == HttpOk) Accept(request);
        else Fail(request, $"HTTP {request.StatusCode}");
    }

    private WebRequest Send() => host.Web.Send(new WebRequest(url, Encoding.UTF8.GetBytes(envelope))
    {
        SilenceLimit = null,
        Headers =
        {
            ["Content-Type"] = "application/json",
            ["X-Kinet-Scene-Name"] = host.Scenes.ActiveSceneName,
            ["X-Lumo-Device"] = "Android",
            [RequestKeyHeader] = requestKey,
        },
    });

    private void TimeOut(WebRequest request)
    {
        request.Abort();
        Log.Error($"The request timed out: {url}");
        WWWErrorModal.Instance.ShowTimeOut();
    }

    private void OfferRetry(WebRequest request)
    {
        Log.Warning($"API Call Error3: {request.NetworkError}");
        if (failedCount++ < MaxRetryCount)
        {
            CommonUI.ShowNetworkRetryNotice(this);
            return;
        }

        failedCount = 0;
        CommonUI.ShowNetworkRetryLimitNotice();
    }

    private void Accept(WebRequest request)
    {
        failedCount = 0;
        if (IsStoppedByHeaders(request.ResponseHeaders)) return;

        if (ResponseEnvelope.Parse(request.Text) is not { Status: Response.ApiSuccessCode } answer)
        {
            Fail(request, "the answer is not a success");
            return;
        }

        if (!IsStoppedByResourceHash(answer)) onDone(answer);
    }

    private bool IsStoppedByHeaders(IReadOnlyDictionary<string, string> headers)
    {
        var app = VeloraAppManager.Instance;
        app.OnHttpHeaderRecieve(headers, IsAppVersionUpCheck);
        return headers.GetValueOrDefault("Mainte-Mode") == "true"
            || (IsAppVersionUpCheck && headers.TryGetValue("Binary-Version", out var version) && app.CheckLatestVersion(version));
    }

    private bool IsStoppedByResourceHash(ResponseEnvelope answer)
    {
        if (!IsResourceHashCheck || answer.Header.GetAsString(ResponseBodyKey.ResourceHash) is not { } hash) return false;

        // Asked first, because hearing of the hash makes it the stored one.
        var needsUpdate = VeloraAppManager.Instance.IsCheckResourceHashData(hash);
        VeloraAppManager.Instance.OnResourceHashDataRecieve(hash);
        return needsUpdate;
    }

    private void Fail(WebRequest request, string reason)
    {
        Log.Warning($"API Call Error: {reason} ({url})");
        onFail(request);
    }
}
