using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>Lays package files out as the server offers them, and describes the result in the manifest.</summary>
internal sealed class PackageLayout(IEnumerable<PlannedFile> files)
{
    /// <summary>Shown before anything is downloaded, so it is fetched file by file; the client drops each file's prefix.</summary>
    private const string EarlyPictures = "NotPackageTextureDownload";

    private static readonly byte[] Prefix = Encoding.ASCII.GetBytes("Velora picture".PadRight(30));

    private readonly ILookup<PartitionId, PlannedFile> partitions = files
        .Where(file => file.Output.Partition is not null)
        .OrderBy(file => file.Output.Path, StringComparer.Ordinal)
        .ToLookup(file => file.Output.Partition!.Value);

    public IEnumerable<PlannedFile> ServedFiles => partitions.SelectMany(partition => ServedFilesOf(partition.Key));

    /// <summary>Reads the files that were written: a version follows their bytes, so a rebuild alone causes no download.</summary>
    public JsonObject Describe(string outputFolder)
    {
        var packages = partitions.Select(partition => partition.Key)
            .OrderBy(id => id.Code, StringComparer.Ordinal).ThenBy(id => id.Number)
            .GroupBy(id => id.Code)
            .Select(package => new JsonObject
            {
                ["code"] = package.Key,
                ["filesystem"] = package.Key == EarlyPictures ? "dir" : "cri",
                ["partitions"] = new JsonArray([.. package.Select(id => Describe(id, outputFolder))]),
            });
        return new JsonObject { ["index"] = new JsonArray([.. packages]) };
    }

    /// <summary>The client checks what it downloads against the sizes and hashes: a server may answer 200 with another body.</summary>
    private JsonObject Describe(PartitionId id, string outputFolder)
    {
        var contents = ServedFilesOf(id).Select(file => File.ReadAllBytes(Path.Combine(outputFolder, file.Output.Path))).ToList();
        var partition = new JsonObject
        {
            ["number"] = id.Number,
            ["url"] = UrlOf(id),
            ["version"] = 1 + Convert.ToInt32(Fingerprint.Of(contents)[..7], 16),
            ["size"] = contents.Sum(bytes => (long)bytes.Length),
            ["expired_at"] = 0,
        };
        if (id.Code != EarlyPictures)
        {
            partition["sha256"] = Fingerprint.Of(contents.Single());
            return partition;
        }

        var files = partitions[id].Zip(contents, (file, bytes) => KeyValuePair.Create(file.Output.Path, (JsonNode?)Facts(bytes)));
        partition["files"] = new JsonObject(files);
        return partition;

        static JsonObject Facts(byte[] bytes) => new() { ["size"] = bytes.Length, ["sha256"] = Fingerprint.Of(bytes) };
    }

    private IEnumerable<PlannedFile> ServedFilesOf(PartitionId id)
    {
        if (id.Code != EarlyPictures)
        {
            var archive = Recipe.Zip(partitions[id].Select(file => (file.Output.Path, file.Blamed)));
            return [new PlannedFile(new Output($"server/{UrlOf(id)}"), archive, partitions[id].First().At)];
        }

        return partitions[id].Select(file => new PlannedFile(
            new Output($"server/{UrlOf(id)}{file.Output.Path}"),
            new Recipe(file.Recipe.Key, () => [.. Prefix, .. file.Recipe.Make()]),
            file.At));
    }

    private static string UrlOf(PartitionId id) => $"packages/{id.Code}/{id.Number}{(id.Code == EarlyPictures ? "" : ".zip")}";
}
