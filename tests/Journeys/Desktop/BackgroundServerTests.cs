/*
 * Runs BackgroundServer on a temporary data folder and checks its life: it answers over HTTP while
 * it is held, lets its port go on Dispose and takes the same address again for the same folder. A
 * start that fails does not throw from the constructor; the error comes out when AccessPointUrl is
 * read. xUnit builds a new instance of the class for each test case, so each has its own folder,
 * and Dispose deletes it after the test's own using blocks have released the server.
 */
using Velora.Core;
using Velora.Desktop;

namespace Velora.Journeys;

public sealed class BackgroundServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velora-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task The_server_answers_at_its_access_point_until_the_game_lets_it_go()
    {
        using var web = new HttpClient();
        // Declared outside the block because it is asked once more after the server is gone.
        string address;
        using (var server = new BackgroundServer(folder.FullName, "veteran", Task.Run(AppSettings.Load)))
        {
            address = server.AccessPointUrl;
            Assert.Contains("\"api\"", await web.GetStringAsync(address), StringComparison.OrdinalIgnoreCase);
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => web.GetStringAsync(address));
        // Disposing the server ends the service but leaves its data for the next start.
        Assert.True(File.Exists(Path.Combine(folder.FullName, "server.db")));
    }

    [Fact]
    public void The_next_start_on_the_same_data_answers_at_the_same_address()
    {
        string first;
        using (var server = new BackgroundServer(folder.FullName, "veteran", Task.Run(AppSettings.Load)))
        {
            first = server.AccessPointUrl;
        }

        // The first server must be disposed by now, since the address includes the port and two
        // servers cannot listen on the same one.
        using var again = new BackgroundServer(folder.FullName, "veteran", Task.Run(AppSettings.Load));
        Assert.Equal(first, again.AccessPointUrl);
    }

    [Fact]
    public void A_server_that_cannot_start_says_why_in_the_game()
    {
        // 8192 zero bytes are no database, but the file exists, so the server cannot treat the
        // folder as a new one.
        File.WriteAllBytes(Path.Combine(folder.FullName, "server.db"), new byte[8192]);
        using var server = new BackgroundServer(folder.FullName, "new", Task.Run(AppSettings.Load));

        Assert.Contains("server.db is damaged", Assert.Throws<StartupException>(() => server.AccessPointUrl).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_damaged_database_is_told_in_a_few_lines_and_moved_aside_for_a_new_one_when_the_player_chooses(bool isMoved)
    {
        var file = Path.Combine(folder.FullName, "server.db");
        File.WriteAllBytes(file, new byte[8192]);
        var (boxes, logged) = (new List<string>(), new List<string>());
        var log = Path.Combine(folder.FullName, StartupFailure.LogName);
        // The last callback takes the place of the message box: it records the text and gives the
        // player's answer. True has the file moved aside and a new database made, false ends the
        // start.
        using var server = new BackgroundServer(folder.FullName, "new", Task.Run(AppSettings.Load), damage =>
            DamagedDatabaseNotice.OffersNewStart(damage, log, logged.Add, (title, text) =>
            {
                boxes.Add(text);
                return isMoved;
            }));

        if (isMoved)
        {
            using var web = new HttpClient();
            Assert.Contains("\"api\"", await web.GetStringAsync(server.AccessPointUrl), StringComparison.OrdinalIgnoreCase);
            // The damaged bytes are kept whole under the new name, beside the fresh database that
            // now answers.
            Assert.Equal(new byte[8192], File.ReadAllBytes(file + ".damaged-1"));
        }
        else
        {
            // Assert.Throws wants this exact type, so declining is told apart from the plain
            // StartupException of a start that never asked.
            Assert.Throws<ToldAndDeclinedException>(() => server.AccessPointUrl);
            Assert.Equal(new byte[8192], File.ReadAllBytes(file));
        }

        // Whatever the answer, the player sees one box of two or three lines and the log gets one
        // entry.
        var box = Assert.Single(boxes);
        Assert.InRange(box.Split('\n').Length, 2, 3);
        Assert.All([file, log, "Move the file aside"], part => Assert.Contains(part, box));
        Assert.Contains("server.db is damaged", Assert.Single(logged));
    }
}
