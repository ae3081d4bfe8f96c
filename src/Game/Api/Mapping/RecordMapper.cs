using System.Text.Json;
using System.Text.Json.Nodes;

namespace App.Api;

/// <summary>Reads the server's JSON into records, and writes records back for the few that are stored.</summary>
/// <remarks>
/// Reading is forgiving, because an older client must go on working against a newer server: a key that is absent, null, undeclared
/// or of another kind leaves its property as constructed. A <see langword="bool"/> is a flag, true for 1 and for JSON's true.
/// </remarks>
public sealed class RecordMapper
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Raised with a description of each key that a record does not declare, or declares with another kind of value.</summary>
    public event Action<string>? KeySkipped;

    /// <summary>Raised with each answer's record once it is complete.</summary>
    public event Action<object>? RecordRead;

    public static RecordMapper Instance => GameHost.Current.Container.GetOrBind(() => new RecordMapper());

    /// <summary>Makes a new record, owned by the caller, from the text of a JSON object.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public T Read<T>(string json) where T : class => (T)Read(typeof(T), json);

    /// <inheritdoc cref="Read{T}"/>
    public object Read(Type type, string json)
    {
        using var meter = JsonParseMeter.Measure();
        using var document = JsonDocument.Parse(json);
        var record = ReadRecord(type, document.RootElement);
        RecordRead?.Invoke(record);
        return record;
    }

    public static string Write(object record) => ToJson(record)!.ToJsonString(Indented);

    private object ReadRecord(Type type, JsonElement json)
    {
        var record = Activator.CreateInstance(type)!;
        if (json.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in json.EnumerateObject())
            {
                ReadKey(record, member);
            }
        }

        (record as IAfterRead)?.AfterRead();
        return record;
    }

    private void ReadKey(object record, JsonProperty member)
    {
        if (!RecordKeys.Of(record.GetType()).TryGetValue(member.Name, out var property))
        {
            KeySkipped?.Invoke($"{record.GetType()} does not declare the key \"{member.Name}\"");
        }
        else if (ReadValue(property.PropertyType, member.Value, record, member) is { } value)
        {
            property.SetValue(record, value);
        }
    }

    private object? ReadValue(Type type, JsonElement json, object owner, JsonProperty member)
    {
        var value = json.ValueKind switch
        {
            JsonValueKind.String when type == typeof(string) => json.GetString(),
            JsonValueKind.Number => ReadNumber(type, json),
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
            JsonValueKind.Array when IsList(type) => ReadList(type, json, owner, member),
            JsonValueKind.Object when IsRecord(type) => ReadRecord(type, json),
            _ => null,
        };
        if (value == null && json.ValueKind != JsonValueKind.Null)
        {
            KeySkipped?.Invoke($"{owner.GetType()} cannot read {json.GetRawText()} under the key \"{member.Name}\"");
        }

        return value;
    }

    private IList ReadList(Type type, JsonElement json, object owner, JsonProperty member)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var element in json.EnumerateArray())
        {
            if (ReadValue(type.GenericTypeArguments[0], element, owner, member) is { } value)
            {
                list.Add(value);
            }
        }

        return list;
    }

    private static object? ReadNumber(Type type, JsonElement json)
    {
        if (type == typeof(float))
        {
            return json.GetSingle();
        }

        if (!json.TryGetDecimal(out var number))
        {
            return null;
        }

        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => number == 1,
            TypeCode.Int64 when number is >= long.MinValue and <= long.MaxValue => (long)number,
            TypeCode.Int32 when number is >= int.MinValue and <= int.MaxValue =>
                type.IsEnum ? Enum.ToObject(type, (int)number) : (int)number,
            _ => null,
        };
    }

    private static JsonNode? ToJson(object? value) => value switch
    {
        null or float.NaN => null,
        string text => text,
        bool flag => flag ? 1 : 0,
        float number => number,
        int or long or Enum => Convert.ToInt64(value),
        IList list => new JsonArray([.. list.Cast<object>().Select(ToJson)]),
        _ => new JsonObject(RecordKeys.Of(value.GetType()).Select(key => KeyValuePair.Create(key.Key, ToJson(key.Value.GetValue(value))))),
    };

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsRecord(Type type) => type != typeof(string) && !type.IsPrimitive && !type.IsEnum && !IsList(type);
}
