using System.CommandLine;

namespace Velora.Playtest;

/// <summary>The verb that plays a <see cref="Script"/>.</summary>
internal sealed class ScriptCommand : Command
{
    private readonly Argument<string> file = new("FILE") { Description = "The script, or - for standard input." };
    private readonly StartOptions start;
    private readonly Option<string> data = new("--data") { HelpName = "DIR", Description = "A data folder to play on and keep." };

    public ScriptCommand()
        : base("script", $"Plays one step a line: {Script.Steps}.")
    {
        Add(file);
        start = new StartOptions(this);
        Add(data);
        SetAction(Play);
    }

    private void Play(ParseResult line)
    {
        using var source = line.GetRequiredValue(file) is not "-" and var path ? File.OpenText(path) : Console.In;
        var options = start.Read(line) with { DataFolder = line.GetValue(data) };

        // The desktop program may open a kept folder next, so what is saved there must carry true dates.
        using var game = start.Start(line, options.DataFolder is null ? options : options with { StartTime = DateTimeOffset.UtcNow });
        new Script(game, Console.Out).Run(source);
        Console.WriteLine($"Frames by screen:\n{FrameTally.Report(game.Frames)}");
    }
}
