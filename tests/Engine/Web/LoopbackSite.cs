using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velora.Engine.Tests;

/// <summary>A web site on a free loopback port. A page that starts with "http" is a redirect to that address.</summary>
internal sealed class LoopbackSite : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackSite()
    {
        listener.Start();
        Origin = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Serve);
    }

    public string Origin { get; }

    public Dictionary<string, string> Pages { get; } = [];

    public Dictionary<string, byte[]> Files { get; } = [];

    public void Dispose() => listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            var path = (await reader.ReadLineAsync())?.Split(' ')[1] ?? "";
            var page = Files.ContainsKey(path) ? "" : Pages.GetValueOrDefault(path);
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            var status = page is null ? "404 Not Found" : page.StartsWith("http") ? $"302 Found\r\nLocation: {page}" : "200 OK";
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n{page}"));
            await client.GetStream().WriteAsync(Files.GetValueOrDefault(path, []));
        }
    }
}
