/*
 * Reads the effects from a built-in JSON file, anew on each Load; a JSON null gives an empty list
 * instead of failing.
 */
using System.Text.Json;

namespace Velora.StoryDriver;

/// <summary>The particle effects that stories can name.</summary>
public sealed record ParticleInfoList(IReadOnlyList<ParticleInfo> ParticleList)
{
    private const string File = "story/particles.json";

    public static ParticleInfoList Load() =>
        new(JsonSerializer.Deserialize<ParticleInfo[]>(GameHost.Current.BuiltIn.ReadAllBytes(File), JsonSerializerOptions.Web) ?? []);
}
