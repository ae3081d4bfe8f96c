using System.CommandLine;

namespace Velora.Playtest;

/// <summary>The verb that plays a <see cref="Script"/>.</summary>
internal sealed class ScriptCommand : Command
{
    private readonly Argument<string> file = new("FILE") { Description = "The script, or - for standard input." };

    private readonly Option<string> player = new("--sample-player")
    {
        Description = "The player that a new account starts as.",
        DefaultValueFactory = _ => SamplePlayer.New,
    };

    private readonly Option<string> data = new("--data") { HelpName = "DIR", Description = "A data folder to play on and keep." };

    public ScriptCommand()
        : base("script", $"Plays one step a line: {Script.Steps}.")
    {
        Add(file);
        Add(player.AcceptOnlyFromAmong([.. GameServer.SamplePlayers]));
        Add(data);
        SetAction(Play);
    }

    private void Play(ParseResult line)
    {
        using var source = line.GetRequiredValue(file) is not "-" and var path ? File.OpenText(path) : Console.In;
        using var game = Playthrough.Start(new(line.GetRequiredValue(player)) { DataFolder = line.GetValue(data) });
        new Script(game, Console.Out).Run(source);
    }
}
