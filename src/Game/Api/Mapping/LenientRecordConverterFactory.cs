/*
 * Closes LenientRecordConverter over each type that ValueReading.IsRecord accepts, passing on its
 * own mapper, so that skipped keys are raised on the RecordMapper that registered this factory.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace App.Api;

/// <summary>Gives System.Text.Json a <see cref="LenientRecordConverter{T}"/> for every record class.</summary>
internal sealed class LenientRecordConverterFactory(RecordMapper mapper) : JsonConverterFactory
{
    public override bool CanConvert(Type type) => ValueReading.IsRecord(type);

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(LenientRecordConverter<>).MakeGenericType(type), mapper)!;
}
