namespace Velora.Engine.Tests;

public sealed class DesktopServicesTests : IDisposable
{
    private readonly NodeRig rig = new();
    private readonly List<Uri> opened = [];

    /// <summary>
    /// Addresses land in the list instead of a browser. The fields are initialised before this body
    /// runs, so both exist by now.
    /// </summary>
    public DesktopServicesTests() => DesktopServices.Install(rig.Host, opened.Add);

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? address, bool isOpened)
    {
        AddressOpener.Instance.Open(address);
        Assert.Equal(isOpened, opened.Count == 1);
    }

    [Theory]
    [InlineData(1, "Close", "Displayed Hidden")]
    [InlineData(4, "Collect reward", "Displayed Rewarded Hidden")]
    public void An_ad_rewards_only_those_who_wait_and_can_be_left_while_the_game_is_locked(int seconds, string button, string expected)
    {
        var ads = rig.Host.Container.Resolve<IRewardedAds>();
        var notices = new List<string>();
        ads.Load("unit");
        // Subscribed after Load, so the list begins with what showing the ad reports.
        ads.Notified += notice => notices.Add(notice.GetType().Name);
        // Held until the test ends, so the tap below succeeds only if the ad hears over a lock
        // taken before it opened.
        using var locked = rig.Host.Input.Locks.Take("a screen at work");
        ads.Show("unit");
        rig.Step(seconds * Clock.FramesPerSecond);
        // After one second the button reads "Close" and leaves without a reward; after four it
        // reads "Collect reward" and adds the Rewarded notice before Hidden.
        rig.Tap(button);
        Assert.Equal(expected, string.Join(' ', notices));
        // One showing uses the ad up.
        Assert.False(ads.IsReady("unit"));
    }

    [Fact]
    public void The_store_sells_nothing_and_answers_each_purchase_once()
    {
        var store = rig.Host.Container.Resolve<IStore>();
        var answers = new List<string>();
        store.Buy(new StoreProduct("gems_100", "100 Gems", "$1.99"), answer => answers.Add($"first {answer}"));
        store.Buy(new StoreProduct("gems_500", "500 Gems", "$8.99"), answer => answers.Add($"second {answer}"));
        rig.Step();
        // The second purchase comes while the first one's sheet is open, so it is turned down
        // without waiting and its answer arrives first. The first is answered when its sheet
        // closes.
        Assert.Equal(["second Unavailable"], answers);
        Assert.Contains("100 Gems", rig.Texts);
        Assert.Contains("$1.99", rig.Texts);
        Assert.Contains("Purchases are not available on this computer", rig.Texts);

        rig.Tap("Close");
        Assert.Equal(["second Unavailable", "first Unavailable"], answers);
        Assert.DoesNotContain("100 Gems", rig.Texts);
    }

    [Fact]
    public void A_lock_that_waits_for_the_store_s_answer_is_not_named_as_long_while_the_sheet_is_open_but_is_once_it_has_closed()
    {
        var store = rig.Host.Container.Resolve<IStore>();
        var screen = rig.Add(new Node());
        var waiting = rig.Host.Input.Locks.Take("waiting for the store", screen);
        store.Buy(new StoreProduct("gems_100", "100 Gems", "$1.99"), _ => { });
        rig.Step(Clock.FramesPerSecond * 8);
        var whileAsked = LongHolds();
        rig.Tap("Close");
        rig.Step((int)(InputLocks.LongHoldSeconds * Clock.FramesPerSecond) + 2);

        Assert.Empty(whileAsked);
        // The limit of five seconds starts anew when the sheet closes, but the time named runs
        // from the taking of the lock: 8 s with the sheet open, two frames for the tap and a
        // little over 5 s after it.
        Assert.Equal(["Input has been locked for 13.1 s by waiting for the store."], LongHolds());
        Assert.True(waiting.IsHeld);

        List<string> LongHolds() =>
            [.. rig.Log.Select(entry => entry.Message).Where(message => message.StartsWith("Input has been locked", StringComparison.Ordinal))];
    }

    [Fact]
    public void Notifications_outlast_the_run_and_are_shown_once()
    {
        var notifications = rig.Host.Container.Resolve<ILocalNotifications>();
        notifications.Schedule(1, TimeSpan.FromHours(1), "Replaced", "");
        // The same id replaces the earlier entry, so of the three scheduled here just this one is
        // left after the cancellation.
        notifications.Schedule(1, TimeSpan.FromHours(2), "Stamina", "Full again");
        notifications.Schedule(2, TimeSpan.FromHours(1), "Cancelled", "");
        notifications.Cancel(2);
        rig.Step();
        Assert.Empty(rig.Texts);

        Assert.Equal(["Stamina", "Full again"], TextsOfALaterRun());
        // The first later run has shown the notification and removed it from what is kept in the
        // folder.
        Assert.Empty(TextsOfALaterRun());
    }

    private List<string> TextsOfALaterRun()
    {
        // It shares the rig's folder but not its start time at the Unix epoch, so by this host's
        // clock the two hours have passed.
        using var host = new GameHost(new HostOptions(rig.Folder.FullName, rig.Folder.FullName));
        DesktopServices.Install(host, opened.Add);
        host.Step();
        return [.. host.Root.SelfAndDescendants().OfType<Text>().Select(text => text.Value)];
    }
}
