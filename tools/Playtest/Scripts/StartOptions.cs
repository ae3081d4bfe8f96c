using System.CommandLine;

namespace Velora.Playtest;

/// <summary>The options of a verb that say how its game begins. With the same values, the same steps play out alike.</summary>
internal sealed class StartOptions
{
    private readonly Option<string> player = new("--sample-player")
    {
        Description = "The player that a new account starts as.",
        DefaultValueFactory = _ => SamplePlayer.New,
    };

    private readonly Option<int> seed = new("--seed") { Description = "Decides all that is left to chance.", DefaultValueFactory = _ => 1 };

    private readonly Option<bool> debug = new("--debug") { Description = "Plays with \"debug\": true in the settings." };

    public StartOptions(Command verb)
    {
        verb.Add(player.AcceptOnlyFromAmong([.. GameServer.SamplePlayers]));
        verb.Add(seed);
        verb.Add(debug);
    }

    /// <summary>A verb plays one game in its process, which downloads as the program's does.</summary>
    public PlaythroughOptions Read(ParseResult line) => new(line.GetRequiredValue(player))
    {
        Seed = line.GetRequiredValue(seed),
        Packages = PackageSupply.Download,
        Prepare = line.GetValue(debug) ? DebugItinerary.ShowDebugButton : null,
    };

    public int Seed(ParseResult line) => line.GetRequiredValue(seed);

    /// <summary>Starts the game, where the debug screen may log the errors that it is meant to.</summary>
    public Playthrough Start(ParseResult line, PlaythroughOptions options)
    {
        var game = Playthrough.Start(options);
        foreach (var error in line.GetValue(debug) ? DebugItinerary.ExpectedErrors : [])
        {
            game.ExpectError(error);
        }

        return game;
    }

    /// <summary>The words that give the same start on another verb's command line.</summary>
    public string Repeat(ParseResult line) =>
        $"--seed {line.GetRequiredValue(seed)} --sample-player {line.GetRequiredValue(player)}{(line.GetValue(debug) ? " --debug" : "")}";
}
