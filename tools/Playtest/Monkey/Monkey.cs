namespace Velora.Playtest;

/// <summary>Plays at random until a fault shows. Every step is a line of a <see cref="Script"/>, so the lines repeat the run.</summary>
/// <param name="game">The game to play.</param>
/// <param name="seed">Decides every choice.</param>
/// <param name="transcript">Takes each step before it is played.</param>
public sealed class Monkey(Playthrough game, int seed, TextWriter transcript)
{
    private readonly Script script = new(game, TextWriter.Null);
    private readonly Whims whims = new(new Random(seed));
    private readonly StuckWatch watch = new(game);
    private readonly SortedDictionary<string, int> stepsByScene = new(StringComparer.Ordinal);

    public int Steps { get; private set; }

    public IReadOnlyDictionary<string, int> StepsByScene => stepsByScene;

    /// <summary>Plays so many steps. Gives the fault that ended the run early, or null.</summary>
    public string? Play(int steps)
    {
        try
        {
            while (Steps < steps)
            {
                TakeStep();
            }

            return null;
        }
        catch (Exception error)
        {
            return (error as PlaytestException ?? game.Failure(error.ToString())).Message;
        }
    }

    private void TakeStep()
    {
        var situation = new Situation(game.Host);
        watch.Check(situation);
        var step = Choose(situation);
        transcript.WriteLine(step);
        Steps++;
        if (situation.Scene != "")
        {
            stepsByScene[situation.Scene] = stepsByScene.GetValueOrDefault(situation.Scene) + 1;
        }

        script.Play(step);
    }

    private string Choose(Situation situation)
    {
        if (game.Host.IsQuitRequested)
        {
            return "restart";
        }

        // A lucky back key could lift a lock that nothing else would, and so hide it.
        return watch.IsLongLocked ? "wait 1" : whims.Next(situation);
    }
}
