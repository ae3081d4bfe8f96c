using Velora.StoryDriver;

namespace App.Story;

/// <summary>Makes the loaders of story figures, for the stage and for other screens, and keeps the last files used.</summary>
public sealed class CharacterImageLoaderFactory : Node, ICharacterImageLoaderFactory
{
    private const long ResourceCacheMaxSize = 20 << 20;

    private readonly CacheController cache = new(ResourceCacheMaxSize);
    private PackageDataRequest? package;

    public void SetPackageDataRequest(PackageDataRequest? request) => package = request;

    public IAsyncLoader<INovelImage> Create(string imageName, int distance, string sizeCd, Node? charaParent = null) =>
        new CharacterImageLoader(imageName, package, cache) { Distance = distance, SizeCd = sizeCd, CharaParent = charaParent }.With(Add);
}
