using Velora.Engine;

namespace Velora.Framework.Tests;

/// <summary>A test on a host that has the desktop's services and no screens, and can be restarted on the same data folder.</summary>
public abstract class CoreTest : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velora-core-");

    protected CoreTest() => Host = Start();

    protected GameHost Host { get; private set; }

    protected void Restart()
    {
        Host.Dispose();
        Host = Start();
    }

    protected void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Host.WaitForPendingWork(TimeSpan.FromSeconds(30));
            Host.Step();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Delete(recursive: true);
    }

    private GameHost Start()
    {
        var builtIn = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content", "builtin");
        var started = new GameHost(new HostOptions(folder.FullName, builtIn) { StartTime = DateTimeOffset.UnixEpoch.AddYears(60) });
        DesktopServices.Install(started, _ => { });
        return started;
    }
}
