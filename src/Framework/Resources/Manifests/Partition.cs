namespace Velora.Resources;

/// <summary>One downloadable piece of a package. The default value stands for "no such partition".</summary>
/// <param name="Url">An archive's address, or the address to which a directory's file paths are appended.</param>
/// <param name="ExpiredAt">Unix seconds.</param>
/// <param name="IsExpired">Decided once, when the manifest is read.</param>
public readonly record struct Partition(string Code, int Number, string Url, string Version, long Size, long ExpiredAt, bool IsExpired)
{
    public const long UnlimitedExpiredAt = 0;

    /// <summary>The archive's SHA-256 in hex, when the manifest gives one.</summary>
    public string? Sha256 { get; init; }

    /// <summary>What the files of a directory partition must be, by the path that follows the URL, when the manifest lists them.</summary>
    public IReadOnlyDictionary<string, ExpectedFile>? Files { get; init; }

    /// <summary>What the archive must be; a directory partition's size is that of all its files together.</summary>
    public ExpectedFile Archive => new(Size, Sha256);

    public static Partition Read(string code, Dictionary<string, object?> entry, long timestamp)
    {
        var expiredAt = entry.GetAsLong("expired_at");
        return new Partition(
            code,
            entry.GetAsInt("number"),
            entry.GetAsString("url") ?? "",
            entry.GetAsInt("version").ToString(),
            entry.GetAsLong("size"),
            expiredAt,
            IsExpired: expiredAt > UnlimitedExpiredAt && expiredAt < timestamp)
        {
            Sha256 = entry.GetAsString("sha256"),
            Files = ReadFiles(entry.GetAsDictionary("files")),
        };
    }

    private static Dictionary<string, ExpectedFile>? ReadFiles(Dictionary<string, object?> files) => files.Count == 0
        ? null
        : files.Select(file => (file.Key, Facts: ExpectedFile.Read(file.Value)))
            .Where(file => file.Facts is not null)
            .ToDictionary(file => file.Key, file => file.Facts!.Value, StringComparer.Ordinal);
}
