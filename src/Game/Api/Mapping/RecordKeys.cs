using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace App.Api;

/// <summary>Finds the JSON keys of a record class: its properties with a public setter, named in snake_case.</summary>
internal static partial class RecordKeys
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, PropertyInfo>> Known = new();

    public static IReadOnlyDictionary<string, PropertyInfo> Of(Type record) => Known.GetOrAdd(record, Find);

    private static IReadOnlyDictionary<string, PropertyInfo> Find(Type record) => record
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.GetSetMethod() != null && !property.IsDefined(typeof(NotAKeyAttribute)))
        .ToDictionary(KeyOf);

    private static string KeyOf(PropertyInfo property) =>
        property.GetCustomAttribute<JsonKeyAttribute>()?.Key ?? WordStart().Replace(property.Name, "_").ToLowerInvariant();

    [GeneratedRegex("(?<!^)(?=[A-Z])")]
    private static partial Regex WordStart();
}
