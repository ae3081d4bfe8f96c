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
            _ when type == typeof(string) => new TryReadValue<string>(ScalarReaders.ReadText),
            _ when type == typeof(int) => new TryReadValue<int>(ScalarReaders.ReadInt),
            _ when type == typeof(long) => new TryReadValue<long>(ScalarReaders.ReadLong),
            _ when type == typeof(bool) => new TryReadValue<bool>(ScalarReaders.ReadFlag),
            _ when type == typeof(float) => new TryReadValue<float>(ScalarReaders.ReadFloat),
            { IsEnum: true } when Enum.GetUnderlyingType(type) == typeof(int) => Generic(nameof(ScalarReaders.ReadEnum), type),
            _ when ValueReading.IsList(type) => Generic(nameof(ScalarReaders.ReadList), type.GenericTypeArguments[0]),
            _ when ValueReading.IsRecord(type) => Generic(nameof(ScalarReaders.ReadRecord), type),
            _ => null,
        };
        return reader as TryReadValue<T> ?? Refuse;
    }

    private static Delegate Generic(string name, Type argument) => typeof(ScalarReaders).GetMethod(name)!
        .MakeGenericMethod(argument)
        .CreateDelegate(typeof(TryReadValue<T>));

    private static bool Refuse(ref Utf8JsonReader reader, in ValueReading reading, out T value)
    {
        value = default!;
        return reading.Refuse(ref reader);
    }
}
