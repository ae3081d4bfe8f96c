using System.Runtime.InteropServices;
using Velora.Resources;

namespace Velora.Playtest;

/// <summary>
/// The archives of this version, downloaded and checked once per process by a real download, which every later game of the process
/// finds on its device as a player's device holds them after its first day. Each game gets its own links to the files and its own
/// history entries, so that nothing is left to fetch; what it deletes or replaces is its own.
/// </summary>
/// <remarks>
/// A link is the same file as the store's. The game never writes a file in place: every write goes beside the file and is renamed
/// over it, and a deletion takes only the game's own name. A write in place would reach every game, so each game, as it ends, proves
/// that the store's files are as they were installed.
/// </remarks>
internal sealed class PackageStore
{
    private static readonly Lazy<PackageStore> Shared = new(Install);

    private readonly string root;
    private readonly IReadOnlyList<Archive> archives;

    private PackageStore(string root, IReadOnlyList<Archive> archives) => (this.root, this.archives) = (root, archives);

    /// <summary>The process's store, installed by the first caller while the others wait.</summary>
    public static PackageStore Current => Shared.Value;

    /// <summary>How many archives a game is given.</summary>
    public int Count => archives.Count;

    /// <summary>Puts the archives into a new game's client folder. Its host must be current, for the history entries.</summary>
    public void Furnish(string client)
    {
        foreach (var archive in archives)
        {
            var target = Path.Combine(client, archive.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var source = Path.Combine(root, archive.Path);
            if (!OperatingSystem.IsLinux() || Link(source, target) != 0)
            {
                // Another file system, or a system without links: the game gets a copy of its own.
                File.Copy(source, target);
            }
        }

        foreach (var archive in archives)
        {
            DownloadHistoryManager.Save(archive.Key, archive.Version);
        }
    }

    /// <summary>The archives whose files have changed since they were installed: none, or a game wrote into a shared file.</summary>
    public IReadOnlyList<string> Changed() =>
    [
        .. archives.Where(archive => new FileInfo(Path.Combine(root, archive.Path)) is var file
            && (!file.Exists || file.Length != archive.Length || file.LastWriteTimeUtc != archive.WrittenAt)).Select(archive => archive.Path),
    ];

    private static PackageStore Install()
    {
        var root = ScratchFolder.Create();

        // Claimed for as long as the process lives, so that no clearing of abandoned folders takes it meanwhile.
        var claim = DataFolder.Claim(root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            claim.Dispose();
            Directory.Delete(root, recursive: true);
        };

        using var game = Playthrough.Stage(new() { Packages = PackageSupply.Download }).DownloadPackages();
        game.Host.MakeCurrent();
        var client = game.Host.Files;
        var archives = new List<Archive>();
        foreach (var partition in ManifestManager.Instance.GetManifests().Values.SelectMany(manifest => manifest.GetValidParitions()))
        {
            if (!DownloadHistoryManager.Exists(partition)) continue;

            var path = CriCache.DstPath(partition);
            var kept = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.Move(client.FullPath(path), kept);
            var file = new FileInfo(kept);
            archives.Add(new Archive(path, CriCache.CacheKey(partition), partition.Version, file.Length, file.LastWriteTimeUtc));
        }

        return new PackageStore(root, archives);
    }

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);

    /// <param name="Path">Relative to the client folder.</param>
    private sealed record Archive(string Path, string Key, string Version, long Length, DateTime WrittenAt);
}
