using System.Text.Json.Serialization;

namespace Velora.Engine;

/// <summary>What an emitter gives off. A pair of numbers is a range from which each particle draws its own value.</summary>
public sealed record ParticleStyle
{
    [JsonConverter(typeof(JsonStringEnumConverter<ParticleShape>))]
    public ParticleShape Shape { get; init; }

    public string Color { get; init; } = "white";

    public float Opacity { get; init; } = 1;

    /// <summary>Particles a second, without end. The emitter starts as if it had been running for a long time.</summary>
    public float Rate { get; init; }

    /// <summary>Particles given off once, over <see cref="BurstSeconds"/>.</summary>
    public int Burst { get; init; }

    public float BurstSeconds { get; init; }

    /// <summary>Where a particle is born, from the emitter's centre, y up.</summary>
    public float[] X { get; init; } = [0, 0];

    /// <inheritdoc cref="X"/>
    public float[] Y { get; init; } = [0, 0];

    /// <summary>Units a second.</summary>
    public float[] SpeedX { get; init; } = [0, 0];

    /// <inheritdoc cref="SpeedX"/>
    public float[] SpeedY { get; init; } = [0, 0];

    /// <summary>Seconds.</summary>
    public float[] Life { get; init; } = [1, 1];

    public float[] Size { get; init; } = [16, 16];

    /// <summary>The size at the end of a life, as a multiple of that at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Degrees a second.</summary>
    public float[] Spin { get; init; } = [0, 0];

    /// <summary>How far a particle drifts from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The share of a life spent fading in, and again fading out.</summary>
    public float Fade { get; init; } = 0.2f;
}
