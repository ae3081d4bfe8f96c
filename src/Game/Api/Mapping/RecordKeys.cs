using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace App.Api;

/// <summary>Finds the JSON keys of a record class: its properties with a public setter, named in snake_case.</summary>
internal static partial class RecordKeys
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, PropertyInfo>> Known = new();

    public static IReadOnlyDictionary<string, PropertyInfo> Of(Type record) => Known.GetOrAdd(record, Find);

    public static string SnakeCase(string name) => WordStart().Replace(name, "_").ToLowerInvariant();

    // A record that redeclares a key of its base takes the key over.
    private static IReadOnlyDictionary<string, PropertyInfo> Find(Type record) => record
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.GetSetMethod() != null && !property.IsDefined(typeof(NotAKeyAttribute)))
        .OrderByDescending(property => property.DeclaringType == record)
        .DistinctBy(KeyOf)
        .ToDictionary(KeyOf);

    private static string KeyOf(PropertyInfo property) => property.GetCustomAttribute<JsonKeyAttribute>()?.Key ?? SnakeCase(property.Name);

    [GeneratedRegex("(?<!^)(?=[A-Z])")]
    private static partial Regex WordStart();
}
