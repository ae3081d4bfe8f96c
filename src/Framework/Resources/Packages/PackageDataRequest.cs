using System.Text;

namespace Velora.Resources;

/// <summary>
/// One asset package, and the ways to read from it. Loads are tasks; files are read and decoded off the game's thread.
/// A picture that cannot be read arrives as a blank one, and for any other file the callback does not run.
/// </summary>
public abstract class PackageDataRequest
{
    public Manifest? Manifest { get; private set; }

    public BaseBinder? Binder { get; set; }

    public bool IsCriFileSystem => Manifest?.IsCriFileSystem == true;

    /// <summary>The package's name in the manifest.</summary>
    public virtual string Code() => GetType().Name;

    public virtual DecryptTypes DecryptType() => DecryptTypes.None;

    /// <summary>Runs once the partitions are bound.</summary>
    public virtual void PostRequestCallback(Node context)
    {
    }

    public BaseBinder Setup(Manifest manifest)
    {
        Manifest = manifest;
        return Binder = manifest.Filesystem == FileSystem.TYPE.Directory
            ? new DirectoryBinder(DecryptType())
            : new CriBinder(DecryptType());
    }

    public Partition GetPartition(int number) => Manifest?.GetPartition(number) ?? default;

    public IEnumerable<Partition>? GetValidParitions() => Manifest?.GetValidParitions();

    public IEnumerator LoadTexture(Action<Texture> callback, string path, Node host)
    {
        Texture? texture = null;
        yield return LoadDecoded(path, Texture.Decode, host, (_, decoded) =>
        {
            if (decoded is null)
            {
                Log.Missing($"picture in the file {path} of {Code()}");
            }

            texture = decoded;
        });
        texture ??= Texture.Blank();
        texture.Name = path;
        callback(texture);
    }

    /// <summary>
    /// Reads a file and decodes it off the game's thread, from a package's archives in one step. The callback does not run for a file
    /// that is missing or unreadable, and gets the bytes with null for one that does not decode.
    /// </summary>
    public IEnumerator LoadDecoded<T>(string path, Func<byte[], T?> decode, Node host, Action<byte[], T?> take)
        where T : class
    {
        if (Binder is CriBinder archives)
        {
            yield return archives.LoadDecoded(path, decode, take, host);
            yield break;
        }

        byte[]? file = null;
        yield return LoadBytes(bytes => file = bytes, path, host);
        if (file is null)
        {
            yield break;
        }

        var decoding = host.Host.RunInBackground(() => decode(file));
        yield return decoding;
        take(file, decoding.Result);
    }

    public IEnumerator LoadTexture(Picture picture, string path, Node host) =>
        LoadTexture(texture => picture.Texture = texture, path, host);

    public IEnumerator LoadString(Action<string> callback, string path, Node host) =>
        LoadBytes(bytes => callback(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')), path, host);

    public IEnumerator LoadJson(Action<object?> callback, string path, Node host) =>
        LoadString(text => callback(LooseJson.Parse(text)), path, host);

    /// <summary>Always answers: with null when the file is missing or holds no object.</summary>
    public IEnumerator LoadJsonAsDictionary(Action<Dictionary<string, object?>?> callback, string path, Node host)
    {
        object? json = null;
        yield return LoadJson(value => json = value, path, host);
        callback(json as Dictionary<string, object?>);
    }

    public IEnumerator LoadAssetBundle(Action<ObjectTemplate> callback, string path, string assetName, Node host)
    {
        Job<ObjectTemplate?>? loading = null;
        yield return LoadBytes(bytes => loading = host.Host.RunInBackground(() => new AssetBundle(bytes).LoadAsset(assetName)), path, host);
        if (loading is null)
        {
            yield break;
        }

        yield return loading;
        if (loading.Result is { } template)
        {
            callback(template);
        }
        else if (loading.Error is { } damage)
        {
            ReadDataCallback.ReportUnreadable(damage);
        }
        else
        {
            Log.Error($"[{assetName}]: not included in AssetBundle.");
        }
    }

    public IEnumerator LoadBytes(Action<byte[]> callback, string path, Node host)
    {
        if (Binder is null)
        {
            Log.Missing($"file {path} in {Code()}, which is not bound");
            yield break;
        }

        yield return Binder.LoadByte(path, callback, host);
    }
}
