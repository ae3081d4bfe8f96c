using System.IO.Compression;
using System.Text.Json;

namespace Velora.Engine;

/// <summary>The zip container of cue sheets and movies. Every kind of damage surfaces as <see cref="InvalidDataException"/>.</summary>
internal sealed class MediaArchive(byte[] bytes)
{
    private const int LargestEntry = 64 << 20;

    private readonly Lock gate = new();
    private readonly ZipArchive zip = new(new MemoryStream(bytes));

    public byte[] Read(string name)
    {
        lock (gate)
        {
            var entry = zip.GetEntry(name) ?? throw new InvalidDataException($"'{name}' is missing.");
            if (entry.Length is < 0 or > LargestEntry) throw new InvalidDataException($"'{name}' is too large.");

            var content = new byte[entry.Length];
            using var stream = entry.Open();
            var read = stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
            return read == content.Length ? content : throw new InvalidDataException($"'{name}' is cut short.");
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
}
