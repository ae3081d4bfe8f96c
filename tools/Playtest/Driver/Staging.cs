/*
 * Puts a story driver on the stage without a story and feeds it commands in batches. SetStoryStage
 * downloads and loads the packages, opens a driver with nothing to play and hangs the picture,
 * animation and movie loaders on its context. Direct then hands that driver a batch and runs the
 * game until the batch is through. The remaining methods only build commands for such batches.
 */
using App.Packages;
using App.Story;
using Velora.StoryDriver;
using Driver = Velora.StoryDriver.StoryDriver;

namespace Velora.Playtest;

/// <summary>Runs stage commands without a story, on the sample world's pictures.</summary>
public static class Staging
{
    /// <summary>
    /// Serves both the download and the load below, and each FindPackage call in SetStoryStage asks
    /// for one of these. A loader that needs another package needs it listed here first.
    /// </summary>
    private static readonly Package[] Packages =
        [Package.TextureStoryBg, Package.TextureStoryChara, Package.TextureStoryCutin, Package.PrefabStoryEffect, Package.CommonData];

    /// <summary>Shows a driver that can load pictures, animations and movies.</summary>
    public static Driver SetStoryStage(this Playthrough game)
    {
        // Package names are the enum names with a prefix, so TextureStoryBg becomes
        // "PackageTextureStoryBg". The download comes before the load, which comes before the
        // lookups.
        game.DownloadPackages([.. Packages.Select(kind => $"Package{kind}")]);
        var packages = PackageDataManager.Instance;
        game.Run(packages.LoadPackageCoroutine(Packages));

        var driver = game.Perform();
        var animations = new KinetAnimationLoaderFactory().With(driver.Add);
        animations.SetEffectMaster([new KinetAnimationInfo("sparkle", "sparkle", 0), new KinetAnimationInfo("lost", "lost", 0)]);
        animations.SetPackageDataRequest(packages.FindPackage(Package.PrefabStoryEffect)!);
        driver.Context.AnimationLoaderFactory = animations;

        var figures = new CharacterImageLoaderFactory().With(driver.Add);
        figures.SetPackageDataRequest(packages.FindPackage(Package.TextureStoryChara));
        driver.Context.CharacterImageLoader = figures;

        var pictures = new RawImageLoaderFactory().With(driver.Add);
        pictures.SetPackageDataRequest(
            packages.FindPackage(Package.TextureStoryBg), card: null, still: null, packages.FindPackage(Package.TextureStoryCutin));
        driver.Context.RawImageLoaderFactory = pictures;
        driver.Context.MovieLoader = packages.FindPackage(Package.CommonData);
        return driver;
    }

    /// <summary>Hands the driver more commands, and runs until it has started the last.</summary>
    public static Playthrough Direct(this Playthrough game, Driver driver, params IEnumerable<INovelCommand> commands)
    {
        // The added pause marks the end of the batch, since reaching it sets the flag awaited
        // next. The flag is cleared afterwards, or the next call's wait would end at once.
        driver.SetCommandProvider(new CommandList([.. commands, new PauseCommand()]));
        game.WaitUntil(() => driver.Context.IsPaused);
        driver.Context.IsPaused = false;
        return game;
    }

    /// <summary>
    /// Asynchronous, so the driver can reach the closing pause of Direct while the effect still
    /// runs.
    /// </summary>
    public static EffectCommand Start(IEffect effect) => new(effect, isAsync: true);

    public static INovelCommand[] Background(string name, string layer = LayerNames.Bg, float seconds = 0) =>
    [
        new ImageCommand(layer, layer, $"/{name}.jpg", 0, ImagePosition.Origin, 1, 1400, enableColorConversion: true, isCutin: false),
        Start(new FadeEffect(layer, 0, 1, seconds)),
    ];

    /// <summary>
    /// The image and its fade must name the same layer, as in Background.
    /// </summary>
    public static INovelCommand[] Figure(
        string layer, string image, string face = "no", int distance = 1, int z = 5, float brightness = 1) =>
    [
        new CharaImageCommand([new(layer, image, face, z, ImagePosition.Origin, brightness, EyeBlinkState.Blink, distance, "s")]),
        Start(new FadeEffect(layer)),
    ];
}
