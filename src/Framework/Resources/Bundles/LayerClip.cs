/*
 * Works out a clip's value from nothing but its own settings and the time passed in, so the caller
 * keeps the clock.
 */
using System.Text.Json.Serialization;

namespace Velora.Resources;

/// <summary>What a clip can change.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<LayerProperty>))]
public enum LayerProperty
{
    X,
    Y,
    Scale,
    Rotation,
    Alpha,
}

/// <summary>Moves one property of a layer through evenly spaced values.</summary>
public sealed record LayerClip(
    LayerProperty Property, float[] Values, float Seconds = 1, float Delay = 0, bool Loop = false, bool Smooth = false)
{
    public bool IsOverAt(float time) => !Loop && time >= Delay + Seconds;

    public float ValueAt(float time)
    {
        if (Values is not [var first, _, ..])
        {
            return Values?.FirstOrDefault() ?? 0;
        }

        if (time <= Delay)
        {
            return first;
        }

        var runs = (time - Delay) / Math.Max(Seconds, 0.001f);
        // Values 0, 10, 20 over 2 seconds after a delay of 1: time 2.5 gives runs 0.75 and
        // position 1.5, hence 15.
        var position = (Loop ? runs % 1 : Math.Min(runs, 1)) * (Values.Length - 1);
        // At the end position equals the last index; the cap keeps index + 1 inside the array, and
        // the fraction becomes 1.
        var index = Math.Min((int)position, Values.Length - 2);
        return float.Lerp(Values[index], Values[index + 1], Smooth ? Ease.InOutSine(position - index) : position - index);
    }
}
