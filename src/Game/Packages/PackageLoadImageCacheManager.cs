namespace App.Packages;

/// <summary>Shares the textures of loaded packages among the cells of a screen, for as long as the screen lives.</summary>
public sealed class PackageLoadImageCacheManager : Node
{
    private readonly SharedTextures textures = new();

    public void LoadTexture<T>(Action<Texture> callback, string path)
        where T : PackageDataRequest => StartTask(LoadTextureCoroutine<T>(callback, path));

    public IEnumerator LoadTextureCoroutine<T>(Action<Texture> callback, string path)
        where T : PackageDataRequest => textures.Load(KeyOf<T>(path), callback, this, deliver => Read<T>(deliver, path));

    public void RemoveTexture<T>(string path)
        where T : PackageDataRequest => textures.Remove(KeyOf<T>(path));

    /// <summary>Packages use the same paths for different pictures, so the path alone is no key.</summary>
    private static string KeyOf<T>(string path) => $"{typeof(T).Name}:{path}";

    private IEnumerator Read<T>(Action<Texture> deliver, string path)
        where T : PackageDataRequest
    {
        var packages = PackageDataManager.Instance;
        while (packages.CurrentStatus == PackageDataManager.Status.Busy)
        {
            yield return null;
        }

        if (packages.FindPackage<T>() is { } package)
        {
            yield return package.LoadTexture(deliver, path, this);
        }
        else
        {
            Log.Missing($"picture {path}: {typeof(T).Name} is not loaded");
        }
    }
}
