/*
 * Claims a save folder by holding a lock file open in it. Claim is the only way to get an
 * instance: it proves the folder writable, opens the lock, and hands the stream to the instance,
 * which keeps it until Dispose. Both kinds of failure reach the caller as a StartupException.
 */
namespace Velora.Engine;

/// <summary>The folder that holds everything the program saves, claimed by one running instance at a time.</summary>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = "velora.lock";

    // The system releases the lock when the process ends, however it ends, so there is never a stale one to clear.
    private readonly FileStream lockFile;

    private DataFolder(string root, FileStream lockFile)
    {
        Root = root;
        this.lockFile = lockFile;
    }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; Claim creates it.
    /// </summary>
    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Velora");

    public string Root { get; }

    public string Client => Path.Combine(Root, "client");

    public string Server => Path.Combine(Root, "server");

    public static DataFolder Claim(string root)
    {
        // This must come before the lock, so that an IOException below can be read as another
        // instance holding the file.
        EnsureWritable(root);
        try
        {
            // FileShare.None makes a second open fail while this stream lives. A leftover file
            // does no harm, as OpenOrCreate reuses it.
            var lockFile = new FileStream(Path.Combine(root, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolder(Path.GetFullPath(root), lockFile);
        }
        catch (UnauthorizedAccessException error)
        {
            throw NotWritable(root, error);
        }
        catch (IOException)
        {
            throw new StartupException($"The game is already running on the folder '{root}'. Close it, or choose another with --data.");
        }
    }

    public void Dispose() => lockFile.Dispose();

    private static void EnsureWritable(string root)
    {
        try
        {
            Directory.CreateDirectory(root);
            // Creating a directory that already exists proves nothing about writing, so a randomly
            // named file is made and vanishes on closing.
            File.Create(Path.Combine(root, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw NotWritable(root, error);
        }
    }

    private static StartupException NotWritable(string root, Exception cause) =>
        new($"The data folder '{root}' cannot be written: {cause.Message}");
}
