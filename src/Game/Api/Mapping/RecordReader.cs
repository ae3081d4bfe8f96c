using System.Text;
using System.Text.Json;

namespace App.Api;

/// <summary>The keys of one record class, each with the reader of its kind of value, found once by reflection.</summary>
internal static class RecordReader<T>
    where T : class
{
    // Keys are short snake_case names; a longer or escaped one is read as a string.
    private const int LongestKeyOnTheStack = 128;

    private static readonly Dictionary<string, RecordSlot<T>> Slots = RecordKeys.Of(typeof(T))
        .ToDictionary(key => key.Key, key => RecordSlot<T>.For(key.Key, key.Value));

    private static readonly Dictionary<string, RecordSlot<T>>.AlternateLookup<ReadOnlySpan<char>> SlotsBySpan =
        Slots.GetAlternateLookup<ReadOnlySpan<char>>();

    public static T Empty()
    {
        var record = Activator.CreateInstance<T>();
        (record as IAfterRead)?.AfterRead();
        return record;
    }

    /// <summary>Reads the object at the reader, which ends on its closing brace.</summary>
    public static T Read(ref Utf8JsonReader reader, RecordMapper mapper)
    {
        var record = Activator.CreateInstance<T>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var slot = Find(ref reader, out var unknownKey);
            reader.Read();
            if (slot is not null)
            {
                slot.Read(record, ref reader, mapper);
                continue;
            }

            mapper.Skip($"{typeof(T)} does not declare the key \"{unknownKey}\"");
            reader.Skip();
        }

        (record as IAfterRead)?.AfterRead();
        return record;
    }

    private static RecordSlot<T>? Find(ref Utf8JsonReader reader, out string? unknownKey)
    {
        unknownKey = null;
        RecordSlot<T>? slot;
        if (!reader.ValueIsEscaped && reader.ValueSpan.Length <= LongestKeyOnTheStack)
        {
            Span<char> key = stackalloc char[LongestKeyOnTheStack];
            key = key[..Encoding.UTF8.GetChars(reader.ValueSpan, key)];
            if (SlotsBySpan.TryGetValue(key, out slot)) return slot;

            unknownKey = key.ToString();
            return null;
        }

        var text = reader.GetString()!;
        if (Slots.TryGetValue(text, out slot)) return slot;

        unknownKey = text;
        return null;
    }
}
