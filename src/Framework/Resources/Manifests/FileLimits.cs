namespace Velora.Resources;

/// <summary>
/// What a file of each kind may weigh when nothing else says, such as a download that the manifest gives no size for, or an entry
/// that an archive is read for: a few times the largest of its kind that the game has, so that no answer or archive can make the game
/// hold more than its kind could need.
/// </summary>
public static class FileLimits
{
    private const long Megabyte = 1 << 20;

    private static readonly Dictionary<string, long> ByExtension = new(StringComparer.OrdinalIgnoreCase)
    {
        // Tables, pages and scripts.
        [".json"] = 8 * Megabyte,
        [".csv"] = 8 * Megabyte,
        [".txt"] = 8 * Megabyte,
        [".html"] = 8 * Megabyte,
        [".js"] = 8 * Megabyte,

        // Pictures: an encoded one of the largest size that is decoded, and the pixels of a character picture at that size.
        [".png"] = 32 * Megabyte,
        [".jpg"] = 32 * Megabyte,
        [".jpeg"] = 32 * Megabyte,
        [".webp"] = 32 * Megabyte,
        [".pvr"] = 68 * Megabyte,

        // Sound, films and the archives that hold them.
        [".acb"] = 64 * Megabyte,
        [".awb"] = 64 * Megabyte,
        [".usm"] = 128 * Megabyte,
        [".zip"] = 128 * Megabyte,
    };

    /// <summary>For any other kind.</summary>
    public const long OtherBytes = 16 * Megabyte;

    /// <summary>By the extension of a path or an address, its query left out.</summary>
    public static long MaxBytesOf(string path) => ByExtension.GetValueOrDefault(Path.GetExtension(path.Split('?', '#')[0]), OtherBytes);
}
