namespace Velora.Resources;

/// <summary>Remembers which version each downloaded file has. An entry counts only together with its file.</summary>
public static class DownloadHistoryManager
{
    private const string Namespace = "ResourceDataDownloadHistory::";

    public static bool Exists(Partition partition) =>
        partition != default && Exists(CriCache.CacheKey(partition), partition.Version, CriCache.DstPath(partition));

    public static bool Exists(string key, string version, string dst) =>
        GameHost.Current.Files.Exists(dst) && CustomPlayerPrefs.GetString(Namespace + key) == version;

    public static void Save(string key, string version)
    {
        CustomPlayerPrefs.SetString(Namespace + key, version);
        CustomPlayerPrefs.Flush();
    }

    /// <summary>Versions can share one file, so an entry left behind would let a newer file pass for an older version.</summary>
    public static void ForgetEveryVersion(Partition partition)
    {
        CustomPlayerPrefs.DeleteKeysStartingWith(Namespace + CriCache.KeyPrefix(partition));
        CustomPlayerPrefs.Flush();
    }
}
