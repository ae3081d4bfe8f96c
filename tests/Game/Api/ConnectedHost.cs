using System.Reflection;
using App.Api;
using App.Minigame;
using Velora.Core;
using Velora.Engine;
using Velora.Http;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

/// <summary>A host without screens that has passed the access-point check of a local server of its own.</summary>
public sealed class ConnectedHost : IDisposable
{
    /// <summary>
    /// A hundred seconds of frames, more than the minute after which a stalled exchange times out.
    /// A condition that never comes true fails the test here instead of hanging it.
    /// </summary>
    private const int MaxFrames = 100 * Clock.FramesPerSecond;

    private readonly string dataFolder = Directory.CreateTempSubdirectory("velora-api-").FullName;
    private readonly ClockGate gate;

    /// <summary>
    /// Runs once per process, before the first host is built, and so holds for all hosts.
    /// </summary>
    static ConnectedHost() => ApiRequestManager.RefusesParameterisedReads = true;

    public ConnectedHost(string samplePlayer = "veteran", string? contentFolder = null)
    {
        var settings = AppSettings.Load();
        var noon = new DateTimeOffset(2030, 5, 17, 12, 0, 0, TimeSpan.Zero);
        Host = new GameHost(new HostOptions(dataFolder, BuiltInFolder()) { StartTime = noon });
        // The host must exist first, since the server runs on its clock. The server in turn must
        // be running before the settings are bound, since they take its address.
        Server = GameServer.Start(new ServerOptions
        {
            Secret = settings.Production.Secret,
            SamplePlayer = samplePlayer,
            ContentFolder = contentFolder,
            Clock = new HostTime(Host.Clock),
            Seed = 1,
        });

        gate = new ClockGate(Host, Server.Faults);
        // The proxy implements the interface and derives from RecordingCommonUI, so the game and
        // the tests hold the same object under two types.
        var commonUI = DispatchProxy.Create<ICommonUIManager, RecordingCommonUI>();
        UI = (RecordingCommonUI)commonUI;
        Host.Container.Bind<IDevice>(Phone);
        Host.Container.Bind<ILocalNotifications>(Phone);
        Host.Container.Bind<IResponseHook>(new HookHttpRequest());
        Host.Container.Bind(settings.WithAccessPoint(Server.AccessPointUrl));
        Host.Container.Bind(commonUI);
        VeloraAppManager.Instance.SetCommonUIManager(commonUI);
        Assert.True(CheckAccessPoint());
    }

    public GameHost Host { get; }

    public GameServer Server { get; }

    public RecordingCommonUI UI { get; }

    public StandInPhone Phone { get; } = new();

    /// <summary>The batches that reached the server, each as its actions joined by blanks.</summary>
    public IEnumerable<string> Sent => Server.Received.Select(batch => string.Join(' ', batch.Actions));

    public bool CheckAccessPoint()
    {
        var passed = false;
        // Earlier notices stay in the list, so only a count above this one means that the check
        // has failed.
        var notices = UI.Notices.Count;
        AccessPointChecker.Check(Host.Persistent, () => passed = true);
        RunUntil(() => passed || UI.Notices.Count > notices);
        return passed;
    }

    public TaskHandle Start(IEnumerator task) => Host.Persistent.StartTask(task);

    /// <summary>Runs the tasks side by side to their ends.</summary>
    public void Run(params IEnumerator[] tasks)
    {
        // ToList starts each task once, here. Left as a lazy query, the condition below would
        // start them again each time it is asked.
        var handles = tasks.Select(Start).ToList();
        RunUntil(() => handles.All(handle => handle.IsDone));
    }

    /// <summary>Steps frames. The clock stands still during an exchange, unless the server is stalling it.</summary>
    public void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < MaxFrames, $"Nothing came of it. Notices: {string.Join(", ", UI.Notices)}");
            Assert.True(gate.WaitUntilOpen(), "Work in the background does not end.");
            Host.Step();
        }
    }

    public void Dispose()
    {
        // The folder goes last, once the host that was given it has been disposed.
        Host.Dispose();
        Server.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// Goes three levels up from the folder of the running tests, so it depends on how deep the
    /// build output lies.
    /// </summary>
    private static string BuiltInFolder() => Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content", "builtin");

    private sealed class HostTime(Clock clock) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => clock.UtcNow;
    }
}
