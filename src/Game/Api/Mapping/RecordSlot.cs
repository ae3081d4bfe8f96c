using System.Reflection;
using System.Text.Json;

namespace App.Api;

/// <summary>One key of a record: it reads the value at the reader and sets the property only if the value is of its kind.</summary>
internal abstract class RecordSlot<TRecord>
    where TRecord : class
{
    public static RecordSlot<TRecord> For(string key, PropertyInfo property) => (RecordSlot<TRecord>)Activator.CreateInstance(
        typeof(RecordSlot<,>).MakeGenericType(typeof(TRecord), property.PropertyType), key, property)!;

    public abstract void Read(TRecord record, ref Utf8JsonReader reader, RecordMapper mapper);
}

/// <inheritdoc />
internal sealed class RecordSlot<TRecord, TValue>(string key, PropertyInfo property) : RecordSlot<TRecord>
    where TRecord : class
{
    private readonly Action<TRecord, TValue> set = property.GetSetMethod()!.CreateDelegate<Action<TRecord, TValue>>();

    public override void Read(TRecord record, ref Utf8JsonReader reader, RecordMapper mapper)
    {
        if (ValueReader<TValue>.TryRead(ref reader, new ValueReading(mapper, typeof(TRecord), key), out var value)) set(record, value);
    }
}
