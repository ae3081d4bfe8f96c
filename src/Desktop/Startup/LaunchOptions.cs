/*
 * Turns the command line into the choices for one start. Parse declares the options, and the
 * command's action hands their values to Checked, whose record comes back through a captured
 * local. That action runs only inside Invoke, so a request for help or the version leaves the
 * local null. Mistakes found by the parser or by Checked leave as a StartupException.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Velora.LocalServer;

namespace Velora.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions(string DataFolder, string? ServerUrl, string SamplePlayer)
{
    /// <summary>Gives null when the arguments only asked for the help or the version, which has then been printed.</summary>
    public static LaunchOptions? Parse(string[] arguments)
    {
        var data = new Option<string>("--data")
        {
            HelpName = "DIR",
            Description = "The folder for everything that is saved.",
            DefaultValueFactory = _ => Engine.DataFolder.DefaultRoot,
        };
        var server = new Option<string>("--server")
        {
            HelpName = "URL",
            Description = "The access point of another game server, to be used in place of the local one.",
        };
        var samplePlayer = new Option<string>("--sample-player") { HelpName = "NAME" };

        LaunchOptions? options = null;
        var command = new RootCommand("Plays Velora in a window.") { data, server, samplePlayer };
        command.SetAction(line => options = Checked(line.GetRequiredValue(data), line.GetValue(server), line.GetValue(samplePlayer)));

        var parsed = command.Parse(arguments);
        // Only the first error is told. Without this throw, Invoke would print the errors itself
        // and the null result would pass for answered help.
        if (parsed.Errors is [var error, ..])
        {
            throw new StartupException($"{error.Message} See --help.");
        }

        // Listing the sample players reads through the whole server's code, which the game itself has no use for.
        if (parsed.Action is HelpAction)
        {
            samplePlayer.Description = $"On the local server, a new account starts as this player: {string.Join(", ", GameServer.SamplePlayers)}.";
        }

        // With the library's handler on, a StartupException from Checked would be caught here and
        // never reach the caller.
        parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        return options;
    }

    private static LaunchOptions Checked(string dataFolder, string? serverUrl, string? samplePlayer)
    {
        if (serverUrl is not null && !(Uri.TryCreate(serverUrl, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
        {
            throw new StartupException($"--server needs an http or https address, not '{serverUrl}'.");
        }

        if (samplePlayer is not null && serverUrl is not null)
        {
            throw new StartupException("Sample players live on the local server, so --sample-player cannot go with --server.");
        }

        if (samplePlayer is not null && !GameServer.SamplePlayers.Contains(samplePlayer))
        {
            throw new StartupException($"There is no sample player '{samplePlayer}'. Try: {string.Join(", ", GameServer.SamplePlayers)}.");
        }

        // Without --sample-player the record still carries a name, also beside a server address,
        // so SamplePlayer is not null.
        return new LaunchOptions(dataFolder, serverUrl, samplePlayer ?? SampleAttribute.New);
    }
}
