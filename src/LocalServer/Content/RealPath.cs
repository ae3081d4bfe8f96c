namespace Velora.LocalServer;

/// <summary>Paths with every symbolic link on the way followed, so that a link cannot lead a request out of a folder.</summary>
internal static class RealPath
{
    /// <summary>Where <paramref name="path"/> really is, if that is inside the real <paramref name="folder"/>; otherwise null.</summary>
    public static string? Within(string folder, string path)
    {
        try
        {
            var (realFolder, realPath) = (Of(folder), Of(path));
            var prefix = Path.EndsInDirectorySeparator(realFolder) ? realFolder : realFolder + Path.DirectorySeparatorChar;
            return realPath.StartsWith(prefix, StringComparison.Ordinal) ? realPath : null;
        }
        catch (IOException)
        {
            // A loop of links, or a link that the process may not follow.
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Follows links one name at a time: a link may stand anywhere on the way, and lead to a path with links of its own.</summary>
    public static string Of(string path)
    {
        var full = Path.GetFullPath(path);
        var real = Path.GetPathRoot(full)!;
        foreach (var name in full[real.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(real, name);
            FileSystemInfo entry = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            real = entry.LinkTarget is null ? next : Of(entry.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
        }

        return real;
    }
}
