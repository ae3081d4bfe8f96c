namespace Velora.Resources;

/// <summary>Names the file and the history entry of a downloaded archive.</summary>
public static class CriCache
{
    public static string DstPath(Partition partition) => $"{FileSystem.FolderOf(partition)}/{Hash.MakeSHA1(partition.Url.Split('/')[^1])}";

    public static string CacheKey(Partition partition) => KeyPrefix(partition) + partition.Version;

    /// <summary>What the keys of all versions of the partition start with.</summary>
    internal static string KeyPrefix(Partition partition) => $"CRI_CACHE_{partition.Code}_{partition.Number}_";
}
