using System.Data.Common;
using Velora.Core;
using Velora.LocalServer;

namespace Velora.Desktop;

/// <summary>
/// The local server, in the game's own process and started on another thread: the window opens and the game is put together meanwhile,
/// and only the access point waits for it. It ends with the game. It keeps its port from one start to the next when it can, since the
/// masters that the game saved name it.
/// </summary>
internal sealed class BackgroundServer : IDisposable
{
    private readonly Func<DamagedDatabaseException, bool>? isMovedAside;
    private readonly Func<GameServer> start;
    private Task<GameServer> starting;

    /// <param name="dataFolder">Where the server keeps its players.</param>
    /// <param name="samplePlayer">What a new account starts as.</param>
    /// <param name="reading">The game's settings, which hold the keys that the server shares with the client.</param>
    /// <param name="isMovedAside">
    /// Asks the player whether a damaged database is to be moved aside for a new one; without it the damage is thrown as a
    /// <see cref="StartupException"/>.
    /// </param>
    public BackgroundServer(
        string dataFolder, string samplePlayer, Task<AppSettings> reading, Func<DamagedDatabaseException, bool>? isMovedAside = null)
    {
        this.isMovedAside = isMovedAside;
        start = () =>
        {
            var settings = reading.GetAwaiter().GetResult();
            Trace.Mark("server starts");
            var server = GameServer.Start(new ServerOptions
            {
                Secret = settings.Production.Secret,
                PushAccessKey = settings.PushAccessKey,
                DataFolder = dataFolder,
                KeepsPort = true,
                SamplePlayer = samplePlayer,
                UtcOffset = DateTimeOffset.Now.Offset,
            });
            Trace.Mark("server started");
            return server;
        };
        starting = Task.Run(start);
    }

    /// <summary>Whether the first try of the start has ended, well or not, so that <see cref="AccessPointUrl"/> waits no more for it.</summary>
    public bool IsStarted => starting.IsCompleted;

    /// <summary>
    /// Waits for the start, and throws why the server could not start. A damaged database is moved aside and the server started
    /// again with a new one when the player chooses so; otherwise the game ends, the player having been told.
    /// </summary>
    public string AccessPointUrl
    {
        get
        {
            try
            {
                return starting.GetAwaiter().GetResult().AccessPointUrl;
            }
            catch (DamagedDatabaseException damage) when (isMovedAside is not null)
            {
                if (!isMovedAside(damage)) throw new ToldAndDeclinedException();

                DamagedDatabaseException.MoveAside(damage.File);
                starting = Task.Run(start);
                return AccessPointUrl;
            }
            catch (DbException error)
            {
                throw new StartupException($"The local server's database in the data folder cannot be used: {error.Message}");
            }
        }
    }

    /// <summary>
    /// How many master actions the server has answered since it started, but for those that the game never keeps and so asks for at
    /// every start; -1 when the server has forgotten some of the batches.
    /// </summary>
    public int MastersAnswered(ISet<string> neverKept) =>
        starting.Result is var server && server.ReceivedEver > server.Received.Count
            ? -1
            : server.Received.Where(batch => batch.IsMaster).SelectMany(batch => batch.Actions).Count(action => !neverKept.Contains(action));

    /// <summary>Also waits for a start that is still under way, so that no server outlives the game.</summary>
    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
        {
            starting.Result.Dispose();
        }
    }
}

/// <summary>The player was told why the game cannot start and chose to end it; there is nothing more to tell.</summary>
internal sealed class ToldAndDeclinedException() : Exception("The player chose to end the game.");
