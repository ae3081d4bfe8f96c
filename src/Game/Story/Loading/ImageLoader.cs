using Velora.StoryDriver;

namespace App.Story;

/// <summary>Loads one picture for the stage from a package's files, by way of its factory's cache.</summary>
public abstract class ImageLoader(string assetName, PackageDataRequest? package, CacheController cache) : Node, IAsyncLoader<INovelImage>
{
    public string AssetName => assetName;

    public bool IsLoading { get; private set; }

    public INovelImage? Loaded { get; protected set; }

    public void Load()
    {
        IsLoading = true;
        After(StartTask(LoadImage()), () => IsLoading = false);
    }

    public void DestroySelf() => Destroy();

    /// <summary>Sets <see cref="Loaded"/>, unless a file is missing.</summary>
    protected abstract IEnumerator LoadImage();

    protected bool Exists(string path) => package?.Binder?.Exists(path) == true;

    protected IEnumerator LoadBytes(string path, Action<byte[]> take)
    {
        if (cache.Fetch(path) is { } cached)
        {
            take(cached);
            yield break;
        }

        yield return package?.LoadBytes(Keep, path, this);

        void Keep(byte[] bytes)
        {
            cache.Set(path, bytes, null);
            take(bytes);
        }
    }

    /// <summary>The callback does not run for a file that is missing or holds no picture.</summary>
    protected IEnumerator LoadTexture(string path, Func<byte[], Texture?> decode, Action<Texture> take)
    {
        if (cache.FetchTexture(path) is { } cached)
        {
            take(cached);
            yield break;
        }

        yield return package?.ReadPicture(path, decode, this, (bytes, texture) =>
        {
            cache.Set(path, bytes, texture);
            take(texture);
        });
    }
}
