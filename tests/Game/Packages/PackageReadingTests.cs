/*
 * Checks what package loads hand to their callbacks when content is good, missing or damaged, for
 * pictures, text, JSON, bytes, bundled objects and thumbnails. The package tests publish,
 * download, load a package class and then collect the callback values through rig.Answers. A null
 * answer and no answer at all are different outcomes, and the list of notices tells a silent
 * failure from a reported one. A picture of width 1 is what a failed picture load gives, so the
 * published pictures are all wider.
 */
using App.Packages;
using Velora.Engine;
using Velora.LocalServer;
using Velora.Resources;
using static Velora.Game.Tests.PackageRig;

namespace Velora.Game.Tests;

public sealed class PackageReadingTests : IDisposable
{
    private readonly PackageRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Paths_are_exact_the_later_partition_wins_and_what_is_missing_stays_silent()
    {
        rig.Publish(nameof(PackageTextureStill), Zip(("/a.png", Png(2)), ("/empty", []), ("/list", Text("[1]"))), number: 1);
        rig.Publish(nameof(PackageTextureStill), Zip(("/a.png", Png(3))), number: 2);
        rig.Download();
        var stills = rig.Load<PackageTextureStill>(Package.TextureStill);

        // Both partitions hold "/a.png", with widths 2 and 3, and partition 2 wins. Without the
        // leading slash the path matches nothing and gives the blank picture.
        Assert.Equal(3, rig.WidthOf(stills, "/a.png"));
        Assert.Equal(1, rig.WidthOf(stills, "a.png"));
        // An entry of zero bytes counts as absent, and LoadString then makes no callback. JSON
        // that is a list and not an object does call back, with null.
        Assert.False(stills.Binder!.Exists("/empty"));
        Assert.Empty(rig.Answers<string>(answer => stills.LoadString(answer, "/empty", rig.Node)));
        Assert.Equal([null], rig.Answers<object?>(answer => stills.LoadJsonAsDictionary(answer, "/list", rig.Node)));
        Assert.Empty(rig.Game.UI.Notices);
    }

    [Fact]
    public void A_directory_file_is_fetched_once_a_version_and_loses_its_prefix()
    {
        int Width(string path)
        {
            rig.Download();
            // Unloading everything makes the load below bind the package afresh, as a new start
            // would, so no earlier binding can decide the width.
            rig.Game.Run(PackageDataManager.Instance.UnloadAllPackageCoroutine());
            return rig.WidthOf(rig.Load<NotPackageTextureDownload>(Package.NotPackageTextureDownload), path);
        }

        // The files of this package carry 30 bytes ahead of the picture, which are dropped before
        // it is decoded.
        rig.PublishLoose(nameof(NotPackageTextureDownload), "/a.jpg", [.. new byte[30], .. Png(4)]);
        Assert.Equal(4, Width("/a.jpg"));
        rig.PublishLoose(nameof(NotPackageTextureDownload), "/a.jpg", [.. new byte[30], .. Png(6)]);
        // The server already holds the picture of width 6, but the version is still 1, so the
        // stored copy of width 4 is used.
        Assert.Equal(4, Width("/a.jpg"));
        // The version belongs to the whole directory: publishing another file under version 2
        // makes "/a.jpg" be fetched again too.
        rig.PublishLoose(nameof(NotPackageTextureDownload), "/short.jpg", new byte[29], version: 2);
        Assert.Equal(6, Width("/a.jpg"));

        // With 29 bytes the file is shorter than its own prefix, so it is reported as unreadable.
        Assert.Equal(1, Width("/short.jpg"));
        Assert.Equal(["ShowCanNotReadResourceNotice"], rig.Game.UI.Notices);
    }

    [Fact]
    public void A_directory_file_that_was_unreadable_is_fetched_again()
    {
        rig.PublishLoose(nameof(NotPackageTextureDownload), "/a.jpg", new byte[29]);
        rig.Download();
        var package = rig.Load<NotPackageTextureDownload>(Package.NotPackageTextureDownload);
        Assert.Equal(1, rig.WidthOf(package, "/a.jpg"));

        // The version stays at 1 and the package stays loaded, so width 4 can be reached only if
        // the unreadable copy was not kept.
        rig.PublishLoose(nameof(NotPackageTextureDownload), "/a.jpg", [.. new byte[30], .. Png(4)]);

        Assert.Equal(4, rig.WidthOf(package, "/a.jpg"));
        Assert.Equal(["ShowCanNotReadResourceNotice"], rig.Game.UI.Notices);
    }

    /// <summary>
    /// Two wrong answers still lead to the picture of width 4, while three exhaust the load and
    /// give the blank one of width 1.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(3, 1)]
    public void A_listed_directory_file_answered_with_another_body_is_fetched_again_and_never_kept_as_it(int times, int width)
    {
        const string path = "/loading_group_introduce_01.jpg";
        rig.PublishLoose(nameof(NotPackageTextureDownload), path, [.. new byte[30], .. Png(4)], isListed: true);
        rig.Game.Server.Faults.Add($"/packages/{nameof(NotPackageTextureDownload)}{path}", Fault.Body("""{"header":{"status":"0001"}}"""), times);
        // Download leaves directory packages out, so it does not use up the counted wrong answers;
        // they await the picture load.
        rig.Download();
        var package = rig.Load<NotPackageTextureDownload>(Package.NotPackageTextureDownload);

        Assert.Equal(width, rig.WidthOf(package, path));
        Assert.Equal(width > 1, package.Binder!.Exists(path));
        Assert.Empty(rig.Game.UI.Notices);
        rig.Game.Server.Faults.Clear();
        // The failed load left nothing behind, so asking again fetches the right file without a
        // new download run.
        Assert.Equal(4, rig.WidthOf(package, path));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(2000)]
    public void An_entry_that_claims_more_than_it_holds_raises_the_cannot_read_notice(int claimedSize)
    {
        const int sizeInDirectoryRecord = 24;
        var archive = Zip(("/a", new byte[1000]));
        // In a ZIP directory record the uncompressed size is a four-byte field at offset 24. The
        // last signature is searched for because the directory follows the file data. The entry
        // now claims 2000 bytes, or the largest int, but holds 1000.
        BitConverter.GetBytes(claimedSize).CopyTo(archive, archive.AsSpan().LastIndexOf("PK\x01\x02"u8) + sizeInDirectoryRecord);
        rig.Publish(nameof(PackageTextureStill), archive);
        rig.Download();
        var stills = rig.Load<PackageTextureStill>(Package.TextureStill);

        Assert.Empty(rig.Answers<byte[]>(answer => stills.LoadBytes(answer, "/a", rig.Node)));
        Assert.Equal(["ShowCanNotReadResourceNotice"], rig.Game.UI.Notices);
    }

    [Fact]
    public void Numbered_samples_arrive_in_order_and_absent_pickups_as_null()
    {
        const string folder = "e1/common/sample_avatars";
        // The count is given as text and must still be read as 2, which leads to 1.png and 2.png;
        // widths 7 and 8 prove their order.
        var meta = Text("""{"image_count":"2"}""");
        rig.Publish(
            nameof(PackageTexturePartyevent),
            Zip(($"{folder}/meta.json", meta), ($"{folder}/1.png", Png(7)), ($"{folder}/2.png", Png(8))));
        rig.Download();
        var party = rig.Load<PackageTexturePartyevent>(Package.TexturePartyEvent);

        var avatars = rig.Answers<List<Texture>>(answer => party.LoadPickupAvatarTexture(answer, "e1", rig.Node)).Single();

        Assert.Equal([7, 8], avatars.Select(texture => texture.Width));
        // No main picture was published, and the callback still comes once, with null.
        Assert.Equal([null], rig.Answers<List<Texture>?>(answer => party.LoadPickupMainTexture(answer, "e1", rig.Node)));
    }

    [Fact]
    public void A_bundled_object_outlives_its_package_and_plays_its_clips()
    {
        var card = Text("""{"layers":[{"name":"snow","picture":"s.png","clips":[{"property":"y","values":[0,60,30],"seconds":2}]}]}""");
        var bundle = Zip(("c1.json", card), ("s.png", Png(9)));
        // Both entries hold the same inner archive, whose description is named c1.json. Loading
        // "c2" therefore finds no description of its own name and gives no answer.
        rig.Publish(nameof(PackagePrefabCard), Zip(("/c1", bundle), ("/c2", bundle)));
        rig.Download();
        var cards = rig.Load<PackagePrefabCard>(Package.PrefabCard);
        Assert.Empty(rig.Answers<ObjectTemplate>(answer => cards.LoadAssetBundle(answer, "c2", rig.Node)));
        var template = rig.Answers<ObjectTemplate>(answer => cards.LoadAssetBundle(answer, "c1", rig.Node)).Single();
        // Everything is unloaded before the template is used, so the template has to hold its
        // picture and clips itself.
        rig.Game.Run(PackageDataManager.Instance.UnloadAllPackageCoroutine());

        var shown = template.Instantiate();
        rig.Node.Add(shown);

        var snow = Assert.Single(shown.Children);
        Assert.Equal(("snow", 9f), (snow.Name, snow.Size.X));
        // The clip runs through 0, 60 and 30. Waiting for just under the peak allows for frames
        // that miss 60 exactly, and the layer must then rest on the last value.
        rig.Game.RunUntil(() => snow.Y > 59);
        rig.Game.RunUntil(() => !shown.IsPlaying);
        Assert.Equal(30, snow.Y);
    }

    [Fact]
    public void A_thumbnail_is_fetched_once_for_all_who_ask_and_a_failure_gives_the_stand_in()
    {
        const string format = "avatar/thumbnail/{0}/{1}_s.png";
        // For the code "AB7" the folder is its last character, 7, and the file name holds the
        // whole code.
        rig.Serve("files/avatar/thumbnail/7/AB7_s.png", Png(5));
        var standIn = Texture.Blank();
        var loader = new ThumbnailLoader(standIn);
        rig.Node.Add(loader);
        List<Texture> answers = [];

        loader.LoadTexture2DSimple(format, "AB7", answers.Add);
        loader.LoadTexture2DSimple(format, "AB7", answers.Add);
        rig.Game.RunUntil(() => answers.Count == 2);
        rig.Game.Server.Faults.Add("/files/", Fault.HttpError());
        rig.Game.Run(loader.LoadTexture2D(format, "AB7", answers.Add), loader.LoadTexture2D(format, "CD7", answers.Add));

        Assert.Equal(5, answers[0].Width);
        Assert.Equal([answers[0], answers[0], answers[0], standIn], answers);
    }
}
