namespace App.Home;

/// <summary>
/// The session that the title started, kept for the title that the player comes back to from a screen of its own, so that it shows at
/// once instead of starting the session again. It is kept for the player who started it, and for a few minutes.
/// </summary>
public sealed class StartedSession
{
    private static readonly TimeSpan KeptFor = TimeSpan.FromMinutes(5);

    private UserGameStart? gameStart;
    private string friendSearchCode = "";
    private DateTimeOffset startedAt;

    /// <summary>Whether the title shows downloaded data that can be deleted.</summary>
    public bool HasDownloads { get; private set; }

    public static StartedSession Current => Singleton.Of<StartedSession>();

    public void Keep(UserGameStart started, bool hasDownloads, DateTimeOffset now) =>
        (gameStart, friendSearchCode, HasDownloads, startedAt) = (started, started.FriendSearchCode, hasDownloads, now);

    /// <summary>The session, once, when it is still the device's player's and recent; else nothing, and the title starts anew.</summary>
    public UserGameStart? Take(string friendSearchCodeNow, DateTimeOffset now)
    {
        var kept = gameStart;
        gameStart = null;
        return kept is not null && friendSearchCode == friendSearchCodeNow && now - startedAt < KeptFor ? kept : null;
    }

    /// <summary>A title that starts the session afresh, after a notice or a failure, finds nothing kept.</summary>
    public void Forget() => gameStart = null;
}
