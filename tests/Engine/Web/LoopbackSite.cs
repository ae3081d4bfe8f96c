using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velora.Engine.Tests;

/// <summary>A web site on a free loopback port. A page that starts with "http" is a redirect to that address.</summary>
internal sealed class LoopbackSite : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<LoopbackSite> others = [];
    private readonly CancellationTokenSource ending = new();
    private long floodedBytes;

    public LoopbackSite()
    {
        listener.Start();
        Origin = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Serve);
    }

    public string Origin { get; }

    public Dictionary<string, string> Pages { get; } = [];

    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Bodies made while they are sent, as long as the client takes them.</summary>
    public Dictionary<string, Flood> Floods { get; } = [];

    /// <summary>Paths that are never answered, as from a server that has stopped in the middle.</summary>
    public HashSet<string> Silent { get; } = [];

    /// <summary>
    /// Paths answered a byte at a time, each so long after the last, for a minute at most: a server never silent and never done.
    /// </summary>
    public Dictionary<string, TimeSpan> Trickles { get; } = [];

    /// <summary>The paths asked for, in the order they were asked.</summary>
    public ConcurrentQueue<string> Asked { get; } = [];

    /// <summary>How much of the floods went out before their clients hung up.</summary>
    public long FloodedBytes => Interlocked.Read(ref floodedBytes);

    /// <summary>A site of another origin, which ends with this one.</summary>
    public LoopbackSite Other()
    {
        var other = new LoopbackSite();
        others.Add(other);
        return other;
    }

    public void Dispose()
    {
        ending.Cancel();
        listener.Dispose();
        others.ForEach(other => other.Dispose());
    }

    private async Task Serve()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var _ = client;
        using var reader = new StreamReader(client.GetStream());
        var path = (await reader.ReadLineAsync())?.Split(' ')[1] ?? "";
        Asked.Enqueue(path);
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        try
        {
            if (Silent.Contains(path)) await Task.Delay(Timeout.Infinite, ending.Token);
            if (Trickles.TryGetValue(path, out var pause)) await Trickle(client.GetStream(), pause);
            await (Floods.TryGetValue(path, out var flood) ? Send(client.GetStream(), flood) : Send(client.GetStream(), path));
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            // The client hung up, or the site ended first.
        }
    }

    private async Task Send(Stream stream, string path)
    {
        // A file answers whatever the query, as a file server does.
        var file = Files.GetValueOrDefault(path) ?? Files.GetValueOrDefault(path.Split('?')[0]);
        var page = file is not null ? "" : Pages.GetValueOrDefault(path);
        var status = page is null ? "404 Not Found" : page.StartsWith("http") ? $"302 Found\r\nLocation: {page}" : "200 OK";
        await stream.WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n{page}"));
        await stream.WriteAsync(file ?? []);
    }

    private async Task Trickle(Stream stream, TimeSpan pause)
    {
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray(), ending.Token);
        for (var end = DateTime.UtcNow.AddMinutes(1); DateTime.UtcNow < end;)
        {
            await stream.WriteAsync(" "u8.ToArray(), ending.Token);
            await Task.Delay(pause, ending.Token);
        }
    }

    private async Task Send(Stream stream, Flood flood)
    {
        var ending = Encoding.UTF8.GetBytes(flood.Ending);
        var length = flood.IsLengthStated ? $"Content-Length: {flood.Spaces + ending.Length}\r\n" : "";
        await stream.WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\n{length}Connection: close\r\n\r\n"));
        var spaces = Enumerable.Repeat((byte)' ', 64 * 1024).ToArray();
        for (var sent = 0L; sent < flood.Spaces; sent += spaces.Length)
        {
            await stream.WriteAsync(spaces.AsMemory(0, (int)Math.Min(spaces.Length, flood.Spaces - sent)));
            Interlocked.Add(ref floodedBytes, spaces.Length);
        }

        await stream.WriteAsync(ending);
    }

    /// <param name="Spaces">How many spaces come before the ending.</param>
    public sealed record Flood(long Spaces, string Ending, bool IsLengthStated);
}
