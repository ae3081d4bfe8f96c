namespace Velora.Engine.Tests;

/// <summary>A bare host on a temporary folder, with its log collected.</summary>
internal sealed class NodeRig : IDisposable
{
    public NodeRig()
    {
        Host = new GameHost(new HostOptions(Folder.FullName, Folder.FullName) { StartTime = DateTimeOffset.UnixEpoch });
        Host.Logger.Written += Log.Add;
    }

    public DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("velora-");

    public GameHost Host { get; }

    public List<LogEntry> Log { get; } = [];

    public T Add<T>(T node)
        where T : Node => node.With(Host.Root.Add);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Folder.Delete(recursive: true);
    }
}
