/*
 * Runs package downloads against a local server and checks which archives are fetched, stored,
 * reported as outstanding and deleted. The constructor publishes one archive for Items and two for
 * Stills; the tests then republish, add faults or damage a stored file and download again.
 * Publishing rewrites the manifest on the server, and the game learns of it when rig.Download or
 * rig.Outstanding fetches that manifest. Faults therefore have to be added before the run that
 * should meet them, and cleared before a run that should succeed.
 */
using App.Packages;
using Velora.Core;
using Velora.LocalServer;
using Velora.Resources;
using static Velora.Game.Tests.PackageRig;
using Status = Velora.Resources.DownloadStatus.Status;

namespace Velora.Game.Tests;

public sealed class DownloadTests : IDisposable
{
    private const string Items = nameof(PackageTextureItem);
    private const string Stills = nameof(PackageTextureStill);

    private readonly PackageRig rig = new();

    public DownloadTests()
    {
        rig.Publish(Items, Zip(("gem.png", Png(3))));
        rig.Publish(Stills, Zip(("/a.png", Png(4))), number: 1);
        rig.Publish(Stills, Zip(("/b.png", Png(5))), number: 2);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_first_start_fetches_everything_under_hashed_names_and_the_second_nothing()
    {
        Assert.Equal(Status.Complete, rig.Download());

        // Comparing the list with its own sorted copy proves that the reported progress never
        // falls.
        Assert.Equal(rig.Progress.Order(), rig.Progress);
        Assert.Equal(100, rig.Progress[^1]);
        var root = Hash.MakeSHA1("b7e2c9f41a0d58e3c6b9a2f7d1f93a85");
        // The partition number stands unhashed in the path, between the hashed package code and
        // the hashed file name. The version is absent from the path; it is kept in the history key
        // below, which ends in partition 2, version 1.
        Assert.True(rig.Game.Host.Files.Exists($"{root}/{Hash.MakeSHA1(Stills)}/2/{Hash.MakeSHA1("2.zip")}"));
        Assert.Equal("1", CustomPlayerPrefs.GetString($"ResourceDataDownloadHistory::CRI_CACHE_{Stills}_2_1"));
        Assert.Equal(Status.Empty, rig.Download());
    }

    [Fact]
    public void A_raised_version_fetches_that_partition_only_and_a_rollback_fetches_it_again()
    {
        rig.Download();
        rig.Publish(Stills, Zip(("/b.png", Png(9))), number: 2, version: 2);
        // Items/1 and Stills/1 still offer the version already fetched, so the raised version of
        // partition 2 is the one difference.
        Assert.Equal([$"{Stills}/2"], rig.Outstanding());
        rig.Download();

        // The game holds version 2 and is now offered version 1. Reading width 5 instead of 9 at
        // the end shows that a lower version is fetched as well.
        rig.Publish(Stills, Zip(("/b.png", Png(5))), number: 2, version: 1);
        rig.Download();

        Assert.Equal(5, rig.WidthOf(rig.Load<PackageTextureStill>(Package.TextureStill), "/b.png"));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("dropped")]
    [InlineData("stalled")]
    public void A_failed_transfer_ends_the_run_and_the_next_goes_on_where_it_stopped(string how)
    {
        rig.Download();
        // Without this deletion the archives from the first run would count as present, and the
        // second run would have no transfer to fail.
        ResourceDataDownloadManager.DeleteAllResource();
        var fault = how switch { "refused" => Fault.HttpError(404), "dropped" => Fault.DropConnection, _ => Fault.Stall };
        rig.Game.Server.Faults.Add($"/packages/{Stills}/2.zip", fault);

        Assert.Equal(Status.Error, rig.Download());

        Assert.Equal(["ShowUncachedNetworkErrorNotice -3"], rig.Game.UI.Notices);
        // Stills/1 is absent from the list because it arrived before the failure and is kept.
        // Items/1 is still listed, so the run ended without completing it.
        Assert.Equal([$"{Items}/1", $"{Stills}/2"], rig.Outstanding());
        rig.Game.Server.Faults.Clear();
        Assert.Equal(Status.Complete, rig.Download());
    }

    /// <summary>
    /// Two wrong answers are survived and three end the run, so an archive is asked for at most
    /// three times in one run.
    /// </summary>
    [Theory]
    [InlineData("other", 1, Status.Complete)]
    [InlineData("other", 3, Status.Error)]
    [InlineData("same size", 2, Status.Complete)]
    [InlineData("same size", 3, Status.Error)]
    public void An_archive_answered_with_another_body_is_fetched_again_and_never_marked_as_it(string body, int times, Status outcome)
    {
        var archive = Zip(("/b.png", Png(5)));
        // The hash is needed for the "same size" rows: there the length agrees with the manifest,
        // and nothing but the hash can tell the bodies apart.
        rig.Publish(Stills, archive, number: 2, isHashed: true);
        var wrong = body == "same size" ? new string('x', archive.Length) : """{"header":{"status":"0001"}}""";
        rig.Game.Server.Faults.Add($"/packages/{Stills}/2.zip", Fault.Body(wrong), times);

        Assert.Equal(outcome, rig.Download());

        var path = CriCache.DstPath(PartitionOf(Stills, 2));
        // After an error neither a file nor a completed record may remain, or the next run would
        // take the wrong body for the archive.
        Assert.Equal(outcome == Status.Complete, rig.Game.Host.Files.Exists(path));
        Assert.Equal(outcome == Status.Complete ? [] : ["ShowUncachedNetworkErrorNotice -3"], rig.Game.UI.Notices);
        Assert.Equal(outcome != Status.Complete, rig.Outstanding().Contains($"{Stills}/2"));
        // With the faults gone, the failed rows fetch the archive now and the others already have
        // it; both must end with the published bytes.
        rig.Game.Server.Faults.Clear();
        rig.Download();
        Assert.Equal(archive, rig.Game.Host.Files.ReadAllBytes(path));
    }

    [Fact]
    public void An_archive_answered_with_more_than_the_manifest_gives_fails_as_it_arrives_and_leaves_nothing()
    {
        var archive = Zip(("/b.png", Png(5)));
        rig.Publish(Stills, archive, number: 2);
        // The body is one byte longer than the manifest's size, and no hash is published, so the
        // length alone has to give it away.
        rig.Game.Server.Faults.Add($"/packages/{Stills}/2.zip", Fault.Body(new string('x', archive.Length + 1)));
        var log = new List<string>();
        rig.Game.Host.Logger.Written += entry => log.Add(entry.Message);

        Assert.Equal(Status.Error, rig.Download());

        Assert.False(rig.Game.Host.Files.Exists(CriCache.DstPath(PartitionOf(Stills, 2))));
        Assert.Contains(log, line => line.Contains("longer than it may be", StringComparison.Ordinal));
    }

    [Fact]
    public void An_expired_partition_is_deleted_and_never_fetched_again()
    {
        rig.Download();
        rig.Publish(Stills, Zip(), number: 1, expiredAt: UnixTime.Now() + 600);
        // Partition 1 expires in ten minutes and partition 2 expired a second ago. The versions
        // are unchanged, so the following Download mainly brings the new expiry times into the
        // game.
        rig.Publish(Stills, Zip(), number: 2, expiredAt: UnixTime.Now() - 1);
        rig.Download();

        ResourceDataDownloadManager.Instance.DeleteExpiredPartitions();

        Assert.True(rig.Game.Host.Files.Exists(CriCache.DstPath(PartitionOf(Stills, 1))));
        Assert.False(rig.Game.Host.Files.Exists(CriCache.DstPath(PartitionOf(Stills, 2))));
        Assert.Empty(rig.Outstanding());
    }

    [Fact]
    public void An_expired_version_at_the_address_of_a_valid_one_leaves_its_file_alone()
    {
        rig.Publish(Stills, Zip(("/a.png", Png(6))), number: 1, version: 2);
        // Both entries share one stored path, since it holds the number and not the version.
        // Deleting by the expired entry alone would remove the file that version 2 still uses.
        rig.ListExpiredVersion(Stills, number: 1, version: 1);
        rig.Download();

        ResourceDataDownloadManager.Instance.DeleteExpiredPartitions();

        Assert.True(rig.Game.Host.Files.Exists(CriCache.DstPath(ManifestManager.Instance.GetManifest(Stills)!.GetPartition(1))));
        Assert.Empty(rig.Outstanding());
    }

    [Fact]
    public void A_truncated_archive_raises_the_cannot_read_notice_and_is_fetched_again()
    {
        rig.Download();
        var (files, path) = (rig.Game.Host.Files, CriCache.DstPath(PartitionOf(Items)));
        // A ZIP archive keeps its directory at the end, so the first 40 bytes cannot be opened.
        // The history still counts the partition as fetched, which leaves the load to discover the
        // damage.
        files.WriteAllBytes(path, files.ReadAllBytes(path)[..40]);

        var items = rig.Load<PackageTextureItem>(Package.TextureItem);

        Assert.Equal(1, rig.WidthOf(items, "gem.png"));
        Assert.Equal(["ShowCanNotReadResourceNotice"], rig.Game.UI.Notices);
        Assert.Equal([$"{Items}/1"], rig.Outstanding());
    }

    [Fact]
    public void Mistyped_manifest_values_take_their_defaults()
    {
        var manifests = ManifestManager.Instance;
        // With the clock at 100, the entry with expired_at 99 is expired and the one with 100 is
        // not. The unknown filesystem gives the type CRI, yet IsCriFileSystem stays false. The
        // manager's GetPartition answers with the expired entry, while the package's own passes
        // over it to the valid one, where the version written as text is not taken over.
        manifests.UpdateManifestData(LooseJson.ParseObject("""
            {"index":[
              {"code":"A","filesystem":"other","partitions":[{"number":1,"expired_at":99},{"number":1,"version":"7","expired_at":100}]},
              {"code":"B","partitions":[{"number":1},5]}]}
            """), timestamp: 100);

        var package = manifests.GetManifest("A")!;
        Assert.Equal((FileSystem.TYPE.CRI, false), (package.Filesystem, package.IsCriFileSystem));
        Assert.True(manifests.GetPartition("A", 1).IsExpired);
        Assert.Equal(new Partition("A", 1, "", "0", 0, 100, IsExpired: false), package.GetPartition(1));
        Assert.Empty(manifests.GetValidParitions("B"));
        Assert.False(ResourceDataManager.Instance.ExistsPartition("C", 1));
    }
}
