namespace Velora.Resources;

/// <summary>Holds the server's list of packages, in memory only.</summary>
public sealed class ManifestManager
{
    private readonly OrderedDictionary<string, Manifest> manifests = [];

    public static ManifestManager Instance => Singleton.Of<ManifestManager>();

    public static ManifestManager InstallBindings() => Instance;

    /// <summary>Replaces every entry; <paramref name="timestamp"/> is the server time against which partitions expire.</summary>
    public void UpdateManifestData(Dictionary<string, object?> response, long timestamp)
    {
        manifests.Clear();
        foreach (var entry in response.GetAsArray<Dictionary<string, object?>>("index"))
        {
            var manifest = new Manifest(entry, timestamp);
            manifests.TryAdd(manifest.Code, manifest);
        }
    }

    public void ClearManifestData() => manifests.Clear();

    public IReadOnlyDictionary<string, Manifest> GetManifests() => manifests;

    /// <summary>The packages that are downloaded ahead; a directory's files are fetched as they are read.</summary>
    public List<string> GetArchiveCodes() =>
        [.. GetManifests().Values.Where(manifest => manifest.Filesystem != FileSystem.TYPE.Directory).Select(manifest => manifest.Code)];

    public Manifest? GetManifest(string code) => manifests.GetValueOrDefault(code);

    public IEnumerable<Partition> GetValidParitions(string code) => GetManifest(code)?.GetValidParitions() ?? [];

    /// <summary>Finds expired partitions too.</summary>
    public Partition GetPartition(string code, int number) =>
        GetManifest(code)?.Partitions.FirstOrDefault(partition => partition.Number == number) ?? default;
}
