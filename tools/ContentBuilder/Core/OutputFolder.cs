/*
 * Writes built files under one root and skips those whose recipe key and file are both still in
 * place. The constructor takes the lock and loads the last record; after that the order is Begin,
 * Write for each file, then Finish. Write may run on several threads, so the keys and the counter
 * are thread-safe. Dispose releases the lock.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Velora.ContentBuilder;

/// <summary>The built content, held by one build at a time, with a record of the key that each file was made from.</summary>
internal sealed class OutputFolder : IDisposable
{
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);
    /// <summary>
    /// Finish deletes unknown files in these folders, so the lock and the record lie outside them,
    /// in the root.
    /// </summary>
    private static readonly string[] OwnedFolders = ["builtin", "server"];

    private readonly string root;
    private readonly FileStream exclusive;
    private readonly State previous;
    private readonly ConcurrentDictionary<string, string> keys = new();
    private int writtenCount;

    public OutputFolder(string root)
    {
        this.root = root;
        Directory.CreateDirectory(root);
        // The lock comes before the record is read, or another build could replace the record in
        // between.
        exclusive = WaitForLock(Path.Combine(root, ".lock"));
        previous = File.Exists(StatePath) ? JsonSerializer.Deserialize<State>(File.ReadAllBytes(StatePath))! : new State("", []);
    }

    public int WrittenCount => writtenCount;

    private string StatePath => Path.Combine(root, ".state.json");

    public bool IsBuiltFrom(string stamp) =>
        previous.Stamp == stamp && previous.Keys.Keys.All(path => File.Exists(Path.Combine(root, path)));

    /// <summary>Drops the record until <see cref="Finish"/>, so that an interrupted build is never taken for a whole one.</summary>
    public void Begin() => File.Delete(StatePath);

    public void Write(string path, Recipe recipe)
    {
        var target = Path.Combine(root, path);
        if (previous.Keys.GetValueOrDefault(path) != recipe.Key || !File.Exists(target))
        {
            AtomicFile.Write(target, recipe.Make());
            Interlocked.Increment(ref writtenCount);
        }

        // Noted for skipped files too, since Finish treats a file without a key as a leftover.
        keys[path] = recipe.Key;
    }

    public void Finish(string stamp)
    {
        var leftovers = OwnedFolders.Select(name => Directory.CreateDirectory(Path.Combine(root, name)).FullName)
            .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            .Where(file => !keys.ContainsKey(Path.GetRelativePath(root, file).Replace('\\', '/')));
        foreach (var file in leftovers)
        {
            File.Delete(file);
        }

        // Saved last, so a record exists only once the files are written and the leftovers gone.
        AtomicFile.Write(StatePath, JsonSerializer.SerializeToUtf8Bytes(new State(stamp, new(keys))));
    }

    public void Dispose() => exclusive.Dispose();

    private static FileStream WaitForLock(string path)
    {
        var giveUpAt = DateTime.UtcNow + LockPatience;
        while (true)
        {
            try
            {
                // The open handle is the lock, not the file's existence, so a .lock file left on
                // disk blocks nobody.
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < giveUpAt)
            {
                Thread.Sleep(100);
            }
        }
    }

    private sealed record State(string Stamp, Dictionary<string, string> Keys);
}
