using System.Text.Json;
using System.Text.Json.Serialization;

namespace App.Api;

/// <summary>Reads one record class by the rules of <see cref="RecordMapper"/>; a value that is no object gives a new one.</summary>
internal sealed class LenientRecordConverter<T>(RecordMapper mapper) : JsonConverter<T>
    where T : class
{
    public override bool HandleNull => true;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.StartObject) return RecordReader<T>.Read(ref reader, mapper);

        reader.Skip();
        return RecordReader<T>.Empty();
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException($"{nameof(RecordMapper)}.{nameof(RecordMapper.Write)} writes records.");
}
