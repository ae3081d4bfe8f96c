/*
 * Hosts a game whose server reads a temporary directory, and gives the tests helpers to build
 * archives, publish them, run downloads and read results. Publishing writes the content and then
 * rebuilds manifest.json from the entries gathered so far. The game does not see the new manifest
 * until Download or Outstanding fetches it. Load and Answers run coroutines on the host to their
 * end, so what they return is complete.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using App.Packages;
using R3;
using Velora.Engine;
using Velora.Resources;

namespace Velora.Game.Tests;

/// <summary>A connected host whose server offers only the packages that the test publishes.</summary>
public sealed class PackageRig : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the directory exists when the host is
    /// given its path.
    /// </summary>
    private readonly string content = Directory.CreateTempSubdirectory("velora-packages-").FullName;
    /// <summary>
    /// Publishing the same code and number again replaces the entry, while IsOld lets an expired
    /// version stand beside it. The sorting puts the current entry ahead of the old one in the
    /// manifest.
    /// </summary>
    private readonly SortedDictionary<(string Code, int Number, bool IsOld), object> partitions = [];
    private readonly HashSet<string> directories = [];
    private readonly Dictionary<string, Dictionary<string, object>> listedFiles = [];

    public PackageRig() => Game = new ConnectedHost("new", content);

    public ConnectedHost Game { get; }

    public Node Node => Game.Host.Persistent;

    public List<float> Progress { get; } = [];

    /// <summary>
    /// The tests tell pictures apart by width; the height is 2 and nothing is painted.
    /// </summary>
    public static byte[] Png(int width) => Texture.Paint(width, 2, _ => { }).EncodePng();

    public static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    public static byte[] Zip(params (string Path, byte[] Bytes)[] files) => Zip(CompressionLevel.Optimal, files);

    /// <summary>An archive that holds its files as they are, as the content builder does with sound and movies.</summary>
    public static byte[] Stored(params (string Path, byte[] Bytes)[] files) => Zip(CompressionLevel.NoCompression, files);

    private static byte[] Zip(CompressionLevel level, (string Path, byte[] Bytes)[] files)
    {
        using var buffer = new MemoryStream();
        // The archive's directory is written when the ZipArchive is disposed, so this block must
        // close before the buffer is copied, and leaveOpen keeps the buffer usable afterwards.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, bytes) in files)
            {
                // An archive being created allows one open entry at a time, so the stream has to
                // close at the end of each pass.
                using var entry = zip.CreateEntry(path, level).Open();
                entry.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

    public static Partition PartitionOf(string code, int number = 1) => ManifestManager.Instance.GetPartition(code, number);

    /// <param name="isHashed">The manifest gives the archive's hash as well as its size.</param>
    public void Publish(string code, byte[] archive, int number = 1, int version = 1, long expiredAt = 0, bool isHashed = false)
    {
        // The address leaves the version out, so a new version overwrites the served file of the
        // one before.
        var url = $"packages/{code}/{number}.zip";
        Serve(url, archive);
        var size = archive.Length;
        Announce(code, number, isHashed
            ? new { number, url, version, size, expired_at = expiredAt, sha256 = Sha256Of(archive) }
            : new { number, url, version, size, expired_at = expiredAt });
    }

    /// <summary>Lists an expired earlier version of a published partition, at the same address.</summary>
    public void ListExpiredVersion(string code, int number, int version) =>
        Announce(code, number, new { number, url = $"packages/{code}/{number}.zip", version, expired_at = 1 }, isOld: true);

    /// <param name="isListed">The manifest lists the file with its size and hash, with the others so listed.</param>
    public void PublishLoose(string code, string path, byte[] bytes, int version = 1, bool isListed = false)
    {
        // This comes before Announce, which gives the package the filesystem "dir" because of it;
        // Download leaves such packages out.
        directories.Add(code);
        Serve($"packages/{code}{path}", bytes);
        if (!listedFiles.TryGetValue(code, out var files)) listedFiles[code] = files = [];
        if (isListed) files[path] = new { size = bytes.Length, sha256 = Sha256Of(bytes) };
        // Once one file is listed, later calls for the package repeat the list, even when the file
        // they publish is not in it.
        Announce(code, 1, files.Count > 0
            ? new { number = 1, url = $"packages/{code}", version, files }
            : new { number = 1, url = $"packages/{code}", version });
    }

    /// <summary>Fetches the manifest and downloads every archive, as each start of the game does.</summary>
    public DownloadStatus.Status Download()
    {
        var downloads = ResourceDataDownloadManager.Instance;
        Game.Run(downloads.UpdateManifestData());

        // Stop remains the result if the run ends without reporting a status.
        var outcome = DownloadStatus.Status.Stop;
        var progress = new ReactiveProperty<float>();
        // Subscribing delivers the current value at once, so each run first adds a 0. Progress is
        // not emptied between runs, so its order can be checked only after the first.
        progress.Subscribe(Progress.Add);
        var codes = ManifestManager.Instance.GetManifests().Keys.Except(directories);
        Game.Run(downloads.DownloadPackage([.. codes], progress, status => outcome = status));
        return outcome;
    }

    /// <summary>What a start would download now, as "code/number".</summary>
    public List<string> Outstanding()
    {
        var downloads = ResourceDataDownloadManager.Instance;
        Game.Run(downloads.UpdateManifestData());
        return [.. ManifestManager.Instance.GetManifests().Keys.SelectMany(downloads.GetPartitionsToDownload)
            .Select(p => $"{p.Code}/{p.Number}")];
    }

    public T Load<T>(params Package[] kinds)
        where T : PackageDataRequest
    {
        Game.Run(PackageDataManager.Instance.LoadPackageCoroutine(kinds));
        // T has to match a loaded package; the result is null if none does.
        return PackageDataManager.Instance.FindPackage<T>()!;
    }

    /// <summary>Everything that a load hands to its callback.</summary>
    public List<T> Answers<T>(Func<Action<T>, IEnumerator> load)
    {
        // An empty list means that the callback was never called, and a list holding null means
        // that it was called with null.
        List<T> answers = [];
        Game.Run(load(answers.Add));
        return answers;
    }

    public int WidthOf(PackageDataRequest package, string path) =>
        Answers<Texture>(answer => package.LoadTexture(answer, path, Node)).Single().Width;

    public void Serve(string path, byte[] bytes)
    {
        // The path must be relative: Path.Combine drops the content directory when the second part
        // starts at the root.
        var file = new FileInfo(Path.Combine(content, path));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
    }

    public void Dispose()
    {
        // The host goes first, because its server reads from the directory that is deleted next.
        Game.Dispose();
        Directory.Delete(content, recursive: true);
    }

    private static string Sha256Of(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes));

    private void Announce(string code, int number, object partition, bool isOld = false)
    {
        partitions[(code, number, isOld)] = partition;
        var index = partitions.GroupBy(entry => entry.Key.Code, entry => entry.Value)
            .Select(package =>
                new { code = package.Key, filesystem = directories.Contains(package.Key) ? "dir" : "cri", partitions = package });
        // The entries are typed as object, so the serializer writes the properties of their
        // runtime types, and the differing shapes can share one list.
        Serve("manifest.json", JsonSerializer.SerializeToUtf8Bytes(new { index }));
    }
}
