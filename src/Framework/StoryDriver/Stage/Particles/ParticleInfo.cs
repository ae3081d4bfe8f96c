using System.Text.Json.Serialization;

namespace Velora.StoryDriver;

/// <summary>One particle effect: what it gives off behind the characters and in front of them.</summary>
public sealed record ParticleInfo(
    string Key,
    [property: JsonConverter(typeof(JsonStringEnumConverter<ParticleManager.CameraType>))] ParticleManager.CameraType Type = default,
    ParticleStyle[]? BackObject = null,
    ParticleStyle[]? FrontObject = null);
