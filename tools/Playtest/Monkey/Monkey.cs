using App.UI;

namespace Velora.Playtest;

/// <summary>Plays at random until a fault shows. Every step is a line of a <see cref="Script"/>, so the lines repeat the run.</summary>
public sealed class Monkey
{
    private readonly Experience experience = new();
    private readonly Playthrough game;
    private readonly TextWriter transcript;
    private readonly Script script;
    private readonly Whims whims;
    private readonly StuckWatch watch;
    private readonly SortedSet<string> reached = new(StringComparer.Ordinal);

    // Every game has the same scenes, and the last one may have been quit by the time they are asked for.
    private readonly string[] registered;

    /// <param name="game">The game to play.</param>
    /// <param name="seed">Decides every choice.</param>
    /// <param name="transcript">Takes each step before it is played.</param>
    public Monkey(Playthrough game, int seed, TextWriter transcript)
    {
        (this.game, this.transcript) = (game, transcript);
        script = new Script(game, TextWriter.Null);
        whims = new Whims(new Random(seed), experience);
        watch = new StuckWatch(game);
        registered = [.. game.Host.Scenes.RegisteredNames];
    }

    public int Steps { get; private set; }

    /// <summary>Watches the taps on live controls for those that do nothing; null unless the checks of meaning run.</summary>
    internal DeadControlWatch? DeadControls { get; init; }

    /// <summary>Judges the screen that each step leaves, and where the back key led; null unless the checks of meaning run.</summary>
    internal StepChecks? Checks { get; init; }

    /// <summary>
    /// Closes now and then a dialog that a tap opened and opens it again, and answers "No" to a question over a dialog that holds
    /// input, each with steps of its own in the script; null unless the checks of meaning run.
    /// </summary>
    public MonkeyDialogs? Dialogs { get; init; }

    /// <summary>
    /// What decides the choices of a run of one sample player on a seed. Players who start alike would otherwise take the same
    /// walk on the same seed until their screens first differ, and most of a sweep over the players would play one run many times.
    /// The same on every machine and in every process, unlike a string's own hash.
    /// </summary>
    public static int SeedOf(int seed, string player)
    {
        const uint Prime = 16777619;
        var hash = 2166136261 ^ (uint)seed;
        foreach (var letter in player)
        {
            hash = (hash ^ letter) * Prime;
        }

        return (int)(hash & int.MaxValue);
    }

    /// <summary>Raised with the count of steps after each step has played.</summary>
    public event Action<int>? Stepped;

    public IReadOnlyDictionary<string, int> StepsByScene => experience.StepsByScene;

    public IReadOnlyDictionary<string, int> StepsByView => experience.StepsByView;

    /// <summary>
    /// The scenes that the game registers and that were never the active scene at a step, in name order, but for those that only pass
    /// by or hold what other scenes show.
    /// </summary>
    public IReadOnlyList<string> ScenesNeverReached =>
        [.. registered.Except(reached).Except(PassingScenes).Order(StringComparer.Ordinal)];

    private static IEnumerable<string> PassingScenes => Itinerary.All.SelectMany(itinerary => itinerary.UnseenScenes);

    /// <summary>Plays so many steps, after going to a scene if one is named. Gives the fault that ended the run early, or null.</summary>
    public string? Play(int steps, string? fromScene = null) => Play(steps, fromScene, [], 0);

    /// <summary>
    /// Plays so many steps, then for each of the last scenes starts the game anew, finds its way home and plays to that scene, and
    /// plays a stretch there, so that a run ends in the scenes that free play reaches least.
    /// </summary>
    public string? Play(int steps, string? fromScene, IReadOnlyList<string> lastScenes, int stretch)
    {
        try
        {
            if (fromScene is not null)
            {
                Perform($"play-to {fromScene}");
            }

            PlayUntil(steps);
            foreach (var scene in lastScenes)
            {
                Perform("restart");
                if (game.Server.ReceivedEver > 0 && IsWelcoming())
                {
                    transcript.WriteLine($"# still in the welcome steps: no road leads to {scene}");
                }
                else
                {
                    Perform($"find-way {SceneConst.Name.MyPageScene}");
                    Perform($"play-to {scene}");
                }

                PlayUntil(Steps + stretch);
            }

            return null;
        }
        catch (Exception error)
        {
            return (error as PlaytestException ?? game.Failure(error.ToString())).Message;
        }
    }

    /// <summary>
    /// Whether free play left the player in the welcome steps, where home lights only the next of them and no road leads to the
    /// other screens: a stretch there is played from where the game starts instead.
    /// </summary>
    private bool IsWelcoming() => game.Server.WithPlayer(context => context.State<Velora.LocalServer.Profile>().TutorialId) != Velora.LocalServer.Profile.TutorialDone;

    private void PlayUntil(int steps)
    {
        while (Steps < steps)
        {
            TakeStep();
        }
    }

    private void TakeStep()
    {
        var situation = new Situation(game.Host);
        watch.Check(situation);
        Count(situation);
        var step = Choose(situation);
        DeadControls?.Before(step, situation);
        Checks?.Before(step, situation);
        Dialogs?.Before(step, situation);
        Perform(step);
        DeadControls?.After();
        Checks?.After();
        if (Dialogs?.After(PerformChecking, found => transcript.WriteLine($"# meaning: {found}")) == true) watch.Answered();
        Stepped?.Invoke(Steps);
    }

    /// <summary>A step that a check plays, judged as the monkey's own are but for its dead controls: the check expects an answer itself.</summary>
    private void PerformChecking(string step)
    {
        Checks?.Before(step, new Situation(game.Host), isOwn: false);
        Perform(step);
        Checks?.After();
    }

    private void Perform(string step)
    {
        transcript.WriteLine(step);
        script.Play(step);
    }

    private void Count(Situation situation)
    {
        Steps++;
        reached.Add(situation.Scene);
        if (situation.Controls.Count > 0)
        {
            experience.NoteStep(situation.Scene, situation.View, situation.Place);
        }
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
