using Velora.StoryDriver;

namespace App.Story;

/// <summary>Finds the package and the file of a story's single pictures, and keeps the last ones used.</summary>
public sealed class RawImageLoaderFactory : AbstractImageLoaderFactory
{
    public const string CutInPackageName = "cutin";

    private const long CacheBytes = 2 << 20;

    private readonly CacheController cache = new(CacheBytes);
    private (PackageDataRequest? Bg, PackageDataRequest? Card, PackageDataRequest? Still, PackageDataRequest? CutIn) packages;

    public void SetPackageDataRequest(
        PackageDataRequest? bg, PackageDataRequest? card, PackageDataRequest? still, PackageDataRequest? cutIn) =>
        packages = (bg, card, still, cutIn);

    /// <summary>Null when the picture's package was not loaded for this ticket.</summary>
    public override IAsyncLoader<INovelImage>? Create(string packageName, string imageName, float preferedHeight)
    {
        var (package, path) = packageName == CutInPackageName ? (packages.CutIn, imageName) : Locate(imageName);
        return package is null ? null : new RawImageLoader(imageName, path, preferedHeight, package, cache).With(Add);
    }

    /// <summary>Decodes a background, card or still ahead of its showing. It is kept only while the cache has room to spare.</summary>
    public IEnumerator Preload(string imageName)
    {
        var (package, path) = Locate(imageName);
        yield return package?.ReadPicture(path, Texture.Decode, this, (bytes, texture) => cache.TrySet(path, bytes, texture));
    }

    private (PackageDataRequest? Package, string Path) Locate(string imageName)
    {
        var file = Path.ChangeExtension(imageName, ".jpg");
        return imageName switch
        {
            _ when DetectImageKindService.IsCard(imageName) => (packages.Card, $"/detail{file}"),
            _ when DetectImageKindService.IsStill(imageName) => (packages.Still, $"/detail{file}"),
            _ => (packages.Bg, file),
        };
    }
}
