/*
 * Registers the `bench` verb and turns its command line into one run and an exit code. The
 * constructor adds the options and sets an action that tests the modes in a fixed order, so when
 * several are given the first match runs and the rest are ignored. Lists, scenario, party and
 * collect go through Judged, which supplies the drawing surface, prints the figures and compares
 * them with the budgets. The server mode sets its own exit code, while the showcase and the full
 * road return 0 whenever they finish.
 */
using System.CommandLine;

namespace Velora.Playtest;

/// <summary>The verb that runs the <see cref="Bench"/>, or with <c>--showcase</c> the <see cref="ShowcaseBench"/>.</summary>
internal sealed class BenchCommand : Command
{
    private readonly Option<int> showcase = new("--showcase")
    {
        HelpName = "READINGS",
        Description = "Reads the showcase story this many times instead, and gives each page's slowest frame, cold and warm.",
    };

    private readonly Option<bool> lists = new("--lists")
    {
        Description = "Plays only the list screens, as the veteran and as the player who keeps everything, and fails past a budget.",
    };

    private readonly Option<bool> scenario = new("--scenario")
    {
        Description = "Plays only the main scenario event's top page, chapter list, ranking and bonus list, then the welcome event's top page, chapter list and bonus list, by taps, and fails past a budget.",
    };

    private readonly Option<bool> party = new("--party")
    {
        Description = "Plays only the party's top page, ranking, bonus list and deck editor by taps, and fails past a budget.",
    };

    private readonly Option<bool> collect = new("--collect")
    {
        Description = "Plays only the collect events' screens as the veteran, at rest and scrolled, and fails past a budget.",
    };

    private readonly Option<bool> server = new("--server")
    {
        Description = "Measures only the local server over HTTP: rankings at 250 and 10,000 players, then 200 players at once, beside a flooding client and beside unknown devices; fails where a ratio does not hold.",
    };

    private readonly Option<int> serverSeconds = new("--server-seconds")
    {
        HelpName = "SECONDS",
        Description = "How long each crowd of --server plays.",
        DefaultValueFactory = _ => 60,
    };

    /// <summary>
    /// The factor multiplies the budget: at 1.5 the 8 ms scroll budget of the collect screens
    /// becomes 12, so a figure of 11 passes. A factor below 1 tightens the budgets.
    /// </summary>
    private readonly Option<double> margin = new("--margin")
    {
        HelpName = "FACTOR",
        Description = "Widens each budget of --lists, --scenario, --party and --collect by this factor, for a machine that others share.",
        DefaultValueFactory = _ => 1,
    };

    public BenchCommand()
        : base("bench", "Plays a fixed road, drawing every frame that changed, and prints its timings as JSON.")
    {
        Add(showcase);
        Add(lists);
        Add(scenario);
        Add(party);
        Add(collect);
        Add(margin);
        Add(server);
        Add(serverSeconds);
        SetAction(line =>
        {
            if (line.GetValue(server))
            {
                // A non-null result is already the exit code and ends the command here. Only on
                // null does the measuring run in this process, where true becomes 0 and false 1.
                return ServerBench.InProcessOfItsOwn()
                    ?? (new ServerBench(Console.Out).Run(250, 10_000, TimeSpan.FromSeconds(line.GetValue(serverSeconds))) ? 0 : 1);
            }

            // Without the option the value is 0, so zero and negative counts also fall through to
            // the modes below.
            if (line.GetValue(showcase) is var readings and > 0)
            {
                new ShowcaseBench(Console.Out).Run(readings);
                return 0;
            }

            if (line.GetValue(lists))
            {
                return Judged(line, surface => new ListBench(Console.Out).Run(surface), ListBench.OverBudget);
            }

            if (line.GetValue(scenario))
            {
                return Judged(line, surface => new ScenarioBench(Console.Out).Run(surface), ScenarioBench.OverBudget);
            }

            if (line.GetValue(party))
            {
                return Judged(line, surface => new PartyBench(Console.Out).Run(surface), PartyBench.OverBudget);
            }

            if (line.GetValue(collect))
            {
                return Judged(line, surface => new CollectBench(Console.Out).Run(surface), CollectBench.OverBudget);
            }

            new Bench(Console.Out).Run();
            return 0;
        });
    }

    /// <summary>Runs a part of the bench on a surface of the screen's size, prints its figures as JSON and fails past a budget.</summary>
    private int Judged(
        ParseResult line,
        Func<SkiaSharp.SKSurface, IReadOnlyDictionary<string, double>> run,
        Func<IReadOnlyDictionary<string, double>, double, IReadOnlyList<string>> overBudget)
    {
        // The surface lives until this method returns, so the run must finish drawing before it
        // hands back its figures.
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(
            Screen.Width, Screen.Height, SkiaSharp.SKImageInfo.PlatformColorType, SkiaSharp.SKAlphaType.Opaque));
        var figures = run(surface);
        // Printed before the budgets are checked, so a failing run still leaves its figures on
        // standard output.
        Console.WriteLine(System.Text.Json.JsonSerializer.Serialize(figures));
        var over = overBudget(figures, line.GetRequiredValue(margin));
        // Overruns go to the error stream, which keeps them out of the JSON on standard output.
        foreach (var figure in over) Console.Error.WriteLine($"over budget: {figure}");
        return over.Count == 0 ? 0 : 1;
    }
}
