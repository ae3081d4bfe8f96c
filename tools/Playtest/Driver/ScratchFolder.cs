namespace Velora.Playtest;

/// <summary>
/// Folders for games that keep nothing once they end. Each game downloads every package at its first start, some 190 MB, and a test
/// run starts hundreds of them side by side: on the disk those writes kept the machine waiting on it most of the time, and deleting
/// them again took a second a game. Where the system keeps a folder in memory, they go there.
/// </summary>
public static class ScratchFolder
{
    private const string Prefix = "velora-";

    // Null where there is none: new folders are then made among the temporary files.
    private static readonly Lazy<string?> InMemory = new(FindInMemory);

    /// <summary>A new empty folder, which the caller deletes.</summary>
    public static string Create() => InMemory.Value is { } root
        ? Directory.CreateDirectory(Path.Combine(root, Prefix + Path.GetRandomFileName())).FullName
        : Directory.CreateTempSubdirectory(Prefix).FullName;

    private static string? FindInMemory()
    {
        const string SharedMemory = "/dev/shm";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(SharedMemory)) return null;

        try
        {
            File.Create(Path.Combine(SharedMemory, Prefix + Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            return SharedMemory;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
