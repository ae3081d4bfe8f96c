/*
 * Runs the local server as a separate process and checks that the game can rely on it: it answers
 * while held, keeps its address across starts, comes back after being killed and ends when its
 * input does. Most tests go through ServerProcess, whose AccessPointUrl gives the address or
 * throws the reason for a failed start. The input test starts the server's dll by itself with
 * dotnet, so that dll has to lie in the tests' output folder.
 */
using System.Diagnostics;
using Velora.Desktop;

namespace Velora.Journeys;

public sealed class ServerProcessTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velora-");

    /// <summary>
    /// Runs after the test method, when its using blocks have ended the server that works in this
    /// folder.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task The_server_answers_at_its_access_point_until_the_game_lets_it_go()
    {
        using var web = new HttpClient();
        string address;
        using (var server = new ServerProcess(folder.FullName, "veteran"))
        {
            address = server.AccessPointUrl;
            Assert.Contains("\"api\"", await web.GetStringAsync(address), StringComparison.OrdinalIgnoreCase);
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => web.GetStringAsync(address));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "server.db")));
    }

    [Fact]
    public void The_next_start_on_the_same_data_answers_at_the_same_address()
    {
        string first;
        using (var server = new ServerProcess(folder.FullName, "veteran"))
        {
            first = server.AccessPointUrl;
        }

        using var again = new ServerProcess(folder.FullName, "veteran");
        Assert.Equal(first, again.AccessPointUrl);
    }

    [Fact]
    public async Task A_server_that_stops_while_the_game_plays_answers_again_at_the_same_address()
    {
        using var web = new HttpClient();
        using var server = new ServerProcess(folder.FullName, "veteran");
        // Both are read before the kill, as the address has to stay the same and the process id
        // has to change.
        var (address, first) = (server.AccessPointUrl, server.ProcessId);

        using (var killed = Process.GetProcessById(first))
        {
            killed.Kill();
            // Without this wait the old process might still answer the request below, and the test
            // would prove nothing.
            await killed.WaitForExitAsync();
        }

        Assert.Contains("\"api\"", await AnswerOnceUp(web, address), StringComparison.OrdinalIgnoreCase);
        // Read only after an answer has come, when the replacement is certain to be running.
        Assert.NotEqual(first, server.ProcessId);
    }

    // A killed game closes nothing by itself: the end of the server's input is all that tells the server.
    [Fact]
    public async Task The_server_stops_by_itself_when_its_input_ends()
    {
        // Started without ServerProcess, so that nothing else can stop or restart it. Port 0 lets
        // the system pick a free port, which is why only the beginning of the address is checked.
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Velora.LocalServer.dll"), "--attached", "--port", "0"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var server = Process.Start(start)!;
        // The address line also tells that the server is up before its input is closed.
        Assert.StartsWith("http://127.0.0.1:", await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)));

        server.StandardInput.Close();
        // The limit turns a server that goes on running into a failed test instead of an endless
        // wait.
        await server.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(20));

        // Zero tells an orderly stop from a crash.
        Assert.Equal(0, server.ExitCode);
    }

    /// <summary>
    /// Asks again while the replacement is not up yet. Tries 0 to 119 may fail and are each
    /// followed by 250 ms, about 30 seconds of pauses in all; at 120 the filter no longer matches,
    /// so that failure reaches the test. The loop ends only by the return or an exception.
    /// </summary>
    private static async Task<string> AnswerOnceUp(HttpClient web, string address)
    {
        for (var tries = 0; ; tries++)
        {
            try
            {
                return await web.GetStringAsync(address);
            }
            catch (HttpRequestException) when (tries < 120)
            {
                await Task.Delay(250);
            }
        }
    }

    [Fact]
    public void A_server_that_cannot_start_says_why_in_the_game()
    {
        File.WriteAllBytes(Path.Combine(folder.FullName, "server.db"), new byte[8192]);
        // The damage is found in the other process, yet its reason must arrive here as the message
        // of a StartupException.
        using var server = new ServerProcess(folder.FullName, "new");

        Assert.Contains("server.db is damaged", Assert.Throws<StartupException>(() => server.AccessPointUrl).Message);
    }
}
