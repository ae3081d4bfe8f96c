/*
 * Plays one random run of the game, or starts a campaign of many. Without --runs, Play starts a
 * game, lets a Monkey take its steps while handlers on its Stepped event watch memory and locks,
 * quits the game and turns what went wrong into messages and an exit code. With --runs, Campaign
 * hands over to MonkeyCampaign, which calls this same verb in a child process for each run. The
 * two are tied by console output: the campaign reads Play's exit code, its step lines and its JSON
 * summary, so a change to those must be made on both sides.
 */
using System.CommandLine;
using System.Text.Json;

namespace Velora.Playtest;

/// <summary>The verb that lets the <see cref="Monkey"/> play.</summary>
internal sealed class MonkeyCommand : Command
{
    // Memory is first read once the game has been through its screens, so that what a long run keeps alive shows as growth since.
    private const int FirstMemoryReading = 2000;

    private readonly StartOptions start;
    private readonly Option<int> steps = new("--steps") { Description = "How many steps to play.", DefaultValueFactory = _ => 2000 };
    private readonly Option<string> from = new("--from") { HelpName = "SCENE", Description = "A scene to play to first." };

    private readonly Option<string[]> lastScenes = new("--end-in")
    {
        HelpName = "SCENE",
        Description = "Scenes to play a stretch in at the end, one after another, each reached anew from the title.",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<int> stretch = new("--stretch")
    {
        HelpName = "STEPS",
        Description = "How many steps to play in each scene of --end-in.",
        DefaultValueFactory = _ => 250,
    };

    private readonly Option<int> memoryEvery = new("--memory-every")
    {
        HelpName = "STEPS",
        Description = "Reads the memory every so many steps after the first reading, besides at that step and at the end.",
    };

    private readonly Option<int> memoryFrom = new("--memory-from")
    {
        HelpName = "STEP",
        Description = "The step of the first reading of the memory, from which its growth is counted.",
        DefaultValueFactory = _ => FirstMemoryReading,
    };

    /// <summary>
    /// Nullable, so that a limit not given (null) differs from a limit of 0, which fails a run on
    /// any growth at all.
    /// </summary>
    private readonly Option<double?> mostManagedGrowth = new("--most-managed-growth")
    {
        HelpName = "MB",
        Description = "Fails the run when the managed heap grew by more than this from the first reading to the end.",
    };

    private readonly Option<string> folder = new("--out")
    {
        HelpName = "DIR",
        Description = "Where the script of the run is written.",
        DefaultValueFactory = _ => Path.Combine("artifacts", "monkey"),
    };

    private readonly Option<int?> runs = new("--runs")
    {
        Description = "Plays so many runs instead, each in a process of its own, with the seeds that follow --seed, over the players " +
            "of --players in turn, and writes their report to --out.",
    };

    private readonly Option<string[]> players = new("--players")
    {
        HelpName = "NAME",
        Description = "The sample players whom the runs of --runs take in turn.",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ => [SamplePlayer.New, SamplePlayer.Veteran, SamplePlayer.Hoarder],
    };

    /// <summary>
    /// The division is of integers: 12 processors give 4 runs at once, and 2 give 0, which is
    /// raised to 1.
    /// </summary>
    private readonly Option<int> parallel = new("--parallel")
    {
        Description = "How many runs of --runs play at once.",
        DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 3),
    };

    private readonly Option<MeaningMode?> meaning = new("--meaning")
    {
        HelpName = "MODE",
        Description = "Judges each step: controls that do nothing when tapped, impossible figures and where its own back key leads; " +
            "and plays a few steps of its own to judge the dialogs that its taps open: closed and opened again, one must be the same, and " +
            $"a dialog holding input must survive a \"No\" to the question over it. Report prints, enforce fails. By default {MeaningChecks.Variable}, or off.",
    };

    public MonkeyCommand()
        : base("monkey", "Plays at random, and fails on an exception, an error in the log or a game that is stuck.")
    {
        start = new StartOptions(this);
        Add(steps);
        Add(from);
        Add(lastScenes);
        Add(stretch);
        Add(memoryEvery);
        Add(memoryFrom);
        Add(mostManagedGrowth);
        Add(folder);
        Add(runs);
        Add(players);
        Add(parallel);
        Add(meaning);
        // Any given count takes the campaign branch, even 0; only a missing --runs plays in this
        // process.
        SetAction(line => line.GetValue(runs) is { } count ? Campaign(line, count) : Play(line));
    }

    private int Play(ParseResult line)
    {
        var options = start.Read(line);
        // The full path lets the printed repeat command work from another directory. Player and
        // seed make the name, so a second run with the same pair overwrites the script; the
        // campaign's own capture of a run ends in .out and does not collide with it.
        var path = Path.Combine(Directory.CreateDirectory(line.GetRequiredValue(folder)).FullName, $"{options.Player}-{options.Seed}.txt");
        var repeat = $"script {path} {start.Repeat(line)}";
        // Opened before the game starts and flushed on each write, so that the script up to the
        // last step is on disk even if the process dies.
        using var transcript = new StreamWriter(path) { AutoFlush = true };
        transcript.WriteLine($"# Playtest {repeat}");

        var game = start.Start(line, options);
        // The option wins over the environment. Off leaves all three checkers below null, which
        // the later reads of their faults take as empty lists.
        var meaningMode = line.GetValue(meaning) ?? MeaningChecks.FromEnvironment();
        var monkey = new Monkey(game, Monkey.SeedOf(options.Seed, options.Player), transcript)
        {
            DeadControls = meaningMode == MeaningMode.Off ? null : new DeadControlWatch(game),
            Checks = meaningMode == MeaningMode.Off ? null : new StepChecks(game),
            Dialogs = meaningMode == MeaningMode.Off ? null : new MonkeyDialogs(game, Monkey.SeedOf(options.Seed, options.Player)),
        };
        var memory = new MemoryWatch(line.GetRequiredValue(memoryFrom), line.GetValue(memoryEvery));
        monkey.Stepped += step => memory.AfterStep(game, step);
        // Counts the locks already printed, so that each is named once. If two appear during step
        // 40, both are printed with step 40 and the next look begins at index 2. MonkeyCampaign
        // finds these lines by their "step " prefix, which the "steps by" lines below do not
        // match.
        var locksNamed = 0;
        monkey.Stepped += step =>
        {
            // The step after which the log first named each lock held too long, to look for in the script.
            for (; locksNamed < game.LongLocks.Count; locksNamed++) Console.WriteLine($"step {step} in {game.Scene}: {game.LongLocks[locksNamed]}");
        };
        var fault = monkey.Play(
            line.GetRequiredValue(steps), line.GetValue(from), line.GetValue(lastScenes) ?? [], line.GetRequiredValue(stretch));
        // After a fault the growth stays null. The comparison with the limit is then false, so a
        // broken run is not also blamed for its memory.
        var managedGrowth = fault is null ? memory.AtEnd(game, monkey.Steps) : null;
        var tooMuch = line.GetValue(mostManagedGrowth) is { } most && managedGrowth > most
            ? $"The managed heap grew by {managedGrowth} MB, more than {most} MB."
            : null;

        // Quitting comes before the faults are gathered, because a failure to quit is one of them.
        var faultAtEnd = End(game);
        transcript.WriteLine("look");
        var longLocks = game.LongLocks;
        var heldTooLong = longLocks.Count > 0
            ? $"{longLocks.Count} input locks were held past {InputLocks.LongHoldSeconds} s while the network was quick, the first: {longLocks[0]}"
            : null;

        var deadControls = monkey.DeadControls?.Faults ?? [];
        foreach (var dead in deadControls) Console.WriteLine($"meaning: {dead}");
        StepChecks.Finding[] judged = [.. monkey.Checks?.Faults ?? [], .. monkey.Dialogs?.Faults ?? []];
        foreach (var finding in judged) Console.WriteLine($"meaning: {finding.Fault}");
        if (monkey.Dialogs is { } dialogs) Console.WriteLine($"dialogs opened again: {dialogs.Reopened}; questions over input answered \"No\": {dialogs.Declined}");
        // Only Enforce turns findings into faults; Report has just printed them. Scenes listed in
        // NotYet are let off. A Finding carries its scene, but a dead control is plain text, so
        // its scene is sought as " in SCENE " with the spaces, and the wording of that text
        // matters here.
        string[] enforced = meaningMode == MeaningMode.Enforce
            ? [.. deadControls.Where(dead => !MeaningChecks.NotYet.Keys.Any(scene => dead.Contains($" in {scene} "))),
                .. judged.Where(finding => !MeaningChecks.NotYet.ContainsKey(finding.Scene)).Select(finding => finding.Fault)]
            : Array.Empty<string>();
        // OfType drops the nulls, leaving only what went wrong. The fault of the play itself comes
        // first, which matters because a campaign's report shows just the first line of a run's
        // error output.
        string[] faults = [.. new[] { fault, tooMuch, heldTooLong, faultAtEnd }.OfType<string>(), .. enforced];
        Array.ForEach(faults, Console.Error.WriteLine);
        Console.WriteLine($"steps by scene: {Tally(monkey.StepsByScene)}");
        Console.WriteLine($"steps by view: {Tally(monkey.StepsByView)}");
        var unreached = monkey.ScenesNeverReached;
        Console.WriteLine($"scenes never reached: {string.Join(", ", unreached)}");
        Console.WriteLine($"to repeat: {repeat}");
        // Equal texts are merged with their count: A, A, B gives "A ×2; B ×1".
        Console.WriteLine($"locks held past {InputLocks.LongHoldSeconds} s: {string.Join("; ", longLocks.CountBy(text => text).Select(pair => $"{pair.Key} ×{pair.Value}"))}");
        // MonkeyCampaign looks up steps, scenes, long_locks and managed_growth_mb by these exact
        // names, and GetProperty throws on a missing one. Only the growth may be null there.
        var summary = new
        {
            steps = monkey.Steps,
            scenes = monkey.StepsByScene.Count,
            unreached = unreached.Count,
            faults = faults.Length,
            managed_growth_mb = managedGrowth,
            long_locks = longLocks.Count,
        };
        // Must stay on one line: the campaign parses the last output line that starts with a
        // brace.
        Console.WriteLine(JsonSerializer.Serialize(summary));
        return faults.Length == 0 ? 0 : 1;
    }

    /// <summary>The runs of a campaign are given the options of this command line that are not the campaign's own.</summary>
    private int Campaign(ParseResult line, int count)
    {
        // Name and value are separate items, as each becomes one argument of the child process.
        // MonkeyCampaign puts seed, player and folder before them. --runs must not be passed on,
        // or each child would start a campaign of its own.
        List<string> passed = ["--steps", $"{line.GetRequiredValue(steps)}", "--memory-from", $"{line.GetRequiredValue(memoryFrom)}"];
        if (line.GetValue(mostManagedGrowth) is { } most) passed.AddRange(["--most-managed-growth", $"{most}"]);
        // This option is a plain int, so the pattern always matches, and 0 is passed on when it
        // was not given.
        if (line.GetValue(memoryEvery) is { } every) passed.AddRange(["--memory-every", $"{every}"]);
        // Run i gets seed + i and player i modulo their number: from seed 5 with three players,
        // run 3 has seed 8 and the first player again.
        var campaign = new MonkeyCampaign(
            line.GetRequiredValue(folder), line.GetRequiredValue(players), start.Seed(line), passed, Console.Out);
        return campaign.Run(count, line.GetRequiredValue(parallel)) ? 0 : 1;
    }

    private static string Tally(IReadOnlyDictionary<string, int> steps) =>
        string.Join(", ", steps.Select(pair => $"{pair.Key} {pair.Value}"));

    /// <summary>Quits the game wherever it stands, and gives what went wrong in that.</summary>
    private static string? End(Playthrough game)
    {
        // A PlaytestException while quitting becomes one more fault, so that Play still prints its
        // tallies and summary. Other exceptions pass through.
        try
        {
            game.Dispose();
            return null;
        }
        catch (PlaytestException error)
        {
            return error.Message;
        }
    }
}
