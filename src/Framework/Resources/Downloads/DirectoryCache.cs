namespace Velora.Resources;

/// <summary>Names the file and the history entry of something fetched from a directory package.</summary>
public static class DirectoryCache
{
    public static string DstPath(Partition partition) => FileSystem.FolderOf(partition);

    /// <summary>There is no separator: installed files lie beside the partition's folder, not in it.</summary>
    public static string FilePath(Partition partition, string path) => DstPath(partition) + Hash.MakeSHA1(path);

    public static string CacheKey(Partition partition, string path) => $"DIRECTORY_CACHE_{partition.Code}_{partition.Number}_{path}";
}
