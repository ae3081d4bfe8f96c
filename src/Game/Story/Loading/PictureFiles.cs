namespace App.Story;

/// <summary>Reads pictures from a package together with their files, by whose length the caches count.</summary>
internal static class PictureFiles
{
    /// <summary>Decodes off the game's thread. The callback does not run for a file that is missing or holds no picture.</summary>
    public static IEnumerator ReadPicture(
        this PackageDataRequest package, string path, Func<byte[], Texture?> decode, Node host, Action<byte[], Texture> take)
    {
        yield return package.LoadDecoded(path, decode, host, (file, texture) =>
        {
            if (texture is null)
            {
                Log.Missing($"picture in the file {path} of {package.Code()}");
                return;
            }

            take(file, texture);
        });
    }
}
