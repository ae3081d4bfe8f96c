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
        string address;
        using (var server = new BackgroundServer(folder.FullName, "veteran", Task.Run(AppSettings.Load)))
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
        using (var server = new BackgroundServer(folder.FullName, "veteran", Task.Run(AppSettings.Load)))
        {
            first = server.AccessPointUrl;
        }

        using var again = new BackgroundServer(folder.FullName, "veteran", Task.Run(AppSettings.Load));
        Assert.Equal(first, again.AccessPointUrl);
    }

    [Fact]
    public void A_server_that_cannot_start_says_why_in_the_game()
    {
        File.WriteAllBytes(Path.Combine(folder.FullName, "server.db"), new byte[8192]);
        using var server = new BackgroundServer(folder.FullName, "new", Task.Run(AppSettings.Load));

        Assert.Contains("server.db is damaged", Assert.Throws<StartupException>(() => server.AccessPointUrl).Message);
    }
}
