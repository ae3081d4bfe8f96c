namespace Velora.StoryDriver;

/// <summary>How far a span of time has run, from 0 to 1. A length of zero or less is over at the first update.</summary>
public sealed class DurationFunction(float length)
{
    /// <summary>A duration that is already over.</summary>
    public DurationFunction()
        : this(-1) => Flush();

    /// <summary>In seconds.</summary>
    public float Length { get; set; } = length;

    public float Value { get; private set; }

    public bool IsFinished => Value >= 1;

    /// <summary>Seconds of updates until it is over.</summary>
    public float SecondsLeft => Length <= 0 ? 0 : (1 - Value) * Length;

    public void Reset() => Value = 0;

    public void Update(float deltaTime) => Value = Length <= 0 ? 1 : Math.Clamp(Value + (deltaTime / Length), 0, 1);

    public void Flush() => Value = 1;

    /// <summary>Yields the ratio until somebody else has advanced it to the end.</summary>
    public IEnumerable<float> ToEnumerable()
    {
        while (!IsFinished)
        {
            yield return Value;
        }
    }
}
