using System.IO.Compression;
using System.Text;

namespace Velora.Core;

/// <summary>Turns a text into one gzip stream and back.</summary>
public static class GZipCompressor
{
    public static byte[] Compress(string rawString)
    {
        using var compressed = new MemoryStream();
        using (var gzip = new GZipStream(compressed, CompressionLevel.Fastest))
        {
            gzip.Write(Encoding.UTF8.GetBytes(rawString));
        }

        return compressed.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a gzip stream.</exception>
    public static string Decompress(byte[] compressedData)
    {
        using var gzip = new GZipStream(new MemoryStream(compressedData), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        gzip.CopyTo(plain);
        return Encoding.UTF8.GetString(plain.ToArray());
    }
}
