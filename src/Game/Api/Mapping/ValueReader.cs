using System.Text.Json;

namespace App.Api;

/// <summary>Reads a value at the reader into <typeparamref name="T"/>.</summary>
/// <returns>False, with the reader past the value, when the value is null or of another kind.</returns>
internal delegate bool TryReadValue<T>(ref Utf8JsonReader reader, in ValueReading reading, out T value);

/// <summary>
/// The reader of one kind of property value. Texts, whole numbers, flags (1 or JSON's true), single floats, enumerations by number,
/// lists and records are read; anything else, or a value of another kind, is refused and leaves the property as constructed.
/// </summary>
internal static class ValueReader<T>
{
    public static readonly TryReadValue<T> TryRead = Choose();

    private static TryReadValue<T> Choose()
    {
        var type = typeof(T);
        Delegate? reader = type switch
        {
            _ when type == typeof(string) => new TryReadValue<string>(KindReaders.ReadText),
            _ when type == typeof(int) => new TryReadValue<int>(KindReaders.ReadInt),
            _ when type == typeof(long) => new TryReadValue<long>(KindReaders.ReadLong),
            _ when type == typeof(bool) => new TryReadValue<bool>(KindReaders.ReadFlag),
            _ when type == typeof(float) => new TryReadValue<float>(KindReaders.ReadFloat),
            { IsEnum: true } when Enum.GetUnderlyingType(type) == typeof(int) => Generic(nameof(KindReaders.ReadEnum), type),
            _ when ValueReading.IsList(type) => Generic(nameof(KindReaders.ReadList), type.GenericTypeArguments[0]),
            _ when ValueReading.IsRecord(type) => Generic(nameof(KindReaders.ReadRecord), type),
            _ => null,
        };
        return reader as TryReadValue<T> ?? Refuse;
    }

    private static Delegate Generic(string name, Type argument) => typeof(KindReaders).GetMethod(name)!
        .MakeGenericMethod(argument)
        .CreateDelegate(typeof(TryReadValue<T>));

    private static bool Refuse(ref Utf8JsonReader reader, in ValueReading reading, out T value)
    {
        value = default!;
        return reading.Refuse(ref reader);
    }
}
