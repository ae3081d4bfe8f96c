namespace Velora.Resources;

/// <summary>One downloadable piece of a package. The default value stands for "no such partition".</summary>
/// <param name="Url">An archive's address, or the address to which a directory's file paths are appended.</param>
/// <param name="ExpiredAt">Unix seconds.</param>
/// <param name="IsExpired">Decided once, when the manifest is read.</param>
public readonly record struct Partition(string Code, int Number, string Url, string Version, long Size, long ExpiredAt, bool IsExpired)
{
    public const long UnlimitedExpiredAt = 0;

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
            IsExpired: expiredAt > UnlimitedExpiredAt && expiredAt < timestamp);
    }
}
