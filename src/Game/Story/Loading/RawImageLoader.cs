/*
 * Reads one picture through the base class's cache, keyed by its path, and sets Loaded in the
 * callback, so a file that yields no picture leaves it null.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>Loads a background, card, still or cut-in.</summary>
public sealed class RawImageLoader(string assetName, string path, float preferedHeight, PackageDataRequest package, CacheController cache)
    : ImageLoader(assetName, package, cache)
{
    protected override IEnumerator LoadImage() =>
        LoadTexture(path, Texture.Decode, texture => Loaded = CreateRawImageFromBytesService.Create(AssetName, texture, preferedHeight));
}
