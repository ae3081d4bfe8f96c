using System.Data.Common;
using App.Api;
using Velora.Core;

namespace Velora.Playtest;

/// <summary>
/// The real game and the real server, played without a window on a virtual clock. An error in the log, missing content or an
/// undeclared JSON key fails the run. This file holds its life; the other parts wait, act, travel and look.
/// </summary>
public sealed partial class Playthrough : IDisposable
{
    // Each game blocks a pool thread while its server needs another, and the pool grows too slowly when many run at once.
    private const int PoolThreads = 64;

    private readonly PlaythroughOptions options;
    private readonly AppSettings settings = AppSettings.Load();
    private readonly Journal journal = new();
    private readonly List<Uri> openedAddresses = [];
    private readonly DataFolder data;
    private readonly bool isStage;
    private GameHost host;
    private double networkSlowAt = double.NegativeInfinity;
    private ClockGate gate;
    private bool hasFailed;
    private bool hasStarted;

    // A screen that reads by type an answer that its request's parameters picked fails the run, as it fails in a debug build.
    static Playthrough()
    {
        ThreadPool.SetMinThreads(Math.Max(PoolThreads, Environment.ProcessorCount), 1);
        ApiRequestManager.RefusesParameterisedReads = true;
    }

    private Playthrough(PlaythroughOptions options, bool isStage)
    {
        (this.options, this.isStage) = (options, isStage);
        data = DataFolder.Claim(options.DataFolder ?? ScratchFolder.Create());
        Server = StartServer();
        host = CreateHost(options.StartTime);
        gate = new ClockGate(host, Server.Faults);
    }

    /// <summary>
    /// Set by a process that plays many games side by side, as the tests and the tour do. Each game then leaves collecting to the
    /// process, as a saved game's does: the full collections that the program asks for as a screen goes and as the next comes to rest
    /// would each stop all the other games, and with twenty of them a collection was nearly always under way.
    /// They also share the pixels of the pictures that they all decode from the same files.
    /// </summary>
    public static bool PlaysSideBySide
    {
        get;
        set
        {
            field = value;
            Texture.SharesDecodedFiles = value;
        }
    }

    /// <summary>The running game. Asking for it also makes it the current one, which <c>X.Instance</c> reads.</summary>
    public GameHost Host
    {
        get
        {
            host.MakeCurrent();
            return host;
        }
    }

    /// <summary>The server: its faults, the batches it received and the player's state on it.</summary>
    public GameServer Server { get; }

    /// <summary>Every error so far, the expected ones included.</summary>
    public IReadOnlyList<string> Errors => journal.Errors;

    /// <summary>Each input lock that the game has held past its warning time while the network was quick and idle, as the log names it.</summary>
    public IReadOnlyList<string> LongLocks => journal.LongLocks;

    /// <summary>What the game handed to the system's browser.</summary>
    public IReadOnlyList<Uri> OpenedAddresses => openedAddresses;

    public IClipboard Clipboard { get; } = new MemoryClipboard();

    /// <summary>Starts the game as the desktop program does.</summary>
    public static Playthrough Start(PlaythroughOptions? options = null) => Launch(options, isStage: false);

    /// <summary>Starts only the framework and the common UI, on an empty scene: for <see cref="Show"/> and <see cref="Open"/>.</summary>
    public static Playthrough Stage(PlaythroughOptions? options = null) => Launch(options, isStage: true);

    /// <summary>Quits and starts again on the same data folder and server.</summary>
    /// <param name="after">How long the game stays closed.</param>
    public Playthrough Restart(TimeSpan after = default)
    {
        journal.Note("> restart");
        host.Dispose();
        host = CreateHost(host.Clock.UtcNow + after);
        gate = new ClockGate(host, Server.Faults);
        return Begin();
    }

    /// <summary>From now on, errors whose message holds the fragment do not fail the run.</summary>
    public Playthrough ExpectError(string fragment)
    {
        journal.Expect(fragment);
        return this;
    }

    /// <summary>An exception to throw, which shows the scene, the texts, the recent steps and the log, and names a screenshot.</summary>
    public PlaytestException Failure(string problem)
    {
        hasFailed = true;
        var picture = Path.Combine(Path.GetTempPath(), "velora-failures", $"{Scene}-{Path.GetRandomFileName()[..8]}.png");
        var actions = Server.Received.TakeLast(6).Select(batch => string.Join('+', batch.Actions));
        return new PlaytestException(
            $"""
            {problem}

            {Look()}
            last requests: {string.Join(", ", actions)}
            steps and log:
              {string.Join("\n  ", journal.RecentLines)}
            screenshot: {TrySaveScreen(picture)}
            """);
    }

    public void Dispose()
    {
        host.Dispose();
        Server.Dispose();
        data.Dispose();
        if (options.DataFolder is null && Directory.Exists(data.Root))
        {
            Directory.Delete(data.Root, recursive: true);
        }

        if (!hasFailed && SharesPackages && PackageStore.Current.Changed() is [_, ..] changed)
        {
            throw new PlaytestException(
                $"A game wrote into packages that every game shares, in place: {string.Join(", ", changed)}. The game must write beside a file and rename it over.");
        }

        if (!hasFailed && journal.TakeUnexpected() is [_, ..] errors)
        {
            throw new PlaytestException($"The game logged an error as it ended: {string.Join('\n', errors)}");
        }
    }

    // A kept folder is its own device, which may have been played before.
    private bool SharesPackages => options.Packages == PackageSupply.Shared && options.DataFolder is null;

    private static Playthrough Launch(PlaythroughOptions? options, bool isStage)
    {
        options ??= new();

        // Installed, if it is not yet, before this game starts its own server and clock.
        if (options is { Packages: PackageSupply.Shared, DataFolder: null })
        {
            _ = PackageStore.Current;
        }

        var game = new Playthrough(options, isStage);
        try
        {
            return game.Begin();
        }
        catch
        {
            game.hasFailed = true;
            game.Dispose();
            throw;
        }
    }

    /// <summary>A damaged database fails the run with the reason, as any other failure does.</summary>
    private GameServer StartServer()
    {
        try
        {
            return GameServer.Start(new ServerOptions
            {
                Secret = settings.Production.Secret,
                PushAccessKey = settings.PushAccessKey,
                DataFolder = options.DataFolder is null ? null : data.Server,
                KeepsPort = true,
                Clock = new Calendar(this),
                Seed = options.Seed,
                SamplePlayer = options.Player,
                Arrange = options.Arrange,
                OnError = error => journal.RecordError($"The server failed: {error.Message}", error.ToString()),
            });
        }
        catch (DbException error)
        {
            data.Dispose();
            throw new PlaytestException($"The local server's database cannot be used: {error.Message}");
        }
    }

    /// <summary>Keeps the game time at which the network last held an answer back or had one out.</summary>
    private void NoteNetwork(GameHost at)
    {
        if (at.Web.Lag > 0 || at.Web.OpenRequests.Any()) networkSlowAt = at.Clock.Time;
    }

    private GameHost CreateHost(DateTimeOffset now)
    {
        var folders = new HostOptions(data.Client, BuiltInResources.FindFolder());
        var created = new GameHost(folders with { StartTime = now, Seed = options.Seed }) { SharesProcess = PlaysSideBySide };
        created.Logger.Written += journal.Record;

        // Over a network that holds its answers back, a screen may wait past the warning for them; only a lock that waits for nothing
        // else counts.
        networkSlowAt = double.NegativeInfinity;
        created.Logger.Written += entry =>
        {
            NoteNetwork(created);
            journal.RecordIfLongLock(entry, created.Clock.Time - networkSlowAt);
        };
        created.Logger.ContentMissing += what => journal.RecordError($"Missing {what}", Environment.StackTrace);
        created.Scenes.SceneLoaded += scene => journal.Note($"loaded {scene.Name}");
        created.Container.Bind(Clipboard);
        RecordMapper.Instance.KeySkipped += problem => journal.RecordError(problem);
        return created;
    }

    /// <summary>Keeps every address handed over, whether or not a browser takes it.</summary>
    private bool OpenAddress(Uri address)
    {
        openedAddresses.Add(address);
        return options.HasBrowser;
    }

    private Playthrough Begin()
    {
        VeloraGame.Install(host, settings.WithAccessPoint(Server.AccessPointUrl), OpenAddress);
        if (SharesPackages && !hasStarted)
        {
            host.MakeCurrent();
            PackageStore.Current.Furnish(data.Client);
        }

        hasStarted = true;
        options.Prepare?.Invoke(host);
        if (isStage)
        {
            return SetStage();
        }

        VeloraGame.Start(host);
        return Step();
    }

    private string TrySaveScreen(string path)
    {
        try
        {
            SaveScreen(path);
            return path;
        }
        catch (Exception error)
        {
            return $"none ({error.Message})";
        }
    }

    /// <summary>Gives the server the game's own time.</summary>
    private sealed class Calendar(Playthrough game) : TimeProvider
    {
        // The server asks once before there is a host.
        public override DateTimeOffset GetUtcNow() => game.host?.Clock.UtcNow ?? game.options.StartTime;
    }
}
