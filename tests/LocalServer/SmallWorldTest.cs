namespace Velora.LocalServer.Tests;

/// <summary>Gives each test a server on a <see cref="SmallWorld"/>.</summary>
public abstract class SmallWorldTest : IDisposable
{
    protected SmallWorldTest() => Game = World.Start();

    protected SmallWorld World { get; } = new();

    protected TestServer Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        World.Dispose();
    }
}
