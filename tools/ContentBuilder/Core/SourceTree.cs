using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>The files of the content folder, in path order.</summary>
public sealed class SourceTree(string root)
{
    public IReadOnlyList<SourceFile> All { get; } =
    [
        .. Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(path => new SourceFile(root, path))
            .OrderBy(file => file.Path, StringComparer.Ordinal),
    ];

    /// <summary>The files that match a pattern, in which * stays within one name and ** crosses folders.</summary>
    public IReadOnlyList<SourceFile> Find(string pattern)
    {
        var expression = Regex.Escape(pattern).Replace(@"\*\*/", "(.+/)?").Replace(@"\*\*", ".*").Replace(@"\*", "[^/]*");
        var regex = new Regex($"^{expression}$");
        return [.. All.Where(file => regex.IsMatch(file.Path))];
    }

    /// <summary>The file at a path that must exist; <paramref name="wantedAt"/> is the line that names it.</summary>
    public SourceFile Get(string path, Location? wantedAt = null) =>
        All.FirstOrDefault(file => file.Path == path)
        ?? throw (wantedAt ?? new Location(Path.Combine(root, path))).Error($"expected the source file {path}");
}
