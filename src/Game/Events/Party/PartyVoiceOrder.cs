namespace App.Events;

/// <summary>
/// The order of a party top page's lines when it shows several characters: a fresh random order for each line, which never gives the
/// line just shown again while there are two or more. The first line of new lines is simply the first of its order.
/// </summary>
public static class PartyVoiceOrder
{
    /// <param name="random">A number from 0 up to, but not including, the one given.</param>
    public static Func<int, int, bool, int> Shuffled(Func<int, int> random) => (last, count, isFirst) =>
    {
        List<int> order = [.. Enumerable.Range(0, count).Select(index => (Index: index, Key: random(int.MaxValue)))
            .OrderBy(pair => pair.Key).Select(pair => pair.Index)];
        return order[0] == last && !isFirst ? order[^1] : order[0];
    };
}
