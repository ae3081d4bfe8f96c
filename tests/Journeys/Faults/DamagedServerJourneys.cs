/*
 * Plants an unreadable server.db in a temporary folder and checks two ways of starting on it: in
 * process, where the start throws, and through the driver's executable, which must exit with 1.
 * xUnit builds the class anew for each test, so each has its own folder.
 */
using System.Diagnostics;
using Velora.Core;

namespace Velora.Journeys;

public sealed class DamagedServerJourneys : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velora-").FullName;

    public DamagedServerJourneys()
    {
        var server = Directory.CreateDirectory(Path.Combine(folder, "server"));
        // Zeros lack SQLite's file header, hence error 26 below; an empty file would open as a new
        // database.
        File.WriteAllBytes(Path.Combine(server.FullName, "server.db"), new byte[8192]);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_playthrough_on_a_damaged_server_database_fails_with_the_reason_and_lets_the_folder_go()
    {
        var error = Assert.Throws<PlaytestException>(() => Playthrough.Start(new(SamplePlayer.New) { DataFolder = folder }));

        Assert.Contains("server.db is damaged (SQLite Error 26", error.Message);
        // Claiming the folder again shows that the failed start kept no hold on it.
        DataFolder.Claim(folder).Dispose();
    }

    [Fact]
    public async Task The_driver_says_why_and_ends_with_a_failure_instead_of_aborting()
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Velora.Playtest"), ["script", "-", "--data", folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var driver = Process.Start(start)!;
        driver.StandardInput.WriteLine("say started");
        driver.StandardInput.Close();
        // Both pipes are drained at once, as a full one would block the driver.
        var output = driver.StandardOutput.ReadToEndAsync();
        var errors = await driver.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(1));
        await driver.WaitForExitAsync();

        Assert.Equal(1, driver.ExitCode);
        Assert.StartsWith("The local server's database cannot be used: ", errors);
        Assert.Contains("is damaged", errors);
        Assert.Equal("", await output);
    }
}
