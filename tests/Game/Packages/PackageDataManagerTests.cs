/*
 * Exercises loading, finding and unloading packages through the shared PackageDataManager, using
 * archives that the constructor publishes and downloads. The tests load packages by kind, look
 * them up by class and ask the binder which paths it can reach. A requested unload is carried out
 * by a later load and not at once, so the order of the calls decides what is still bound.
 */
using App.Packages;
using Velora.Engine;
using static Velora.Game.Tests.PackageRig;

namespace Velora.Game.Tests;

public sealed class PackageDataManagerTests : IDisposable
{
    private readonly PackageRig rig = new();
    private readonly PackageDataManager packages;

    public PackageDataManagerTests()
    {
        packages = PackageDataManager.Instance;
        rig.Publish(nameof(PackageTextureCard), Zip(("/a.png", Png(2))));
        rig.Publish(nameof(PackageTextureItem), Zip(("/a.png", Png(3))));
        foreach (var number in new[] { 1001, 12001, 12002 })
        {
            // Each archive holds one file named after its partition number, so asking the binder
            // for "/12001" tells whether partition 12001 is bound.
            rig.Publish(nameof(PackageTextureStoryChara), Zip(($"/{number}", Png(1))), number);
        }

        rig.Download();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_next_scene_unloads_what_was_queued_except_what_it_needs_too()
    {
        var cards = rig.Load<PackageTextureCard>(Package.TextureCard, Package.TextureItem);
        var itemBinder = packages.FindPackage<PackageTextureItem>()!.Binder;
        // This merely queues both packages; the card binder still answers on the next line.
        packages.UnloadPackage([Package.TextureCard, Package.TextureItem]);
        Assert.True(cards.Binder!.Exists("/a.png"));

        // Items are queued and wanted again, so they must keep the very same binder, while the
        // cards go.
        var items = rig.Load<PackageTextureItem>(Package.TextureItem, Package.TextureGacha);

        Assert.Same(itemBinder, items.Binder);
        Assert.False(cards.Binder.Exists("/a.png"));
        Assert.False(packages.IsLoadPackage(Package.TextureCard));
        // A load that names nothing still finds the items, so their queued unload was cancelled
        // and not just put off.
        Assert.NotNull(rig.Load<PackageTextureItem>());
    }

    [Fact]
    public void Loading_a_whole_package_binds_the_partitions_that_an_earlier_screen_left_out()
    {
        rig.Game.Run(packages.LoadPackageCoroutine(Package.TextureStoryChara, [1001]));

        // Naming no partitions asks for all of them, so 12002 has to be added to a package that is
        // already loaded with 1001 alone.
        Assert.True(rig.Load<PackageTextureStoryChara>(Package.TextureStoryChara).Binder!.Exists("/12002"));
    }

    [Fact]
    public void A_caller_that_goes_away_during_its_load_does_not_block_later_loads()
    {
        var scene = new Node();
        rig.Node.Add(scene);
        // The scene runs this load itself, so destroying it cuts the load off before its end.
        // Later loads would hang if the manager kept waiting for it.
        scene.StartTask(packages.LoadPackageCoroutine([Package.TextureCard]));
        scene.Destroy();

        Assert.NotNull(rig.Load<PackageTextureItem>(Package.TextureItem));
    }

    [Fact]
    public void Each_of_two_overlapping_loads_finds_its_package_when_it_ends()
    {
        List<object?> found = [];
        packages.LoadPackage([Package.TextureCard], onComplete: () => found.Add(packages.FindPackage<PackageTextureCard>()));
        // The second load starts before the first has ended, and must not unload the cards before
        // the first callback has looked for them.
        packages.LoadPackage([Package.TextureItem], onComplete: () => found.Add(packages.FindPackage<PackageTextureItem>()));

        rig.Game.RunUntil(() => found.Count == 2);

        Assert.All(found, Assert.NotNull);
        packages.LoadPackage([Package.TextureStoryChara]);
        Assert.Null(packages.FindPackage<PackageTextureCard>());
    }

    [Fact]
    public void The_exact_class_is_found_before_a_subclass()
    {
        // A lookup by the base class accepts the subclass while that is what is loaded; once the
        // exact class is loaded, it takes precedence.
        Assert.IsType<PackageTextureRookieevent>(rig.Load<PackageTextureScenarioevent>(Package.TextureRookieEvent));
        Assert.IsType<PackageTextureScenarioevent>(rig.Load<PackageTextureScenarioevent>(Package.TextureScenarioEvent));
    }

    [Fact]
    public void Story_figures_are_bound_character_by_character()
    {
        bool[] BoundAfterLoading(string chara)
        {
            rig.Game.Run(packages.LoadPackageCoroutine(Package.TextureStoryChara, packages.GetTextureStoryCharaPartitionList(chara)));
            var binder = packages.FindPackage<PackageTextureStoryChara>()!.Binder!;
            return [binder.Exists("/1001"), binder.Exists("/12001"), binder.Exists("/12002")];
        }

        Assert.Equal([false, true, true], BoundAfterLoading("12"));
        // This call has to add 1001 while 12001 and 12002 stay bound from the call before.
        Assert.Equal([true, true, true], BoundAfterLoading("1"));
    }

    [Fact]
    public void The_image_cache_shares_a_picture_but_keeps_packages_apart()
    {
        var cache = new PackageLoadImageCacheManager();
        rig.Node.Add(cache);
        List<Texture> cards = [];
        packages.LoadPackage([Package.TextureCard, Package.TextureItem]);

        cache.LoadTexture<PackageTextureCard>(cards.Add, "/a.png");
        cache.LoadTexture<PackageTextureCard>(cards.Add, "/a.png");
        rig.Game.RunUntil(() => cards.Count == 2);

        Assert.Same(cards[0], cards[1]);
        // The card picture at the same path is 2 wide, so width 3 shows that the cache tells
        // packages apart as well as paths.
        Assert.Equal(3, rig.Answers<Texture>(answer => cache.LoadTextureCoroutine<PackageTextureItem>(answer, "/a.png")).Single().Width);
    }
}
