/*
 * Reads typed values out of dictionaries such as LooseJson makes, where a number is a long or a
 * double. The Option readers look a key up and keep the value only if it has the requested type;
 * the plain readers wrap them and put a default in place of nothing. A plain reader therefore does
 * not tell an absent key from a value of the wrong kind.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velora.Core;

/// <summary>Typed reads of loose JSON. An absent key or a value of another kind reads as nothing; text and numbers never convert.</summary>
public static class DictExtension
{
    /// <summary>
    /// LooseJson stores 5 as a long but 5.0 as a double, so the first is read here and the second
    /// gives nothing.
    /// </summary>
    public static Option<long> GetAsLongOption<TK, TV>(this IReadOnlyDictionary<TK, TV> self, TK key) => self.GetOption(key).As<long>();

    /// <summary>A 64-bit value is narrowed to its low 32 bits.</summary>
    public static Option<int> GetAsIntOption<TK, TV>(this IReadOnlyDictionary<TK, TV> self, TK key) =>
        self.GetAsLongOption(key).Map(value => unchecked((int)value)).OrElse(() => self.GetOption(key).As<int>());

    /// <summary>
    /// A whole number such as 3 is stored as a long and misses the first read, so the second one is
    /// needed to accept it.
    /// </summary>
    public static Option<float> GetAsFloatOption<TK, TV>(this IReadOnlyDictionary<TK, TV> self, TK key) =>
        self.GetOption(key).As<double>().Map(value => (float)value).OrElse(() => self.GetAsLongOption(key).Map(value => (float)value));

    /// <summary>
    /// The range is checked before the cast, so nothing wraps: 0, -1 and 2147483647 give nothing,
    /// and 2147483646 passes.
    /// </summary>
    public static Option<int> GetAsPositiveIntOption<TK, TV>(this IReadOnlyDictionary<TK, TV> self, TK key) =>
        self.GetAsLongOption(key).Filter(value => value is > 0 and < int.MaxValue).Map(value => (int)value);

    public static Option<string> GetAsStringOption<TK, TV>(this IReadOnlyDictionary<TK, TV> self, TK key) =>
        self.GetOption(key).As<string>();

    /// <summary>
    /// The type arguments must match the stored dictionary. LooseJson makes its objects with object
    /// values, so asking for long values gives nothing even if each member is a long.
    /// </summary>
    public static Option<Dictionary<TK, TV>> GetAsDictionaryOption<TK, TV>(this IReadOnlyDictionary<string, object?> self, string key)
        where TK : notnull =>
        self.GetOption(key).As<Dictionary<TK, TV>>();

    /// <summary>
    /// One item of another kind, or a null, rejects the whole list: [1, 2.5] read as long gives
    /// nothing, not [1]. An empty list passes as an empty array.
    /// </summary>
    public static Option<T[]> GetAsArrayOption<T>(this IReadOnlyDictionary<string, object?> self, string key) =>
        self.GetOption(key).As<IList>().Filter(list => list.Cast<object?>().All(item => item is T)).Map(list => list.Cast<T>().ToArray());

    public static long GetAsLong<TK, TV>(this IReadOnlyDictionary<TK, TV> self, TK key, long defaultValue = 0) =>
        self.GetAsLongOption(key).GetOrElse(defaultValue);

    /// <summary>
    /// The default stands in for nothing only, not for a number that is too large: 4294967297 is
    /// narrowed to 1.
    /// </summary>
    public static int GetAsInt<TK, TV>(this IReadOnlyDictionary<TK, TV> self, TK key, int defaultValue = 0) =>
        self.GetAsIntOption(key).GetOrElse(defaultValue);

    public static float GetAsFloat<TK, TV>(this IReadOnlyDictionary<TK, TV> self, TK key, float defaultValue = 0) =>
        self.GetAsFloatOption(key).GetOrElse(defaultValue);

    /// <summary>
    /// An empty text counts as a value and is returned instead of the default.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetAsString<TK, TV>(this IReadOnlyDictionary<TK, TV> self, TK key, string? defaultValue = null) =>
        self.GetAsStringOption(key).GetOrDefault() ?? defaultValue;

    /// <summary>The server writes flags as numbers, so a JSON boolean reads as false.</summary>
    public static bool GetAsBool<TK, TV>(this IReadOnlyDictionary<TK, TV> self, TK key) => self.GetAsLong(key) != 0;

    public static T[] GetAsArray<T>(this IReadOnlyDictionary<string, object?> self, string key) =>
        self.GetAsArrayOption<T>(key).GetOrDefault() ?? [];

    /// <summary>
    /// When nothing is found the result is a new dictionary that self does not hold, so adding to
    /// it leaves self unchanged.
    /// </summary>
    public static Dictionary<TK, TV> GetAsDictionary<TK, TV>(this IReadOnlyDictionary<string, object?> self, string key)
        where TK : notnull =>
        self.GetAsDictionaryOption<TK, TV>(key).GetOrDefault() ?? [];

    public static Dictionary<string, object?> GetAsDictionary(this IReadOnlyDictionary<string, object?> self, string key) =>
        self.GetAsDictionary<string, object?>(key);

    /// <summary>Follows a path of keys through nested dictionaries; null where the path breaks.</summary>
    public static object? FindTraversal<TK>(this IReadOnlyDictionary<TK, object?> dict, params TK[] keys) =>
        keys.Aggregate<TK, object?>(dict, (current, key) => (current as IReadOnlyDictionary<TK, object?>)?.GetValueOrDefault(key));

    /// <summary>
    /// Fills a copy, so neither input changes. For a shared key proc gets self's value first; with
    /// addition, {a:1, b:2} and {b:3, c:4} give {a:1, b:5, c:4}.
    /// </summary>
    public static Dictionary<TK, TV> Merge<TK, TV>(
        this IReadOnlyDictionary<TK, TV> self, IReadOnlyDictionary<TK, TV> second, Func<TV, TV, TV> proc)
        where TK : notnull
    {
        var merged = self.ToDictionary();
        foreach (var (key, value) in second)
        {
            merged[key] = self.TryGetValue(key, out var own) ? proc(own, value) : value;
        }

        return merged;
    }
}
