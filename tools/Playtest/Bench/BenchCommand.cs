using System.CommandLine;

namespace Velora.Playtest;

/// <summary>The verb that runs the <see cref="Bench"/>.</summary>
internal sealed class BenchCommand : Command
{
    public BenchCommand()
        : base("bench", "Plays a fixed road, drawing every frame that changed, and prints its timings as JSON.") =>
        SetAction(_ => new Bench(Console.Out).Run());
}
