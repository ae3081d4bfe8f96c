namespace Velora.Resources;

/// <summary>What the server says about one package: how it is stored, and which partitions it has.</summary>
public sealed class Manifest
{
    public Manifest(Dictionary<string, object?> entry, long timestamp)
    {
        var storage = entry.GetAsString("filesystem");
        Code = entry.GetAsString("code") ?? "";
        Filesystem = storage == "dir" ? FileSystem.TYPE.Directory : FileSystem.TYPE.CRI;
        IsCriFileSystem = storage == "cri";
        Partitions = [.. entry.GetAsArray<Dictionary<string, object?>>("partitions").Select(row => Partition.Read(Code, row, timestamp))];
    }

    public string Code { get; }

    public FileSystem.TYPE Filesystem { get; }

    /// <summary>False for an unknown storage name, which is downloaded as an archive but never cleaned up when it expires.</summary>
    public bool IsCriFileSystem { get; }

    public IReadOnlyList<Partition> Partitions { get; }

    public IEnumerable<Partition> GetValidParitions() => Partitions.Where(partition => !partition.IsExpired);

    public IEnumerable<Partition> GetExpiredPartitions() => Partitions.Where(partition => partition.IsExpired);

    /// <summary>Skips expired partitions.</summary>
    public Partition GetPartition(int number) => GetValidParitions().FirstOrDefault(partition => partition.Number == number);
}
