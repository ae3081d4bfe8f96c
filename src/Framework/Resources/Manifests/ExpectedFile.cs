using System.Security.Cryptography;

namespace Velora.Resources;

/// <summary>What a downloaded file must be, as the manifest describes it: its size when known, and its SHA-256 when given.</summary>
/// <param name="Size">Bytes; 0 when the manifest does not say.</param>
/// <param name="Sha256">In hex; null or empty when the manifest gives none.</param>
public readonly record struct ExpectedFile(long Size, string? Sha256)
{
    public static ExpectedFile? Read(object? entry) => entry is Dictionary<string, object?> facts
        ? new ExpectedFile(facts.GetAsLong("size"), facts.GetAsString("sha256"))
        : null;

    /// <summary>Why the content is not the file described, or null when it is. A server can answer 200 with another body.</summary>
    public string? MismatchOf(Stream content)
    {
        if (Size > 0 && content.Length != Size) return $"{content.Length} bytes arrived where the manifest says {Size}";
        if (Sha256 is not { Length: > 0 }) return null;

        var actual = Convert.ToHexStringLower(SHA256.HashData(content));
        return actual.Equals(Sha256, StringComparison.OrdinalIgnoreCase) ? null : $"the SHA-256 is {actual} where the manifest says {Sha256}";
    }

    public string? MismatchOf(byte[] content) => MismatchOf(new MemoryStream(content, writable: false));
}
