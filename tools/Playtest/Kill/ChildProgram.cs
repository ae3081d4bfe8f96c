using System.Diagnostics;
using System.Globalization;

namespace Velora.Playtest;

/// <summary>One of the solution's programs in a process of its own, which does not outlive the test.</summary>
public sealed class ChildProgram(string name, params string[] arguments) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>How long a script is given to describe its screen when a wait has failed.</summary>
    private static readonly TimeSpan LookPatience = TimeSpan.FromSeconds(20);

    /// <summary>How far a script plays on in one step, in seconds of game time: one look of the traveller at the screen.</summary>
    private const double SliceSeconds = 0.1;

    /// <summary>How long a script plays on, in seconds of game time, before a test gives up waiting for what it plays towards.</summary>
    private const double LongestPlaySeconds = 600;

    private const string SlicePlayed = "slice played";
    private const string Looked = "looked";

    private readonly Process process = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, name), arguments)
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    private Task<string?>? nextLine;
    private bool isKilled;

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public void Send(params string[] lines) => Array.ForEach(lines, process.StandardInput.WriteLine);

    public string ReadLine()
    {
        var line = NextLine().WaitAsync(Patience).GetAwaiter().GetResult();
        nextLine = null;
        return line ?? throw Ended();
    }

    public void WaitUntil(Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(() => process.HasExited || condition(), Patience)) throw new PlaytestException(Failure("did not get there."));
        if (process.HasExited) throw Ended();
    }

    /// <summary>
    /// Plays on along the first journey until the condition holds, and then for the given time, in short steps of game time. The
    /// condition is asked while a step is played and again once it has been played, before the next is sent: a moment that lasts a
    /// step is never missed however slowly the test looks, and the script never plays on more than a step past what the test saw.
    /// </summary>
    public void GoOn(Func<bool> until, TimeSpan andThen)
    {
        var (sent, sincePlayed) = (0, Stopwatch.StartNew());
        bool HasPlayed()
        {
            if (!NextLine().Wait(1))
            {
                if (sincePlayed.Elapsed > Patience) throw new PlaytestException(Failure($"has played no step for {Patience.TotalMinutes} minutes."));
                return false;
            }

            sincePlayed.Restart();
            return ReadLine() == SlicePlayed;
        }

        void PlayASlice()
        {
            Send($"go-on {SliceSeconds.ToString(CultureInfo.InvariantCulture)}", $"say {SlicePlayed}");
            sent++;
        }

        PlayASlice();
        for (var isAtRest = false; !until(); isAtRest = HasPlayed())
        {
            if (!isAtRest) continue;
            if (sent * SliceSeconds >= LongestPlaySeconds) throw new PlaytestException(Failure($"did not get there in {LongestPlaySeconds} s of play."));
            PlayASlice();
        }

        for (var waited = Stopwatch.StartNew(); waited.Elapsed < andThen;)
        {
            if (HasPlayed()) PlayASlice();
        }
    }

    /// <summary>Kills the process, which gets no chance to save or tidy up.</summary>
    public void Dispose()
    {
        if (isKilled) return;

        isKilled = true;
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private Task<string?> NextLine() => nextLine ??= process.StandardOutput.ReadLineAsync();

    /// <summary>
    /// The problem, with the screen as the script describes it once it has played what it was sent; a script that does not describe
    /// it is still busy, or hangs.
    /// </summary>
    private string Failure(string problem)
    {
        if (process.HasExited) throw Ended();

        Send("look", $"say {Looked}");
        var (lines, waited) = (new List<string>(), Stopwatch.StartNew());
        while (NextLine().Wait(Remaining(LookPatience, waited)) && ReadLine() is var line && line != Looked)
        {
            if (line != SlicePlayed) lines.Add(line);
        }

        var screen = nextLine is null ? string.Join('\n', lines) : $"It has not described its screen in {LookPatience.TotalSeconds} s.";
        return $"{name} {problem}\n{screen}";
    }

    private static TimeSpan Remaining(TimeSpan patience, Stopwatch waited) =>
        patience > waited.Elapsed ? patience - waited.Elapsed : TimeSpan.Zero;

    private InvalidOperationException Ended() => new($"{name} has ended: {process.StandardError.ReadToEnd()}");
}
