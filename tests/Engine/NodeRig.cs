/*
 * Gives a test its own game host, stepped by hand from a fixed start time, and gathers what the
 * host logs. Nodes go under the host's root through Add, and taps go through its real input.
 */
namespace Velora.Engine.Tests;

/// <summary>A bare host on a temporary folder, with its log collected.</summary>
internal sealed class NodeRig : IDisposable
{
    public NodeRig()
    {
        // Property initialisers run before this body, so Folder and Log already exist here.
        Host = new GameHost(new HostOptions(Folder.FullName, Folder.FullName) { StartTime = DateTimeOffset.UnixEpoch });
        Host.Logger.Written += Log.Add;
    }

    public DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("velora-");

    public GameHost Host { get; }

    public List<LogEntry> Log { get; } = [];

    public IEnumerable<string> Texts => ShownTexts.Select(text => text.PlainText);

    private IEnumerable<Text> ShownTexts => Host.Root.SelfAndDescendants().OfType<Text>().Where(text => text.IsShown);

    public void Tap(string caption) => Tap(ShownTexts.Single(text => text.PlainText == caption));

    public void Tap(Node node, float x = 0)
    {
        var point = node.ToScreen(new Vector2(x, 0));
        Host.Input.PointerDown(point);
        // The press gets a frame of its own before the release.
        Step();
        Host.Input.PointerUp(point);
        Step();
    }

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
        // The host goes first, as it works in the folder deleted next.
        Host.Dispose();
        Folder.Delete(recursive: true);
    }
}
