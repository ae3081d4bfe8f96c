using System.Text.Json;

namespace App.Api;

/// <summary>Where a value is being read, for the report of a value of another kind than its property's.</summary>
internal readonly record struct ValueReading(RecordMapper Mapper, Type Owner, string Key)
{
    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && !IsList(type);

    /// <summary>Reports the value at the reader and moves past it. A null is no other kind: it is passed over in silence.</summary>
    public bool Refuse(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null) return false;

        using var value = JsonDocument.ParseValue(ref reader);
        Mapper.Skip($"{Owner} cannot read {value.RootElement.GetRawText()} under the key \"{Key}\"");
        return false;
    }
}
