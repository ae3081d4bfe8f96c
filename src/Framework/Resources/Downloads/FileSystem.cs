namespace Velora.Resources;

/// <summary>How packages are stored, and where in the data folder. Names from the server reach the disk only as hashes.</summary>
public static class FileSystem
{
    /// <summary>The install folder, relative to the data folder.</summary>
    public static readonly string ROOT = Hash.MakeSHA1("b7e2c9f41a0d58e3c6b9a2f7d1f93a85");

    public enum TYPE
    {
        /// <summary>Each partition is one archive, downloaded ahead of use.</summary>
        CRI,

        /// <summary>Each file is fetched when it is first read.</summary>
        Directory,
    }

    internal static string FolderOf(Partition partition) => $"{ROOT}/{Hash.MakeSHA1(partition.Code)}/{partition.Number}";
}
