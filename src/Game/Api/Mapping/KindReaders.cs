/*
 * Reads one JSON value from the reader's current token into a given kind of value. Each method
 * checks the token type first; on a mismatch it sets a fallback value and returns what
 * ValueReading.Refuse returns, so callers must go by the result and not by the value. Enumerations
 * go through ReadInt, while lists and records recurse through ValueReader and RecordReader on the
 * same reader.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace App.Api;

/// <summary>The reader of each kind of value, among which <see cref="ValueReader{T}"/> chooses.</summary>
internal static class KindReaders
{
    public static bool ReadText(ref Utf8JsonReader reader, in ValueReading reading, out string value)
    {
        // A number is not turned into text: 12 gives an empty string and is refused, as is null.
        value = reader.TokenType == JsonTokenType.String ? reader.GetString()! : "";
        return reader.TokenType == JsonTokenType.String || reading.Refuse(ref reader);
    }

    // A fraction is cut toward zero, and a number out of range is refused.
    public static bool ReadInt(ref Utf8JsonReader reader, in ValueReading reading, out int value)
    {
        value = 0;
        if (reader.TokenType != JsonTokenType.Number) return reading.Refuse(ref reader);
        if (reader.TryGetInt32(out value)) return true;

        // Reached by fractions and by numbers too large for an int. isWhole means in range, not
        // free of a fraction: 3.7 gives 3 and -3.7 gives -3, while 2147483648 is refused.
        var isWhole = reader.TryGetDecimal(out var number) && number is >= int.MinValue and <= int.MaxValue;
        value = isWhole ? (int)number : 0;
        return isWhole || reading.Refuse(ref reader);
    }

    /// <inheritdoc cref="ReadInt"/>
    public static bool ReadLong(ref Utf8JsonReader reader, in ValueReading reading, out long value)
    {
        value = 0;
        if (reader.TokenType != JsonTokenType.Number) return reading.Refuse(ref reader);
        if (reader.TryGetInt64(out value)) return true;

        // A decimal holds both bounds of long exactly, so 9223372036854775808, one above the
        // maximum, is still told apart and refused.
        var isWhole = reader.TryGetDecimal(out var number) && number is >= long.MinValue and <= long.MaxValue;
        value = isWhole ? (long)number : 0;
        return isWhole || reading.Refuse(ref reader);
    }

    public static bool ReadFlag(ref Utf8JsonReader reader, in ValueReading reading, out bool value)
    {
        value = false;
        switch (reader.TokenType)
        {
            case JsonTokenType.True or JsonTokenType.False:
                value = reader.GetBoolean();
                return true;
            case JsonTokenType.Number when reader.TryGetDecimal(out var number):
                // Only 1 is true, also when written 1.0; 0 and 2 both read as false without being
                // refused.
                value = number == 1;
                return true;
            default:
                return reading.Refuse(ref reader);
        }
    }

    public static bool ReadFloat(ref Utf8JsonReader reader, in ValueReading reading, out float value)
    {
        value = 0;
        // The token check must come first, because TryGetSingle throws on a token that is not a
        // number.
        return (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out value)) || reading.Refuse(ref reader);
    }

    /// <summary>Any number in range names a value, declared or not.</summary>
    public static bool ReadEnum<TEnum>(ref Utf8JsonReader reader, in ValueReading reading, out TEnum value)
        where TEnum : struct, Enum
    {
        var isRead = ReadInt(ref reader, reading, out var number);
        // Reinterprets the four bytes of the int, so TEnum must have int as its underlying type.
        // After a refusal the number is 0, which gives the zero value.
        value = Unsafe.As<int, TEnum>(ref number);
        return isRead;
    }

    /// <summary>Elements that are null or of another kind are left out.</summary>
    public static bool ReadList<TElement>(ref Utf8JsonReader reader, in ValueReading reading, out List<TElement> value)
    {
        value = [];
        if (reader.TokenType != JsonTokenType.StartArray) return reading.Refuse(ref reader);

        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Each element's reader must stop on that element's last token, as the loop's Read
            // steps on from there; stopping inside a nested array would let its end bracket end
            // this list early.
            if (ValueReader<TElement>.TryRead(ref reader, reading, out var element)) value.Add(element);
        }

        return true;
    }

    public static bool ReadRecord<TRecord>(ref Utf8JsonReader reader, in ValueReading reading, out TRecord value)
        where TRecord : class
    {
        var isObject = reader.TokenType == JsonTokenType.StartObject;
        // Unlike a text or a list, a refused record comes out as null despite its non-null type.
        value = isObject ? RecordReader<TRecord>.Read(ref reader, reading.Mapper) : null!;
        return isObject || reading.Refuse(ref reader);
    }
}
