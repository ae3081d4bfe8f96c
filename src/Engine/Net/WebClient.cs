/*
 * Runs each request as a background exchange and hands the outcome back through one completion
 * step, which marks the request done and calls its callback. The exchange fills in the status,
 * headers and byte counts as it goes, and returns the body or streams it to a file. Size limits
 * are checked against the stated length first and then against each chunk. An exchange is
 * cancelled by its own request or by disposing the client.
 */
using System.Net;

namespace Velora.Engine;

/// <summary>Sends a host's HTTP requests in the background.</summary>
public sealed class WebClient(GameHost host) : IDisposable
{
    private readonly CancellationTokenSource shutdown = new();
    /// <summary>
    /// Holds a request from sending until its completion step, so an aborted one may still be in
    /// here; OpenRequests filters it out.
    /// </summary>
    private readonly List<WebRequest> open = [];

    private readonly HttpClient http = new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All, UseCookies = false })
    {
        // HttpClient's default limit would cut off a server that is slow to answer. The silence
        // limit, where a request has one, takes its place.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Seconds of game time for which every answer is held back: a slow network, on any clock.</summary>
    public double Lag { get; set; }

    /// <summary>The requests that have been sent and are neither done nor aborted.</summary>
    public IEnumerable<WebRequest> OpenRequests => open.Where(request => !request.IsAborted);

    public WebRequest Get(string url) => Send(new WebRequest(url));

    /// <summary>Starts the request and returns it. It becomes done at the start of a later frame.</summary>
    public WebRequest Send(WebRequest request, Action<WebRequest>? onDone = null)
    {
        open.Add(request);
        if (request.SilenceLimit is { } limit)
        {
            host.Persistent.StartTask(AbortWhenSilent(request, limit));
        }

        host.RunAsync(() => Exchange(request)).Then(job => AfterLag(() =>
        {
            request.NetworkError = job.Error?.Message;
            // A failed exchange, an empty answer and one saved to a file all give an empty array,
            // never null. An error status such as 404 is no network error: it leaves that null and
            // its body arrives here.
            request.Data = job.Result ?? [];
            // Set after the error and the data, so whoever sees the request done can read both.
            // The callback comes last and finds the request finished and no longer open.
            request.IsDone = true;
            open.Remove(request);
            onDone?.Invoke(request);
        }));
        return request;
    }

    public void Dispose()
    {
        // Cancels the exchanges under way through their linked tokens before the client they use
        // goes away.
        shutdown.Cancel();
        http.Dispose();
    }

    private static HttpRequestMessage MessageFor(WebRequest request)
    {
        var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, request.Url)
        {
            Content = request.Body is null ? null : new ByteArrayContent(request.Body),
        };
        foreach (var (name, value) in request.Headers)
        {
            // Headers that describe the body, such as Content-Type, are refused here and go on the
            // content instead. Without a body they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    private static async Task Receive(WebRequest request, HttpContent content, Stream target, CancellationToken cancellation)
    {
        await using var source = await content.ReadAsStreamAsync(cancellation);
        var buffer = new byte[64 * 1024];
        while (await source.ReadAsync(buffer, cancellation) is > 0 and var count)
        {
            // Checked before the chunk is written, so the target never exceeds the limit: with a
            // limit of 100000, 65536 bytes followed by 40000 throws at 105536. The request's own
            // limit comes first, so a chunk that breaks it takes nothing from the shared
            // allowance. Without an allowance the comparison is false.
            if (request.DownloadedBytes + count > request.MaxBytes || request.Allowance?.TryTake(count) == false)
            {
                throw TooLong(request, request.DownloadedBytes + count);
            }

            target.Write(buffer, 0, count);
            request.DownloadedBytes += count;
        }
    }

    /// <summary>Refuses at once an answer whose stated length is more than it may bring.</summary>
    private static void RefuseTooLong(WebRequest request, HttpContent content)
    {
        // An answer may state no length, and then passes here; Receive still counts what arrives.
        // A missing allowance compares as false.
        if (content.Headers.ContentLength is { } length && (length > request.MaxBytes || length > request.Allowance?.Left))
        {
            throw TooLong(request, length);
        }
    }

    /// <summary>
    /// Leaves the query out of the message, which ends up in the request's NetworkError.
    /// </summary>
    private static InvalidDataException TooLong(WebRequest request, long bytes) =>
        new($"The answer from {request.Url.Split('?')[0]} is longer than it may be: {bytes} bytes or more.");

    private void AfterLag(Action deliver)
    {
        if (Lag > 0)
        {
            host.Persistent.After(Lag, deliver);
        }
        else
        {
            deliver();
        }
    }

    private IEnumerator AbortWhenSilent(WebRequest request, double limit)
    {
        yield return request.WaitUntilDoneOrSilent(limit);
        if (!request.IsDone)
        {
            request.Abort();
        }
    }

    private async Task<byte[]> Exchange(WebRequest request)
    {
        using var cancellation = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token, request.Cancellation.Token);
        using var message = MessageFor(request);
        // Returns once the headers are in, so the body can be refused or counted chunk by chunk
        // instead of being buffered whole first.
        using var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
        request.UploadedBytes = request.Body?.Length ?? 0;
        request.FinalUrl = response.RequestMessage?.RequestUri?.AbsoluteUri ?? request.Url;
        request.StatusCode = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
        {
            request.ResponseHeaders[name] = string.Join(",", values);
        }

        RefuseTooLong(request, response.Content);
        // Only a successful answer goes to the file; the body of an error is kept in memory, and
        // an existing file at the path is left alone.
        if (request.SaveTo is { } path && response.IsSuccessStatusCode)
        {
            await ReceiveIntoFile(request, response.Content, path, cancellation.Token);
            return [];
        }

        using var memory = new MemoryStream();
        await Receive(request, response.Content, memory, cancellation.Token);
        return memory.ToArray();
    }

    private async Task ReceiveIntoFile(WebRequest request, HttpContent content, string path, CancellationToken cancellation)
    {
        // Written beside the target and moved only when complete, so a broken download never
        // appears under the final path. The inner block closes the file before the move.
        var beside = path + ".part";
        try
        {
            await using (var file = host.Files.Create(beside))
            {
                await Receive(request, content, file, cancellation);
            }

            host.Files.Move(beside, path);
        }
        finally
        {
            // Clears away the partial file when receiving or moving fails.
            host.Files.Delete(beside);
        }
    }
}
