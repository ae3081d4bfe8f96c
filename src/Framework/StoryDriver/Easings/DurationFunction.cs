namespace Velora.StoryDriver;

/// <summary>How much of a stretch of time has passed, from 0 to 1.</summary>
public sealed class DurationFunction(float length)
{
    /// <summary>A duration that is already over.</summary>
    public DurationFunction()
        : this(-1) => Flush();

    /// <summary>In seconds; with 0 or less the first update finishes the duration.</summary>
    public float Length { get; set; } = length;

    public float Value { get; private set; }

    public bool IsFinished => Value >= 1;

    public void Reset() => Value = 0;

    public void Update(float deltaTime) => Value = Length <= 0 ? 1 : Math.Clamp(Value + deltaTime / Length, 0, 1);

    public void Flush() => Value = 1;
}
