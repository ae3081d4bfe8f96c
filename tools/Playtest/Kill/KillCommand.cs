/*
 * Declares the options of the kill verb and hands their parsed values to one KillCampaign. The
 * option fields double as keys: the constructor registers them, and the action reads each value
 * back through the same object. The campaign's verdict becomes the exit code, 0 only when every
 * restart held.
 */
using System.CommandLine;

namespace Velora.Playtest;

/// <summary>The verb that runs a <see cref="KillCampaign"/>.</summary>
internal sealed class KillCommand : Command
{
    private readonly Option<int> game = new("--game") { Description = "How often to kill the game.", DefaultValueFactory = _ => 200 };

    private readonly Option<int> server = new("--server")
    {
        Description = "How often to kill the server inside a transaction.",
        DefaultValueFactory = _ => 20,
    };

    private readonly Option<string> folder = new("--out")
    {
        HelpName = "DIR",
        Description = "Where the kill log and its summary go.",
        DefaultValueFactory = _ => Path.Combine("artifacts", "kills"),
    };

    /// <summary>
    /// Repeats the same draws only with the same kill counts and the same works in the same order,
    /// since each draw indexes into that list.
    /// </summary>
    private readonly Option<int> seed = new("--seed") { Description = "Decides the work and the moment of each kill.", DefaultValueFactory = _ => 1 };

    /// <summary>
    /// Integer division gives 0 on one or two processors, hence the floor of 1; eight give 2.
    /// </summary>
    private readonly Option<int> parallel = new("--parallel")
    {
        Description = "How many kills run at once.",
        DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 3),
    };

    private readonly Option<string[]> work = new("--work")
    {
        HelpName = "NAME",
        Description = $"Kills only during this event work; by default any of {string.Join(", ", EventWork.All.Select(work => work.Name))}.",
        AllowMultipleArgumentsPerToken = true,
    };

    public KillCommand()
        : base("kill", "Kills the game and the server at random moments of event work, and checks each restart.")
    {
        Add(game);
        Add(server);
        Add(folder);
        Add(seed);
        Add(parallel);
        // A name outside the list is rejected while parsing, so the action never looks it up.
        Add(work.AcceptOnlyFromAmong([.. EventWork.All.Select(work => work.Name)]));
        SetAction(line =>
        {
            var named = line.GetValue(work) ?? [];
            var works = named.Length == 0 ? EventWork.All : [.. named.Select(EventWork.Named)];
            var campaign = new KillCampaign(line.GetRequiredValue(folder), Console.Out, line.GetRequiredValue(seed), line.GetRequiredValue(parallel));
            return campaign.Run(line.GetRequiredValue(game), line.GetRequiredValue(server), works) ? 0 : 1;
        });
    }
}
