using System.IO.Compression;
using System.Text.Json;

namespace Velora.Engine;

/// <summary>The zip container of cue sheets, movies and bundles. All damage surfaces as <see cref="InvalidDataException"/>.</summary>
public sealed class MediaArchive : IDisposable
{
    private const int LargestEntry = 64 << 20;

    private readonly Lock gate = new();
    private readonly ZipArchive zip;

    public MediaArchive(byte[] bytes)
        : this(new MemoryStream(bytes, writable: false))
    {
    }

    /// <summary>Reads the container from a stream that it then owns, and reads each entry from it only when asked.</summary>
    public MediaArchive(Stream stream)
    {
        try
        {
            zip = new ZipArchive(stream);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public bool Contains(string name)
    {
        lock (gate)
        {
            return zip.GetEntry(name) is not null;
        }
    }

    public byte[] Read(string name)
    {
        lock (gate)
        {
            var entry = zip.GetEntry(name) ?? throw new InvalidDataException($"'{name}' is missing.");
            return entry.ReadAllBytes(LargestEntry);
        }
    }

    public T ReadJson<T>(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Read(name), JsonSerializerOptions.Web)
                ?? throw new InvalidDataException($"'{name}' is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"'{name}' is malformed.", error);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            zip.Dispose();
        }
    }
}
