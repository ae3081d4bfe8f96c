namespace Velora.Playtest;

/// <summary>
/// Folders for games that keep nothing once they end, and for the packages that they share. A game that downloads every package at its
/// first start writes some 190 MB, and a test run starts hundreds of games side by side: on the disk those writes kept the machine
/// waiting on it most of the time, and deleting them again took a second a game. Where the system keeps a folder in memory, and has
/// memory to spare, they go there.
/// </summary>
public static class ScratchFolder
{
    private const string Prefix = "velora-";

    // A saved game's, which a clearing that knows nothing of holds must not take for a game's.
    private const string SavedPrefix = "velora.saved-";

    // Held by a saved game for as long as it lives, between the games played on it, which each claim the folder only while they run.
    private const string HoldFileName = "kept.lock";

    // What must stay free beside a new game's downloads for them to go to memory: files there cannot be written out to make room.
    private const long SpareBytes = 4L << 30;

    // A game's folder that nothing has changed for this long, and whose lock nobody holds, was left by a process that was killed.
    private static readonly TimeSpan Abandoned = TimeSpan.FromMinutes(10);

    // Null where there is none: new folders are then made among the temporary files.
    private static readonly Lazy<string?> InMemory = new(FindInMemory);

    /// <summary>A new empty folder, which the caller deletes.</summary>
    public static string Create() => Create(Prefix);

    /// <summary>A new empty folder for a saved game, which the caller holds and deletes.</summary>
    public static string CreateForSave() => Create(SavedPrefix);

    /// <summary>Keeps a folder made here from being taken for abandoned while no game runs on it, until the hold is disposed.</summary>
    public static IDisposable Hold(string folder) => new FileStream(
        Path.Combine(folder, HoldFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);

    /// <summary>Whether a file of a folder made here is the hold on it, which belongs to the folder and not to a copy of it.</summary>
    public static bool IsHold(FileInfo file) => file.Name == HoldFileName;

    private static string Create(string prefix) => InMemory.Value is { } root && AvailableMemory() > SpareBytes
        ? Directory.CreateDirectory(Path.Combine(root, prefix + Path.GetRandomFileName())).FullName
        : Directory.CreateTempSubdirectory(prefix).FullName;

    private static string? FindInMemory()
    {
        const string SharedMemory = "/dev/shm";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(SharedMemory) || AvailableMemory() is null) return null;

        try
        {
            File.Create(Path.Combine(SharedMemory, Prefix + Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            DeleteAbandoned(SharedMemory);
            return SharedMemory;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Memory is not given back until the files are deleted, and a process that is killed leaves its game's behind.</summary>
    public static void DeleteAbandoned(string root)
    {
        foreach (var folder in ((string[])[Prefix, SavedPrefix]).SelectMany(prefix => new DirectoryInfo(root).EnumerateDirectories(prefix + "*")))
        {
            try
            {
                if (DateTime.UtcNow - folder.LastWriteTimeUtc < Abandoned) continue;

                // Held while the folder is deleted, so that no game can claim it meanwhile, nor a saved game still be kept in it.
                using var unclaimed = new FileStream(Path.Combine(folder.FullName, DataFolder.LockFileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                using var unheld = Hold(folder.FullName);
                folder.Delete(recursive: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Claimed by a running game, kept by a saved game, or without a lock: not a game's folder to clear.
            }
        }
    }

    /// <summary>The memory that the system can give without writing anything out, as it tells it; null where it does not.</summary>
    private static long? AvailableMemory()
    {
        try
        {
            var line = File.ReadLines("/proc/meminfo").FirstOrDefault(line => line.StartsWith("MemAvailable:", StringComparison.Ordinal));
            return line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, var kilobytes, ..] && long.TryParse(kilobytes, out var value)
                ? value * 1024
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
