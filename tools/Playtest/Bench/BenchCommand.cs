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

    public BenchCommand()
        : base("bench", "Plays a fixed road, drawing every frame that changed, and prints its timings as JSON.")
    {
        Add(showcase);
        SetAction(line =>
        {
            if (line.GetValue(showcase) is var readings and > 0)
            {
                new ShowcaseBench(Console.Out).Run(readings);
                return;
            }

            new Bench(Console.Out).Run();
        });
    }
}
