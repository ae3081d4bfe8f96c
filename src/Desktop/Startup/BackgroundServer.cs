using Velora.LocalServer;

namespace Velora.Desktop;

/// <summary>
/// The local server, started on another thread: the window opens and the game is put together meanwhile, and only the access point
/// waits for it.
/// </summary>
internal sealed class BackgroundServer(Func<GameServer> start) : IDisposable
{
    private readonly Task<GameServer> starting = Task.Run(start);

    /// <summary>Waits for the start, and throws what the start threw.</summary>
    public GameServer Server => starting.GetAwaiter().GetResult();

    /// <summary>Also waits for a start that is still under way, so that no server outlives the program.</summary>
    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
        {
            starting.Result.Dispose();
        }
    }
}
