namespace App.Story;

/// <summary>Reads pictures from a package together with their files, by whose length the caches count.</summary>
internal static class PictureFiles
{
    /// <summary>Decodes off the game's thread. The callback does not run for a file that is missing or holds no picture.</summary>
    public static IEnumerator ReadPicture(
        this PackageDataRequest package, string path, Func<byte[], Texture?> decode, Node host, Action<byte[], Texture> take)
    {
        byte[]? file = null;
        yield return package.LoadBytes(bytes => file = bytes, path, host);
        if (file is null)
        {
            yield break;
        }

        var decoding = host.Host.RunInBackground(() => decode(file));
        yield return decoding;
        if (decoding.Result is { } texture)
        {
            take(file, texture);
        }
        else
        {
            Log.Missing($"picture in the file {path} of {package.Code()}");
        }
    }
}
