/*
 * Wraps values as options and turns lookups that may find nothing into options instead of
 * exceptions. Presence is judged by whether something was found, not by null, so a null element or
 * dictionary value still comes back as present. SelectSome and Compact are lazy: the mapping runs
 * only while the result is enumerated.
 */
namespace Velora.Core;

/// <summary>Makes options, and looks into sequences and dictionaries with them.</summary>
public static class Option
{
    public static Option<T> Empty<T>() => new None<T>();

    /// <summary>Present even when the value is null; <see cref="Bind{T}"/> drops nulls.</summary>
    public static Option<T> Some<T>(T val) => new Some<T>(val);

    public static Option<T> Bind<T>(T? val) => val is null ? Empty<T>() : Some(val);

    public static Option<T> FirstOption<T>(this IEnumerable<T> self)
    {
        // Only the first element is fetched, so this also works on long or endless sequences.
        using var elements = self.GetEnumerator();
        return elements.MoveNext() ? Some(elements.Current) : Empty<T>();
    }

    public static Option<T> FirstOption<T>(this IEnumerable<T> self, Func<T, bool> predicate) => self.Where(predicate).FirstOption();

    public static Option<T> FirstOption<TS, T>(this IReadOnlyDictionary<TS, T> self, TS key) => self.GetOption(key);

    public static Option<T> GetOption<TS, T>(this IReadOnlyDictionary<TS, T> self, TS key) =>
        self.TryGetValue(key, out var value) ? Some(value) : Empty<T>();

    public static IEnumerable<T> SelectSome<TS, T>(this IEnumerable<TS> self, Func<TS, Option<T>> map) => self.Select(map).Compact();

    public static IEnumerable<T> Compact<T>(this IEnumerable<Option<T>> self) =>
        self.Where(option => option.NonEmpty).Select(option => option.Get);

    /// <summary>
    /// True when called with no options.
    /// </summary>
    public static bool ExistsAll(params IOption[] options) => options.All(option => option.NonEmpty);
}
