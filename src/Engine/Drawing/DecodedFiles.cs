using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// The pixels of the files decoded last in this process, by the digest of their bytes, up to a budget; the least recently asked for go
/// first. Pixels never change once decoded, so any number of textures on any thread may show the same ones.
/// </summary>
internal static class DecodedFiles
{
    // Every picture of the sample world's screens that a run of games decodes again and again fits in half of this.
    private const long BudgetBytes = 512L << 20;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, LinkedListNode<(string Digest, SKImage Pixels)>> ByDigest = new(StringComparer.Ordinal);
    private static readonly LinkedList<(string Digest, SKImage Pixels)> ByUse = [];
    private static long keptBytes;

    public static SKImage? Find(byte[] digest)
    {
        var key = Convert.ToBase64String(digest);
        lock (Gate)
        {
            if (!ByDigest.TryGetValue(key, out var node)) return null;

            ByUse.Remove(node);
            ByUse.AddFirst(node);
            return node.Value.Pixels;
        }
    }

    public static void Keep(byte[] digest, SKImage pixels)
    {
        var key = Convert.ToBase64String(digest);
        var size = SizeOf(pixels);
        if (size > BudgetBytes) return;

        lock (Gate)
        {
            if (ByDigest.ContainsKey(key)) return;

            ByDigest[key] = ByUse.AddFirst((key, pixels));
            keptBytes += size;
            while (keptBytes > BudgetBytes && ByUse.Last is { } oldest)
            {
                ByUse.RemoveLast();
                ByDigest.Remove(oldest.Value.Digest);
                keptBytes -= SizeOf(oldest.Value.Pixels);
            }
        }
    }

    private static long SizeOf(SKImage pixels) => 4L * pixels.Width * pixels.Height;
}
