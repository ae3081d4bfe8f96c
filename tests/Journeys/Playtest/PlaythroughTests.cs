/*
 * Tries the playtest driver itself, on small screens made for the purpose rather than on a journey
 * through the game. A test usually stages its own Playthrough, shows parts from Props on it, and
 * acts through the driver. It then reads what the parts recorded or the message of the
 * PlaytestException thrown. Errors that the game logs do not throw where they arise but at the
 * next Step, so those tests step once more to see them. The road map's rules for a player's own
 * road are asked of RoadMap alone, with no game.
 */
using System.Runtime.CompilerServices;
using App.Api;
using Velora.Resources;
using static Velora.Journeys.Props;

namespace Velora.Journeys;

public sealed class PlaythroughTests
{
    [Fact]
    public void A_tap_waits_for_its_button_and_prefers_it_to_a_title_that_reads_the_same()
    {
        using var game = Playthrough.Stage();
        var taps = 0;
        var button = Key("Register", () => taps++).With(key => key.Interactable = false);
        // The outer Pressable stands in for a title with the same caption. A tap that landed on
        // it, or that did not wait for After to enable the button, would leave the count at 0.
        game.Show(new Pressable { new Column { new Text("Register"), button } });
        button.After(5, () => button.Interactable = true);

        game.Tap("Register");

        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData("shade", "covered by")]
    [InlineData("glass", "lands on")]
    [InlineData("disabled", "is disabled")]
    [InlineData("locked", "switched off")]
    public void A_button_that_a_player_could_not_use_fails_with_the_reason_and_the_screen(string obstacle, string reason)
    {
        using var game = Playthrough.Stage();
        game.Show(Key("Buy", () => Assert.Fail("The tap got through."))).Interactable = obstacle != "disabled";
        // The second part lies over the button: the shade hides and blocks it, the glass blocks it
        // unseen, and in the other two cases the node lets taps through and only brings the text
        // that the failure must quote.
        game.Show(obstacle == "shade" ? Shade() : new Node { IsHitTarget = obstacle == "glass" }).Add(new Text("Sold out"));
        if (obstacle == "locked") game.Host.Input.Locks.Take("input switched off by hand");

        var failure = Assert.Throws<PlaytestException>(() => game.Tap("Buy"));

        Assert.Contains(reason, failure.Message);
        Assert.Contains("\"Sold out\"", failure.Message);
        // Only the shade takes the caption out of sight; behind glass, disabled or locked, the
        // button still counts as shown although it cannot be used.
        Assert.Equal(obstacle != "shade", game.Shows("Buy"));
    }

    [Fact]
    public void A_tap_scrolls_to_its_row()
    {
        using var game = Playthrough.Stage();
        var tapped = new List<int>();
        game.Show(List(tapped.Add));
        // Rows are 80 high in a view of 500, so row 33 begins at least 2640 down, and going back
        // to row 0 afterwards needs a scroll the other way.
        Assert.False(game.Shows("Row 33"));

        game.TapThrough("Row 33", "Row 0");

        Assert.Equal([33, 0], tapped);
    }

    [Fact]
    public void Errors_and_missing_content_fail_the_run_unless_they_are_expected()
    {
        using var game = Playthrough.Stage().ExpectError("foreseen");

        Log.Error("a foreseen error");
        // This step must pass, as the logged error contains the expected word; only the missing
        // cue, which nothing foresaw, may fail the next one.
        game.Step();
        Log.Missing("cue 9999");

        Assert.StartsWith("Missing cue 9999", Assert.Throws<PlaytestException>(() => game.Step()).Message);
    }

    [Fact]
    public void A_key_that_no_record_declares_fails_the_run_when_its_master_is_first_read()
    {
        using var game = Playthrough.Stage();
        const string Answer = """{"action":"chara/mst","data":{"chara_mst_list":[{"chara_cd":"1","surprise":1}]}}""";
        // With two dollar signs only the doubled braces insert Answer; the single ones are the
        // JSON's own.
        game.Server.Faults.Add("chara/mst", Fault.Body($$"""{"header":{"status":"200"},"response":[{{Answer}}]}"""));
        // The request itself completes without complaint: the undeclared key comes to light only
        // when GetMasterClassData reads the records below.
        game.Run(new CharaMstRequest().Request());

        ApiRequestManager.Instance.GetMasterClassData<CharaMst>();

        Assert.Contains("does not declare the key \"surprise\"", Assert.Throws<PlaytestException>(() => game.Step()).Message);
    }

    [Fact]
    public void The_clock_stands_still_for_a_request_but_runs_while_the_server_stalls()
    {
        using var game = Playthrough.Stage();
        var answered = game.Host.Web.Get(game.Server.AccessPointUrl);
        game.Step();
        // One step is enough for an ordinary answer, however long the real request takes.
        Assert.True(answered.IsSuccess);

        game.Server.Faults.Add("/", Fault.Stall);
        var stalled = game.Host.Web.Get(game.Server.AccessPointUrl);
        // Two seconds of game time must pass here with the request still open, so the stalled
        // request may not hold the clock.
        game.Wait(2);
        Assert.False(stalled.IsDone);
    }

    [Fact]
    public void The_stage_is_connected_to_the_server_and_can_fetch_the_packages()
    {
        using var game = Playthrough.Stage(new() { Packages = PackageSupply.Download }).DownloadPackages();

        var codes = ManifestManager.Instance.GetArchiveCodes();

        // Without this, an empty list of codes would also leave 0 bytes to download and the test
        // would prove nothing.
        Assert.NotEmpty(codes);
        Assert.Equal(0, ResourceDataDownloadManager.Instance.GetDownloadByteLength(codes));
    }

    /// <summary>The packages of a new device are shared with every other game of the process, but what a game does to them is its own.</summary>
    [Fact]
    public void Packages_that_one_game_cuts_short_or_deletes_are_whole_in_the_next()
    {
        // The block disposes the first game before the second is staged.
        using (var first = Playthrough.Stage())
        {
            var files = first.Host.Files;
            // Needs two different files, one to cut to its first 40 bytes and one to delete.
            var (cut, deleted) = Archives(first) is [var one, var other, ..] ? (one, other) : throw first.Failure("No packages.");
            files.WriteAllBytes(cut, files.ReadAllBytes(cut)[..40]);
            files.Delete(deleted);
            Assert.Equal((40, false), (files.ReadAllBytes(cut).Length, files.Exists(deleted)));
            ResourceDataDownloadManager.DeleteAllResource();
        }

        using var second = Playthrough.Stage();
        var archives = Archives(second);

        Assert.Equal(0, ResourceDataDownloadManager.Instance.GetDownloadByteLength(ManifestManager.Instance.GetArchiveCodes()));
        // Zero bytes left to download does not show that the contents are right, so each archive
        // is also opened and checked against its partition.
        Assert.All(ManifestManager.Instance.GetArchiveCodes().SelectMany(ManifestManager.Instance.GetValidParitions), partition =>
        {
            using var archive = second.Host.Files.OpenRead(CriCache.DstPath(partition));
            Assert.Null(partition.Archive.MismatchOf(archive));
        });
        // Assert.All passes on an empty sequence, so the list must be shown to hold something.
        Assert.NotEmpty(archives);
    }

    private static List<string> Archives(Playthrough game)
    {
        // The manifest has to be updated before its codes are read. Distinct then keeps two
        // partitions with one path from being taken for two files.
        game.Run(ResourceDataDownloadManager.Instance.UpdateManifestData());
        var manifests = ManifestManager.Instance;
        return [.. manifests.GetArchiveCodes().SelectMany(manifests.GetValidParitions).Select(CriCache.DstPath).Distinct()];
    }

    [Fact]
    public void A_restart_keeps_the_data_and_the_calendar()
    {
        using var game = Playthrough.Stage();
        game.Host.Preferences.SetInt("seat", 7);
        var closedAt = game.Host.Clock.UtcNow;

        game.Restart(after: TimeSpan.FromDays(2));

        // Days drops the fraction, so time played around the restart does no harm, while anything
        // short of two full days would give 1.
        Assert.Equal((7, 2), (game.Host.Preferences.GetInt("seat"), (game.Host.Clock.UtcNow - closedAt).Days));
    }

    [Fact]
    public void A_restarted_game_lets_go_of_the_one_before_and_of_the_controls_it_tapped()
    {
        using var game = Playthrough.Stage();
        var before = TapAndRestart(game);
        game.Show(Key("Again"));
        game.Tap("Again").BackNow();

        GC.Collect();
        // Finalizers run between the collections, as what they let go of can only be reclaimed by
        // the second.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal((false, false), (before.Host.IsAlive, before.Control.IsAlive));
    }

    [Fact]
    public void Roads_are_followed_for_their_player_also_when_the_game_passes_a_scene_by()
    {
        using var game = Playthrough.Stage(SamplePlayer.New);
        game.Host.Scenes.Register("Hall", () => new Room().Holding(Key("Board", () => game.Host.Scenes.Load("Train"))));
        game.Host.Scenes.Register("Train", () => new Room());
        // The player is new, so the veteran's road is passed over though it comes first. Board is
        // then expected to lead to Queue but loads Train at once, and Reach must accept having
        // arrived further along.
        var map = new RoadMap(
        [
            Road.ByTaps("Hall", "Train", "Season ticket") with { Player = SamplePlayer.Veteran },
            Road.ByTaps("Hall", "Queue", "Board"),
            Road.Automatic("Queue", "Train"),
        ]);

        Assert.Equal("Train", game.Open("Hall").Reach("Train", map).Scene);
    }

    /// <summary>
    /// A player's own road replaces the roads open to all from its scene, as the game sends that player on by it alone, unless it
    /// keeps them: a button shown to that player only is one way among the others.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "Queue")]
    public void A_players_own_road_closes_the_others_from_its_scene_unless_it_keeps_them(bool keepsTheOthers, string? via)
    {
        var map = new RoadMap(
        [
            Road.ByTaps("Hall", "Lounge", "Season ticket") with { Player = SamplePlayer.Veteran, KeepsTheOthers = keepsTheOthers },
            Road.ByTaps("Hall", "Queue", "Board"),
            Road.Automatic("Queue", "Train"),
        ]);

        // Closed to the others, Hall leads the veteran only to Lounge, from which no road goes on,
        // so Find gives null. With the others kept, the way is Hall, Queue, Train, and its first
        // step ends in Queue.
        Assert.Equal(via, map.Find("Hall", "Train", SamplePlayer.Veteran)?[0].To);
        Assert.Equal("Lounge", map.Find("Hall", "Lounge", SamplePlayer.Veteran)?.Single().To);
    }

    [Fact]
    public void A_script_plays_until_a_line_that_it_names_fails()
    {
        using var game = Playthrough.Stage();
        var field = new InputField(new Text()).Sized(300, 80).At(Anchor.Top);
        // The key is 300 by 80 and starts 100 down from the top left, so its middle is at (150,
        // 140), where the script taps to empty the field between the two names.
        game.Show(new Node { field, Key("Clear", () => field.Value = "").At(Anchor.TopLeft, y: -100) });
        var output = new StringWriter();
        var steps = new StringReader("# A name\ntype Wren\ntap 150 140\ntype Pim\nlook\ndrag 1 2");

        var failure = Assert.Throws<PlaytestException>(() => new Script(game, output).Run(steps));

        Assert.Equal("Pim", field.Value);
        Assert.Contains("150  140  Pressable \"Clear\"", output.ToString());
        Assert.StartsWith("line 6 (drag 1 2)", failure.Message);
    }

    // Not inlined, so that no local of the test still holds the first game or its button when it collects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Host, WeakReference Control) TapAndRestart(Playthrough game)
    {
        var control = game.Show(Key("Once"));
        // Taken before Restart, after which game.Host is the new game's host.
        var host = new WeakReference(game.Host);
        game.Tap("Once").BackNow().Restart();
        return (host, new WeakReference(control));
    }

    private sealed class Room : Scene;
}
