/*
 * Starts the game server from the command line and keeps it running until it is interrupted. The
 * options are declared first, then bound to an action that merges them with settings.json, and the
 * last statement before the helper parses the arguments and runs that action. The exit code is 0
 * after an interruption and 1 when the start fails for an expected reason.
 */
using System.CommandLine;
using System.Data.Common;
using System.Text.Json.Nodes;
using Velora.LocalServer;

var port = new Option<int>("--port") { Description = "The loopback port; 0 takes a free one.", DefaultValueFactory = _ => 5180 };
var data = new Option<string>("--data") { Description = "The folder of the database. Without it, nothing is kept." };
var content = new Option<string>("--content") { Description = "The built server content (content/server)." };
var seed = new Option<int?>("--seed") { Description = "Makes every draw repeatable." };
var player = new Option<string>("--player") { Description = "What new players start as.", DefaultValueFactory = _ => SampleAttribute.New };
// A name outside the server's own list of samples is rejected while parsing, before the action
// runs.
player.AcceptOnlyFromAmong([.. GameServer.SamplePlayers]);
var keepPort = new Option<bool>("--keep-port")
{
    Description = "With --port 0 and --data: the port of the folder's last start again when it is free, so that the game's saved masters stay valid.",
};

var command = new RootCommand("Velora's local game server.") { port, keepPort, data, content, seed, player };
command.SetAction(async (arguments, interrupted) =>
{
    try
    {
        // The settings supply the secret, the push key and the time offset; the command line fills
        // in the rest. Leaving the block disposes the server.
        using var server = GameServer.Start(OptionsFromSettings() with
        {
            Port = arguments.GetValue(port),
            KeepsPort = arguments.GetValue(keepPort),
            DataFolder = arguments.GetValue(data),
            ContentFolder = arguments.GetValue(content),
            Seed = arguments.GetValue(seed),
            SamplePlayer = arguments.GetRequiredValue(player),
        });
        Console.WriteLine($"Listening. Start the game with --server {server.AccessPointUrl} and stop the server with Ctrl+C.");
        // Only the interruption ends this wait. Its cancellation is kept from throwing, so the
        // code goes on to return 0.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException or DbException)
    {
        Console.Error.WriteLine($"The server cannot start. {failure.Message}");
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();

static ServerOptions OptionsFromSettings()
{
    // A missing file raises an IOException and malformed text a JsonException, both of which the
    // action above turns into a message and exit code 1.
    var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json")));
    // Takes the first entry named production. Without one the result is null, and the secret below
    // fails with its own message, while the push key may be absent.
    var production = settings?["servers"]?.AsArray().FirstOrDefault(server => (string?)server?["confName"] == "production");
    return new ServerOptions
    {
        Secret = (string?)production?["secret"] ?? throw new JsonException("settings.json has no secret for the production server."),
        PushAccessKey = (string?)settings?["pushAccessKey"],
        UtcOffset = DateTimeOffset.Now.Offset,
    };
}
