namespace Velora.ContentBuilder;

/// <summary>Where a built file goes: a path in the output folder, or a path inside a package's partition.</summary>
public sealed record Output(string Path, PartitionId? Partition = null)
{
    /// <summary>The path is the exact name the client asks for: "/a.png" differs from "a.png".</summary>
    public static Output Package(string code, string path, int partition = 1) => new(path, new PartitionId(code, partition));

    public static Output BuiltIn(string path) => new($"builtin/{path}");

    public static Output Master(string action) => new($"server/masters/{action}.json");

    public static Output Table(string name) => new($"server/tables/{name}.json");

    public static Output Page(string path) => new($"server/pages/{path}");

    public static Output File(string path) => new($"server/files/{path}");

    /// <summary>Leaves the partition number out: a reference is satisfied by any partition of the package.</summary>
    public override string ToString() => Partition is { } partition ? $"{partition.Code}:{Path}" : Path;
}
