using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json.Serialization;

namespace Velora.LocalServer;

/// <summary>The server's JSON: snake_case keys, booleans as the flags 1 and 0, nulls left out.</summary>
public static class ServerJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new FlagConverter() },
    };

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder };

    /// <summary>
    /// The same bytes as <see cref="JsonSerializer.SerializeToUtf8Bytes(object?, Type, JsonSerializerOptions?)"/>, written into a buffer
    /// of its own rather than the runtime's shared pool. The pool keeps, for every thread that served a request, a buffer of each size
    /// that thread used; a player's closet holds two pictures (about 270 KB), and every request that reads it left a megabyte in the pool
    /// on each of the server's threads, 15 to 20 MB held that nothing used.
    /// </summary>
    /// <param name="sizeHint">The bytes expected, so that the buffer grows as few times as it can.</param>
    public static byte[] ToUtf8(object value, int sizeHint = 0)
    {
        var buffer = new ArrayBufferWriter<byte>(Math.Max(sizeHint, 256));
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            JsonSerializer.Serialize(writer, value, value.GetType(), Options);
        }

        return buffer.WrittenSpan.ToArray();
    }

    private sealed class FlagConverter : JsonConverter<bool>
    {
        public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? reader.GetInt32() == 1 : reader.GetBoolean();

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value ? 1 : 0);
    }
}
