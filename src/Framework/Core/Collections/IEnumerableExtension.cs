namespace Velora.Core;

/// <summary>Picks from sequences. An empty sequence gives the default value.</summary>
public static class IEnumerableExtension
{
    /// <summary>Of equal scores the last wins.</summary>
    public static T? MaxBy<T>(this IEnumerable<T> self, Func<T, int> evaluator) => self.OrderBy(evaluator).LastOrDefault();

    /// <summary>Of equal scores the last wins.</summary>
    public static T? MinBy<T>(this IEnumerable<T> self, Func<T, int> evaluator) => self.OrderByDescending(evaluator).LastOrDefault();

    public static T? Sample<T>(this IEnumerable<T> self)
    {
        var elements = self.ToArray();
        return elements.Length == 0 ? default : elements[GameHost.Current.Random.Next(elements.Length)];
    }

    public static IEnumerable<T> Sample<T>(this IEnumerable<T> self, int numSamples)
    {
        var elements = self.ToArray();
        GameHost.Current.Random.Shuffle(elements);
        return elements.Take(numSamples);
    }

    public static T? SampleWithout<T>(this IEnumerable<T> self, T? exclusion) =>
        self.Where(element => !Equals(element, exclusion)).Sample();

    /// <summary>Consecutive runs that do not overlap; the last holds the remainder.</summary>
    public static IEnumerable<T[]> Sliding<T>(this IEnumerable<T> self, int num) => self.Chunk(num);
}
