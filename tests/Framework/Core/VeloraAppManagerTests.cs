/*
 * Checks what VeloraAppManager does with signals from outside: response headers, resource hashes,
 * the back key, low memory and logged errors. The test class is itself the ISystemNotices that the
 * manager calls; it registers in its constructor and writes each notice as text into one list,
 * which the tests compare. Time passes only through Step, so the limits on how often something may
 * happen are tested by counting frames.
 */
using Velora.Core;
using Velora.Engine;

namespace Velora.Framework.Tests;

public sealed class VeloraAppManagerTests : CoreTest, ISystemNotices
{
    private readonly List<string> notices = [];

    public VeloraAppManagerTests() => Root.SetCommonUIManager(this);

    private static VeloraAppManager Root => VeloraAppManager.Instance;

    /// <summary>
    /// Parts compare as numbers, so 9 is below 10. A fourth part is ignored, the first difference
    /// decides even against a shorter version such as "2", and a missing or unreadable store
    /// version never counts as newer.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.3.0", true)]
    [InlineData("1.3.0", "1.2.10", false)]
    [InlineData("1.2.9", "1.2.10", true)]
    [InlineData("1.2.3", "1.2.3.9", false)]
    [InlineData("1.2.3", "2", true)]
    [InlineData("1.2.3", "soon", false)]
    [InlineData("1.2.3", null, false)]
    public void Versions_are_compared_part_by_part(string installed, string? store, bool isOutdated) =>
        Assert.Equal(isOutdated, VeloraAppManager.IsOlder(installed, store));

    /// <summary>
    /// Maintenance wins over the newer version, so the first case gives one notice, not two. "True"
    /// is not accepted as "true", which lets the version check have its turn.
    /// </summary>
    [Theory]
    [InlineData("true", true, "maintenance Back at 9 é")]
    [InlineData("True", true, "version https://store.test/")]
    [InlineData("false", false, "")]
    public void Headers_raise_at_most_one_notice(string maintenance, bool checksVersion, string expected)
    {
        var headers = new Dictionary<string, string>
        {
            ["Mainte-Mode"] = maintenance,
            ["Mainte-Title"] = "Back%20at+9%20%C3%A9",
            ["Binary-Version"] = "99.0.0",
            ["Binary-Url"] = "https://store.test/",
        };
        Root.OnHttpHeaderRecieve(headers, checksVersion);
        Assert.Equal(expected, string.Concat(notices));
    }

    [Fact]
    public void A_newer_version_is_announced_even_without_the_other_headers()
    {
        // The exchange stops for a newer version, so only a notice can lead the player on.
        Root.OnHttpHeaderRecieve(new Dictionary<string, string> { ["Binary-Version"] = "99.0.0" }, isAppVersionUpCheck: true);
        Assert.Equal("version ", string.Concat(notices));
    }

    [Theory]
    [InlineData("TitleScene", 0)]
    [InlineData("MyPageScene", 1)]
    public void Only_a_changed_resource_hash_interrupts_and_only_past_the_title(string scene, int expected)
    {
        Host.Scenes.Register(scene, () => new EmptyScene());
        Host.Scenes.Load(scene);
        Step();
        // The first hash ever received and its repetition raise nothing; "second" does, unless the
        // title is showing. It is stored in both cases.
        Array.ForEach(["first", "first", "second"], Root.OnResourceHashDataRecieve);
        Assert.Equal(expected, notices.Count);
        Assert.Equal("second", UserConfig.GetResourceHash());
    }

    [Fact]
    public void The_back_key_is_heard_where_input_is_and_counts_once_a_second()
    {
        var presses = 0;
        Root.SetBackKeyEvent(() => presses++);
        // While the lock is held the press is lost, not saved up for later.
        var held = Host.Input.Locks.Take("a screen at work");
        PressBack(thenFrames: 40);
        held.Dispose();
        PressBack(thenFrames: 15);
        // This press comes 15 frames after the one that counted and is ignored. It does not start
        // the wait anew, since the next press, 33 frames after the first, counts again.
        PressBack(thenFrames: 18);
        Assert.Equal(1, presses);
        PressBack();
        Assert.Equal(2, presses);
    }

    [Fact]
    public void Without_an_override_the_back_key_asks_before_it_quits()
    {
        var dialogs = Host.Container.Resolve<INativeDialogs>();
        PressBack();
        Assert.True(dialogs.IsShowing);
        // A press while the dialog is open closes it without quitting. The 40 frames let the
        // manager listen to the key again.
        PressBack(thenFrames: 40);
        Assert.False(dialogs.IsShowing || Host.IsQuitRequested);

        PressBack();
        // The button is found by its label, so a change of wording breaks this lookup.
        var yes = Host.Root.SelfAndDescendants().OfType<Text>().Single(text => text.Value == "Yes").ScreenPosition;
        Host.Input.PointerDown(yes);
        Host.Input.PointerUp(yes);
        Step();
        Assert.True(Host.IsQuitRequested);
    }

    [Fact]
    public void Memory_warnings_purge_at_most_four_times_a_second()
    {
        var purges = 0;
        Host.Logger.Filter = LogLevel.Warning;
        // Purges are counted by their exact log message, so the wording here and in the manager
        // must stay the same.
        Host.Logger.Written += entry => purges += entry.Message == "Memory is low: giving back what can be loaded again" ? 1 : 0;
        Step(5);
        Host.ReportLowMemory();
        Step(4);
        // With the purge at frame 5, warnings 4 and 11 frames after it are ignored, and the one 13
        // frames after it purges again.
        Host.ReportLowMemory();
        Host.ReportLowMemory();
        Assert.Equal(1, purges);

        Step(7);
        Host.ReportLowMemory();
        Assert.Equal(1, purges);
        Step(2);
        Host.ReportLowMemory();
        Assert.Equal(2, purges);
    }

    [Fact]
    public void Errors_reach_the_crash_log()
    {
        Log.Warning("a trifle");
        Log.Error("a real fault");
        // Read without a step or a flush, so an error must be in the file by the time Log.Error
        // returns.
        var log = Host.Files.ReadAllText("telemetry.log");
        Assert.Contains("a real fault", log);
        Assert.DoesNotContain("a trifle", log);
    }

    void ISystemNotices.ShowMaintenanceNotice(string? title, string? message) => notices.Add($"maintenance {title}{message}");

    /// <summary>
    /// The minimum OS version is left out of the text, so no test here covers it.
    /// </summary>
    void ISystemNotices.ShowVersionUpdateNotice(string storeUrl, string minimumOsVersion) => notices.Add($"version {storeUrl}");

    void ISystemNotices.ShowResourceUpdateNotice() => notices.Add("resources");

    private void PressBack(int thenFrames = 1)
    {
        Host.Input.PressBackKey();
        Step(thenFrames);
    }

    private sealed class EmptyScene : Scene;
}
