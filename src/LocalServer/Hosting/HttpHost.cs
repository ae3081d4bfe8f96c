using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Velora.LocalServer;

/// <summary>Kestrel on loopback without the generic host, which would cost start-up time and claim the process's signals.</summary>
internal sealed class HttpHost : IHttpApplication<HttpContext>, IDisposable
{
    private const int MaxRequestBytes = 4 << 20;

    private readonly RequestDelegate serve;
    private readonly KestrelServer kestrel;
    private ListenOptions? listener;

    public HttpHost(int port, RequestDelegate serve)
    {
        this.serve = serve;
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxRequestBytes } };
        options.Listen(IPAddress.Loopback, port, listen => listener = listen);

        var logs = NullLoggerFactory.Instance;
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions { IOQueueCount = 0 }), logs);
        kestrel = new KestrelServer(Options.Create(options), transport, logs);
        WithoutCallersContext(() => kestrel.StartAsync(this, CancellationToken.None));
    }

    public string BaseUrl => $"http://{listener!.IPEndPoint}/";

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => serve(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    /// <summary>Cuts open connections instead of waiting for them.</summary>
    public void Dispose() => WithoutCallersContext(() => kestrel.StopAsync(new CancellationToken(canceled: true)));

    // Blocking on a task that wants to resume on the blocked thread would never end.
    private static void WithoutCallersContext(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
