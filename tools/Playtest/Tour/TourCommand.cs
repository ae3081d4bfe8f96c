/*
 * Turns the command line of the `tour` verb into one `Tour` over all itineraries and runs it at
 * once, so that its verdict becomes the exit code.
 */
using System.CommandLine;

namespace Velora.Playtest;

/// <summary>The verb that runs the <see cref="Tour"/>.</summary>
internal sealed class TourCommand : Command
{
    private readonly Option<string> folder = new("--out") { HelpName = "DIR", Description = "Where the pictures go.", Required = true };

    /// <summary>
    /// One `--only` may take several names, as in `--only Home Shop`. `Tour` ignores their case,
    /// and without any it visits all its stops.
    /// </summary>
    private readonly Option<string[]> only = new("--only")
    {
        HelpName = "NAME",
        Description = "Visits only the stops whose names hold one of these.",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<string> player = new("--sample-player")
    {
        HelpName = "NAME",
        Description = "Arrives at each scene that the veteran reaches as this sample player instead, such as the hoarder.",
    };

    /// <summary>
    /// Wins over `--sample-player`: the clocked stops bring their own players.
    /// </summary>
    private readonly Option<bool> clock = new("--clock")
    {
        Description = "Visits instead each kind's event top with its event before, open, ending, counted, with results and closed, " +
            "as the new player, the veteran and the hoarder.",
    };

    /// <summary>
    /// Nullable so that leaving it out differs from an explicit off, which overrides the
    /// environment.
    /// </summary>
    private readonly Option<MeaningMode?> meaning = new("--meaning")
    {
        HelpName = "MODE",
        Description = "Checks what each screen means: its figures, dead controls, the back key and dialogs that survive their \"No\"; " +
            $"report prints, enforce fails. By default {MeaningChecks.Variable}, or off.",
    };

    public TourCommand()
        : base("tour", "Pictures every scene and dialog, and checks their layout.")
    {
        Add(folder);
        Add(only);
        // An unknown player is refused while the line is parsed, before any game starts.
        Add(player.AcceptOnlyFromAmong([.. GameServer.SamplePlayers]));
        Add(clock);
        Add(meaning);
        // Exits with 1 when any stop fails or `--only` matches none; notes alone still give 0.
        SetAction(line => new Tour(
                Itinerary.All, line.GetRequiredValue(folder), Console.Out, line.GetValue(player), line.GetValue(clock),
                line.GetValue(meaning) ?? MeaningChecks.FromEnvironment())
            .Run(line.GetValue(only) ?? []) ? 0 : 1);
    }
}
