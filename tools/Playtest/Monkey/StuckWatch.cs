namespace Velora.Playtest;

/// <summary>
/// Fails a run in which, for a long time, no control answers and nothing is under way, or in which an input lock keeps every control
/// from the player while nothing is under way; it names the lock's owner.
/// </summary>
internal sealed class StuckWatch(Playthrough game)
{
    private const double StuckSeconds = 90;
    private const double LongLockSeconds = 10;

    // Longer than any fade, animation or timed hold that a screen locks input for.
    private const double StaleLockSeconds = 30;

    // When each lock that is held was first seen; one that was taken a moment ago is not stuck, however quiet the game was before.
    private readonly Dictionary<InputLock, double> locksSeen = [];
    private (GameHost? Host, Scene? Scene, long Batches, WebRequest? Transfer) progress;
    private string gist = "";
    private double quietSince;

    /// <summary>No control has been live, and nothing under way, for longer than any transition takes.</summary>
    public bool IsLongLocked { get; private set; }

    /// <summary>A control answered a touch that the monkey's own steps did not see, as one of a check's that opened a dialog again.</summary>
    public void Answered() => quietSince = game.Host.Clock.Time;

    public void Check(Situation situation)
    {
        var host = game.Host;
        // A download of many files moves on from one to the next; a single transfer that hangs does not.
        var present = (host, host.Scenes.ActiveScene, game.Server.ReceivedEver, host.Web.OpenRequests.FirstOrDefault());
        var isUnderWay = present != progress || situation.IsMoviePlaying;
        var hasAnswered = situation.Controls.Count > 0 && situation.Gist != gist;
        (progress, gist) = (present, situation.Gist);
        if (isUnderWay || hasAnswered)
        {
            quietSince = host.Clock.Time;
        }

        var quiet = host.Clock.Time - quietSince;
        IsLongLocked = situation.Controls.Count == 0 && quiet >= LongLockSeconds;
        var locks = host.Input.Locks.Held;
        foreach (var gone in locksSeen.Keys.Except(locks).ToList())
        {
            locksSeen.Remove(gone);
        }

        var stale = locks.Where(held => host.Clock.Time - locksSeen.GetValueOrDefault(held, host.Clock.Time) >= StaleLockSeconds).ToList();
        locks.Where(held => !locksSeen.ContainsKey(held)).ToList().ForEach(held => locksSeen[held] = host.Clock.Time);
        if (situation.Controls.Count == 0 && quiet >= StaleLockSeconds && stale.Count > 0)
        {
            throw game.Failure(
                $"Stuck: for {StaleLockSeconds} s input has been locked while nothing was under way, by {string.Join(", ", stale)}.");
        }

        if (quiet >= StuckSeconds)
        {
            throw game.Failure($"Stuck: for {StuckSeconds} s no control has answered and nothing has been under way.");
        }
    }
}
