/*
 * Builds the new lists at once, in source order; five items by two give lists of 2, 2 and 1.
 */
namespace Velora.Core;

/// <summary>Cuts lists into chunks.</summary>
public static class ListExtension
{
    public static List<List<T>> ChunkBy<T>(this IEnumerable<T> source, int chunkSize) =>
        [.. source.Chunk(chunkSize).Select(chunk => chunk.ToList())];
}
