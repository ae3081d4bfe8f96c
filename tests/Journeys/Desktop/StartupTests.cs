/*
 * Checks what the desktop program settles around its start: the command line, the claim on the
 * data folder, the report of a failed start and the fit of the picture in the window. Refusals
 * come as StartupException, and the tests match only a telling piece of each message. File tests
 * work in a temporary folder that Dispose deletes, and the message box is replaced by a callback.
 */
using Velora.Desktop;

namespace Velora.Journeys;

public sealed class StartupTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velora-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The reason for an unknown player has to name one that exists, here veteran. In the last row
    /// both options are good by themselves and are refused only together.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--data", "--data")]
    [InlineData("--sample-player nobody", "veteran")]
    [InlineData("--server file:///etc", "http or https")]
    [InlineData("--server http://localhost/ --sample-player veteran", "cannot go with")]
    public void A_bad_command_line_is_refused_with_its_reason(string line, string reason) =>
        Assert.Contains(reason, Assert.Throws<StartupException>(() => LaunchOptions.Parse(line.Split(' '))).Message);

    [Fact]
    public void A_data_folder_serves_one_instance_at_a_time()
    {
        // The claim lasts until its object is disposed. The claim after the block shows that
        // nothing stays behind to lock out the next start.
        using (DataFolder.Claim(folder.FullName))
        {
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(folder.FullName)).Message);
        }

        DataFolder.Claim(folder.FullName).Dispose();
    }

    [Fact]
    public void A_file_in_the_place_of_the_data_folder_is_refused_and_left_alone()
    {
        var file = Path.Combine(folder.FullName, "letter.txt");
        // The text is compared afterwards to show that the refused claim did not overwrite the
        // file.
        File.WriteAllText(file, "Dear Wren");

        Assert.Contains("cannot be written", Assert.Throws<StartupException>(() => DataFolder.Claim(file)).Message);
        Assert.Equal("Dear Wren", File.ReadAllText(file));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_that_fails_says_what_is_wrong_and_where_the_log_and_the_data_are_in_a_box_and_in_the_log(bool isShown)
    {
        var log = Path.Combine(folder.FullName, StartupFailure.LogName);
        File.WriteAllText(log, "A line of an earlier run");
        // Dated a day back, the log counts as one of an earlier run, which the report replaces
        // instead of adding to it.
        File.SetLastWriteTimeUtc(log, DateTime.UtcNow.AddDays(-1));
        var boxes = new List<string>();

        // The callback's result says whether the box could be shown; the exit code, the box text
        // and the log must be the same for both values.
        var code = StartupFailure.Report(new StartupException("The server's database is damaged."), folder.FullName, (title, text) =>
        {
            boxes.Add($"{title}\n{text}");
            return isShown;
        });

        Assert.Equal(1, code);
        var box = Assert.Single(boxes);
        Assert.All(["cannot start", "database is damaged", log, $"data folder: {folder.FullName}", "--data"], part => Assert.Contains(part, box));
        var logged = File.ReadAllText(log);
        Assert.DoesNotContain("earlier run", logged);
        Assert.Contains("database is damaged", logged);
        // The line break right after the path checks that nothing, such as a full stop, is
        // attached to it.
        Assert.Contains(folder.FullName + Environment.NewLine, logged);

        // A second report straight after the first adds to the log, so both reasons must be found
        // in it.
        StartupFailure.Report(new StartupException("The preferences are damaged."), folder.FullName, (_, _) => isShown);
        Assert.Contains("database is damaged", File.ReadAllText(log));
        Assert.Contains("preferences are damaged", File.ReadAllText(log));
    }

    /// <summary>
    /// The 1500 by 3000 window is filled in width, with a picture 3000 - 2 * 166 = 2668 high. The
    /// same shape at a height of 667 is about 375 wide, which leaves (1000 - 375) / 2, cut to 312,
    /// on each side.
    /// </summary>
    [Theory]
    [InlineData(1000, 667, 312, 0)]
    [InlineData(1500, 3000, 0, 166)]
    public void The_screen_is_centred_in_a_window_of_any_shape(int width, int height, int left, int top)
    {
        var letterbox = Letterbox.Fit(Screen.Size, width, height);

        // The picture's top left pixel maps to the full screen height because pixels count down
        // from the top and screen units count up from the bottom.
        Assert.Equal(new Vector2(0, Screen.Height), letterbox.ToScreen(new Vector2(left, top)));
        Assert.Equal(width / 2f, letterbox.ToPixels(Screen.Rect.Center).X, tolerance: 1);
    }
}
