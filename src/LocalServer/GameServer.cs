using System.Globalization;
using System.Net;

namespace Velora.LocalServer;

/// <summary>The stand-in game server, listening on loopback until it is disposed.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>Where <see cref="ServerOptions.KeepsPort"/> keeps the port, in the data folder.</summary>
    public const string PortFile = "port";

    private readonly World world;
    private readonly GameApi api;
    private readonly HttpHost host;

    /// <summary>The pool threads that the process may start at once, without the pool's pause between one and the next.</summary>
    private const int ThreadsAtOnce = 256;

    private GameServer(ServerOptions options)
    {
        // A request that waits for the world waits on a pool thread. Were the pool to start no more threads at once than there are
        // cores, a crowd of such requests would leave none to read the bodies that come meanwhile, and those would time out.
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, ThreadsAtOnce), completions);
        world = new World(options, () => BaseUrl);
        api = new GameApi(world, Faults);
        try
        {
            host = Listen(options, new Site(world, api, Faults).Serve);
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    /// <summary>The names that <see cref="ServerOptions.SamplePlayer"/> accepts.</summary>
    public static IEnumerable<string> SamplePlayers => FeatureCatalog.Instance.SampleNames;

    /// <summary>The server's root address, ending in a slash.</summary>
    public string BaseUrl => host.BaseUrl;

    /// <summary>The one address a client needs to be told.</summary>
    public string AccessPointUrl => BaseUrl + AccessPoint.Path;

    public FaultPlan Faults { get; } = new();

    /// <summary>The most recent batches, oldest first, including those that were refused or met a fault.</summary>
    public IReadOnlyList<Batch> Received => api.Received;

    /// <summary>How many batches came since the start, the forgotten ones too.</summary>
    public long ReceivedEver => api.ReceivedEver;

    public static GameServer Start(ServerOptions options)
    {
        if (!SamplePlayers.Contains(options.SamplePlayer))
        {
            throw new ArgumentException($"There is no sample player '{options.SamplePlayer}'. Try: {string.Join(", ", SamplePlayers)}.");
        }

        return new GameServer(options);
    }

    /// <summary>Reads or changes the player who called last, as an action would.</summary>
    public T WithPlayer<T>(Func<ActionContext, T> work)
    {
        var identity = Received.LastOrDefault()?.Identity ?? throw new InvalidOperationException("No player has called yet.");
        return world.Transact(identity, work);
    }

    /// <inheritdoc cref="WithPlayer{T}"/>
    public void WithPlayer(Action<ActionContext> work) => WithPlayer(context =>
    {
        work(context);
        return context;
    });

    /// <summary>Makes an account for the identity, as its first batch would, however many the address of a bench has made.</summary>
    public void SignUp(string identity) => world.Transact(identity, _ => 0);

    /// <inheritdoc cref="World.AddResidents"/>
    public void AddResidents(IEnumerable<string> codes, Action<ActionContext> layDown) => world.AddResidents(codes, layDown);

    public void Dispose()
    {
        host.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// On the port asked for; or, asked for any with <see cref="ServerOptions.KeepsPort"/>, on the one of the last start when it is free,
    /// since the address is in what a client keeps of the masters, and on a free one otherwise.
    /// </summary>
    private static HttpHost Listen(ServerOptions options, RequestDelegate serve)
    {
        if (options is not { Port: 0, KeepsPort: true, DataFolder: { } folder }) return new HttpHost(options.Port, serve);

        var file = Path.Combine(Directory.CreateDirectory(folder).FullName, PortFile);
        var kept = File.Exists(file) && int.TryParse(File.ReadAllText(file).Trim(), CultureInfo.InvariantCulture, out var port)
            && port is > 0 and <= IPEndPoint.MaxPort
                ? port
                : 0;
        HttpHost host;
        try
        {
            host = new HttpHost(kept, serve);
        }
        catch (Exception taken) when (kept != 0 && taken is IOException or System.Net.Sockets.SocketException)
        {
            // Another program has the port that this folder used last time: any free one will do.
            host = new HttpHost(0, serve);
        }

        var chosen = new Uri(host.BaseUrl).Port;
        if (chosen != kept) File.WriteAllText(file, chosen.ToString(CultureInfo.InvariantCulture));
        return host;
    }
}
