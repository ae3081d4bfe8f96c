using System.IO.Compression;

namespace Velora.Engine;

/// <summary>Reads from zip files that came from outside.</summary>
public static class ZipEntries
{
    /// <summary>
    /// Never unpacks more than the entry declares. Throws <see cref="InvalidDataException"/> for a damaged or oversized one.
    /// </summary>
    public static byte[] ReadAllBytes(this ZipArchiveEntry entry, int sizeLimit)
    {
        if (entry.Length < 0 || entry.Length > sizeLimit)
        {
            throw new InvalidDataException($"'{entry.FullName}' is too large.");
        }

        var content = new byte[entry.Length];
        using var stream = entry.Open();
        var read = stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
        return read == content.Length ? content : throw new InvalidDataException($"'{entry.FullName}' is cut short.");
    }
}
