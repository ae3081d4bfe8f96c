namespace Velora.LocalServer;

/// <summary>The stand-in game server, listening on loopback until it is disposed.</summary>
public sealed class GameServer : IDisposable
{
    private readonly World world;
    private readonly GameApi api;
    private readonly HttpHost host;

    private GameServer(ServerOptions options)
    {
        world = new World(options, () => BaseUrl);
        api = new GameApi(world, Faults);
        try
        {
            host = new HttpHost(options.Port, new Site(world, api, Faults).Serve);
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

    public void Dispose()
    {
        host.Dispose();
        world.Dispose();
    }
}
