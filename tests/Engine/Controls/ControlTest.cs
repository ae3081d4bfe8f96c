namespace Velora.Engine.Tests;

/// <summary>A host with a pointer to work controls with. An error in its log fails the test.</summary>
public abstract class ControlTest : IDisposable
{
    private readonly NodeRig rig = new();

    protected GameHost Host => rig.Host;

    public void Dispose()
    {
        rig.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(rig.Log);
    }

    protected T Show<T>(T node)
        where T : Node
    {
        rig.Add(node);
        Step();
        return node;
    }

    protected void Step(int frames = 1) => rig.Step(frames);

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
