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

    public StartOptions(Command verb)
    {
        verb.Add(player.AcceptOnlyFromAmong([.. GameServer.SamplePlayers]));
        verb.Add(seed);
    }

    public PlaythroughOptions Read(ParseResult line) => new(line.GetRequiredValue(player)) { Seed = line.GetRequiredValue(seed) };
}
