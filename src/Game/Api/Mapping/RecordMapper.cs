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

    private readonly JsonSerializerOptions reading;

    public RecordMapper() => reading = new JsonSerializerOptions { Converters = { new LenientRecordConverterFactory(this) } };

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
        object record;
        using (JsonParseMeter.Measure())
        {
            record = JsonSerializer.Deserialize(json, type, reading)!;
        }

        RecordRead?.Invoke(record);
        return record;
    }

    public static string Write(object record) => ToJson(record)!.ToJsonString(Indented);

    internal void Skip(string problem) => KeySkipped?.Invoke(problem);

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
}
