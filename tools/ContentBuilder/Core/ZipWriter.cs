using System.IO.Compression;

namespace Velora.ContentBuilder;

/// <summary>Writes zip files that are the same, byte for byte, whenever their entries are.</summary>
public static class ZipWriter
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                // Encoded pictures and sound barely shrink, and stored entries are quicker to write and to read.
                var shrinks = Path.GetExtension(name) is ".json" or ".pvr";
                var entry = zip.CreateEntry(name, shrinks ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }
}
