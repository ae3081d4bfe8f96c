namespace Velora.LocalServer;

/// <summary>
/// Players by a number of theirs, the most first and equal numbers by friend code, without those whose number is 0: kept sorted as
/// the numbers change, so that a page of a ranking and a player's place in it are found without sorting everyone again.
/// </summary>
public sealed class KeptStanding
{
    private static readonly IComparer<Entry> Order = Comparer<Entry>.Create((left, right) =>
        left.Number != right.Number ? right.Number.CompareTo(left.Number) : string.CompareOrdinal(left.FriendCode, right.FriendCode));

    private readonly List<Entry> sorted = [];
    private readonly Dictionary<long, Entry> byPlayer = [];

    public IReadOnlyList<Entry> Sorted => sorted;

    /// <summary>A standing of these numbers, sorted once.</summary>
    public static KeptStanding Of(IEnumerable<Entry> entries)
    {
        var standing = new KeptStanding();
        foreach (var entry in entries.Where(entry => entry.Number > 0)) standing.byPlayer[entry.PlayerId] = entry;
        standing.sorted.AddRange(standing.byPlayer.Values);
        standing.sorted.Sort(Order);
        return standing;
    }

    private bool isCopy;

    /// <summary>
    /// A standing of its own, as this one is now, which later changes to this one leave as it is, and which cannot be changed: made at
    /// every commit that changes the numbers, it copies only the sorted places, and finds a player by going through them.
    /// </summary>
    public KeptStanding Copy()
    {
        var copy = new KeptStanding { isCopy = true };
        copy.sorted.AddRange(sorted);
        return copy;
    }

    /// <summary>Where the player stands, from 0, or null where they have no number.</summary>
    public int? IndexOf(long playerId)
    {
        if (isCopy) return sorted.FindIndex(entry => entry.PlayerId == playerId) is var at and >= 0 ? at : null;

        return byPlayer.TryGetValue(playerId, out var entry) ? sorted.BinarySearch(entry, Order) : null;
    }

    public void Set(long playerId, string friendCode, long number)
    {
        if (isCopy) throw new InvalidOperationException("A copy of a standing is not changed.");
        if (byPlayer.Remove(playerId, out var old)) sorted.RemoveAt(sorted.BinarySearch(old, Order));
        if (number <= 0) return;

        var entry = new Entry(playerId, friendCode, number);
        sorted.Insert(~sorted.BinarySearch(entry, Order), entry);
        byPlayer[playerId] = entry;
    }

    public readonly record struct Entry(long PlayerId, string FriendCode, long Number);
}
