namespace Velora.Engine.Tests;

/// <summary>A host with a pointer to work controls with. An error in its log fails the test.</summary>
public abstract class ControlTest : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velora-");
    private readonly List<LogEntry> log = [];

    protected ControlTest()
    {
        Host = new GameHost(new HostOptions(folder.FullName, folder.FullName));
        Host.Logger.Written += log.Add;
    }

    protected GameHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(log);
    }

    protected T Show<T>(T node)
        where T : Node
    {
        Host.MakeCurrent();
        Host.Root.Add(node);
        Step();
        return node;
    }

    protected void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Step();
        }
    }

    protected void Click(Vector2 point)
    {
        Host.Input.PointerDown(point);
        Host.Input.PointerUp(point);
        Step();
    }

    /// <summary>Presses and moves the pointer over five frames, and leaves it down.</summary>
    protected void Pull(Vector2 from, float x, float y)
    {
        Host.Input.PointerDown(from);
        for (var part = 1; part <= 5; part++)
        {
            Host.Input.PointerMove(from + new Vector2(x, y) * part / 5);
            Step();
        }
    }

    protected void Release(int afterFrames = 0)
    {
        Step(afterFrames);
        Host.Input.PointerUp(Host.Input.PointerPosition);
        Step();
    }
}
