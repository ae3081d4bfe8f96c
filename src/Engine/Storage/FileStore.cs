using System.Text;

namespace Velora.Engine;

/// <summary>The files below one folder. No path leads out of it, and a write never leaves half a file. Usable from any thread.</summary>
public sealed class FileStore(string folder)
{
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>The full form of a path that is relative to <see cref="Root"/> or already lies below it.</summary>
    public string FullPath(string path)
    {
        var full = Path.GetFullPath(path, Root);
        return full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new UnauthorizedAccessException($"\"{path}\" lies outside {Root}.");
    }

    public bool Exists(string path) => File.Exists(FullPath(path));

    public bool DirectoryExists(string path) => Directory.Exists(FullPath(path));

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(FullPath(path));

    public string ReadAllText(string path) => File.ReadAllText(FullPath(path));

    public byte[]? TryReadAllBytes(string path) => Exists(path) ? ReadAllBytes(path) : null;

    public string? TryReadAllText(string path) => Exists(path) ? ReadAllText(path) : null;

    public Stream OpenRead(string path) =>
        new FileStream(FullPath(path), FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    public void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public void WriteAllBytes(string path, byte[] bytes)
    {
        var beside = path + ".part";
        File.WriteAllBytes(Prepare(beside), bytes);
        Move(beside, path);
    }

    /// <summary>Renames a file, replacing the destination.</summary>
    public void Move(string from, string to) => File.Move(FullPath(from), Prepare(to), overwrite: true);

    public void Delete(string path)
    {
        if (Exists(path))
        {
            File.Delete(FullPath(path));
        }
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(FullPath(path));

    public void DeleteDirectory(string path)
    {
        if (DirectoryExists(path))
        {
            Directory.Delete(FullPath(path), recursive: true);
        }
    }

    /// <summary>The files of a folder as paths relative to <see cref="Root"/>, in name order; none when the folder is absent.</summary>
    public IReadOnlyList<string> GetFiles(string path, bool recursive = false) =>
        List(path, full => Directory.GetFiles(full, "*", recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly));

    public IReadOnlyList<string> GetDirectories(string path) => List(path, Directory.GetDirectories);

    internal Stream Create(string path) => File.Create(Prepare(path));

    private List<string> List(string path, Func<string, string[]> entriesOf) => DirectoryExists(path)
        ? [.. entriesOf(FullPath(path)).Select(entry => Path.GetRelativePath(Root, entry).Replace('\\', '/')).Order(StringComparer.Ordinal)]
        : [];

    private string Prepare(string path)
    {
        var full = FullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }
}
