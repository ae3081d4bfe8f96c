using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

/// <summary>A server of a test's own, and a bare client that talks to it over HTTP.</summary>
public sealed class TestServer : IDisposable
{
    public const string Secret = "0123456789abcdef";

    private const string Vector = "fedcba9876543210";

    private readonly ServerOptions options;

    /// <summary>Serves the built sample world unless <paramref name="configure"/> names other content.</summary>
    public TestServer(string samplePlayer = "new", Func<ServerOptions, ServerOptions>? configure = null)
    {
        options = new ServerOptions { Secret = Secret, Clock = Clock, Seed = 1, SamplePlayer = samplePlayer, OnError = Errors.Add };
        options = configure?.Invoke(options) ?? options;
        Server = GameServer.Start(options);
    }

    public GameServer Server { get; private set; }

    public ManualClock Clock { get; } = new();

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    public List<Exception> Errors { get; } = [];

    /// <summary>Change it to call as another device.</summary>
    public string Identity { get; set; } = Guid.NewGuid().ToString();

    /// <summary>The data of a user action that must succeed. Parameters are written with their keys as given.</summary>
    public JsonNode User(string action, object? data = null) => Send("user", (action, data)).Data();

    /// <inheritdoc cref="User"/>
    public JsonNode Master(string action, object? data = null) => Send("master", (action, data)).Data();

    /// <summary>The status that a user action ends with: "200" or that of its refusal.</summary>
    public string StatusOf(string action, object? data = null) => Send("user", (action, data)).Status;

    public Reply Send(string api, params (string Action, object? Data)[] calls) => Post($"api/{api}", Envelope(calls));

    /// <summary>The body of a batch from this device, as the game sends it.</summary>
    public HttpContent Envelope(params (string Action, object? Data)[] calls)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Secret);
        var iv = Encoding.UTF8.GetBytes(Vector);
        return JsonContent.Create(new
        {
            header = new { uuid = aes.EncryptCbc(Encoding.UTF8.GetBytes(Identity), iv), request_encrypt_type = 2, iv, dri = 1 },
            requests = calls.Select(call => new { action = call.Action, data = call.Data ?? new { } }),
        });
    }

    /// <summary>A user batch under a request key, as the game names an exchange and sends it again after losing its answer.</summary>
    public Reply SendKeyed(string? key, params (string Action, object? Data)[] calls) => PostKeyed(key, Envelope(calls));

    /// <inheritdoc cref="SendKeyed"/>
    public Reply PostKeyed(string? key, HttpContent envelope)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Server.BaseUrl + "api/user") { Content = envelope };
        if (key is not null) request.Headers.TryAddWithoutValidation(RequestMark.Header, key);
        return Exchange(request);
    }

    public Reply Post(string path, HttpContent content) => Exchange(new(HttpMethod.Post, Server.BaseUrl + path) { Content = content });

    /// <summary>Sends the path exactly as it is written.</summary>
    public Reply Get(string path)
    {
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        return Exchange(new(HttpMethod.Get, new Uri(Server.BaseUrl + path, asWritten)));
    }

    /// <summary>Gets a picture as the game's loader does, naming this device in its header; or naming none.</summary>
    public Reply Picture(string path, bool namesDevice = true)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, Server.BaseUrl + path);
        if (namesDevice) request.Headers.TryAddWithoutValidation(Batch.ViewerHeader, ViewerHeader());
        return Exchange(request);
    }

    /// <summary>How a request other than a batch names this device, as the game's picture loader writes it.</summary>
    public string ViewerHeader()
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Secret);
        var iv = Encoding.UTF8.GetBytes(Vector);
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(Identity), iv);
        return $"2.{Convert.ToBase64String(iv)}.{Convert.ToBase64String(cipher)}";
    }

    public Reply Exchange(HttpRequestMessage request)
    {
        using var response = Http.Send(request);
        var headers = response.Headers.ToDictionary(header => header.Key, header => header.Value.Single());
        return new Reply(response.StatusCode, headers, new StreamReader(response.Content.ReadAsStream()).ReadToEnd());
    }

    public void Restart()
    {
        Server.Dispose();
        Server = GameServer.Start(options);
    }

    public void Dispose()
    {
        Http.Dispose();
        Server.Dispose();
    }

    /// <summary>An HTTP answer.</summary>
    public sealed record Reply(HttpStatusCode HttpStatus, Dictionary<string, string> Headers, string Text)
    {
        public JsonNode Json => JsonNode.Parse(Text)!;

        public JsonNode Header => Json["header"]!;

        public string Status => (string)Header["status"]!;

        public JsonNode Data(int index = 0)
        {
            Assert.True(Status == "200", Text);
            return Json["response"]![index]!["data"]!;
        }
    }
}
