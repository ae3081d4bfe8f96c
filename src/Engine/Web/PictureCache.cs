namespace Velora.Engine;

/// <summary>
/// The pictures that a web view has unpacked, kept while they come to no more than their pixels' worth; past that, those least lately
/// shown are let go, and given back at once unless something still shows them. A picture's pixels are native memory, which no other limit
/// of the view counts, and which would otherwise wait for the collector.
/// </summary>
internal sealed class PictureCache(long pixelLimit, Func<Texture, bool> isShown)
{
    private readonly Dictionary<Uri, LinkedListNode<(Uri Address, Texture Texture)>> byAddress = [];

    // The least lately shown first.
    private readonly LinkedList<(Uri Address, Texture Texture)> order = [];

    public long Pixels { get; private set; }

    public Texture? Find(Uri address)
    {
        if (!byAddress.TryGetValue(address, out var entry)) return null;

        order.Remove(entry);
        order.AddLast(entry);
        return entry.Value.Texture;
    }

    public void Keep(Uri address, Texture texture)
    {
        Forget(address);
        byAddress[address] = order.AddLast((address, texture));
        Pixels += PixelsOf(texture);
        while (Pixels > pixelLimit && order.First is { } oldest && oldest != order.Last)
        {
            Forget(oldest.Value.Address);
        }
    }

    public void Clear()
    {
        order.ToList().ForEach(entry => Release(entry.Texture));
        byAddress.Clear();
        order.Clear();
        Pixels = 0;
    }

    private void Forget(Uri address)
    {
        if (!byAddress.Remove(address, out var entry)) return;

        order.Remove(entry);
        Pixels -= PixelsOf(entry.Value.Texture);
        Release(entry.Value.Texture);
    }

    private void Release(Texture texture)
    {
        if (!isShown(texture)) texture.Release();
    }

    private static long PixelsOf(Texture texture) => (long)texture.Width * texture.Height;
}
