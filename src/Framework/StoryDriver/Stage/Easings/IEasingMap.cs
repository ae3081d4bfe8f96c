namespace Velora.StoryDriver;

/// <summary>Bends a time ratio.</summary>
public interface IEasingMap
{
    float Map(float ratio);
}

/// <summary>Even progress.</summary>
public sealed class Linear : IEasingMap
{
    public float Map(float ratio) => ratio;
}

/// <summary>Creeps, then rushes.</summary>
public sealed class EaseInExpo : IEasingMap
{
    public float Map(float ratio) => Ease.InExpo(ratio);
}

/// <summary>Rushes, then creeps.</summary>
public sealed class EaseOutExpo : IEasingMap
{
    public float Map(float ratio) => Ease.OutExpo(ratio);
}

/// <summary>Falls from 1 to 0 along a quarter of a sine wave.</summary>
public sealed class EaseInSine : IEasingMap
{
    public float Map(float ratio) => MathF.Sin((1 - ratio) * MathF.PI / 2);
}

/// <summary>Slows down towards the end.</summary>
public sealed class EaseOutSine : IEasingMap
{
    public float Map(float ratio) => MathF.Sin(ratio * MathF.PI / 2);
}

/// <summary>Rises, gently at both ends.</summary>
public sealed class EaseUpCos : IEasingMap
{
    public float Map(float ratio) => (1 - MathF.Cos(ratio * MathF.PI)) / 2;
}

/// <summary>Falls from 1 to 0, gently at both ends.</summary>
public sealed class EaseDownCos : IEasingMap
{
    public float Map(float ratio) => (MathF.Cos(ratio * MathF.PI) + 1) / 2;
}

/// <summary>Out and back in an arc.</summary>
public sealed class EaseSemiCircle : IEasingMap
{
    public float Map(float ratio) => float.SinPi(ratio);
}

/// <summary>Out and back in straight lines that meet at the apex.</summary>
public sealed class EaseTriangle(float apex = 0.5f) : IEasingMap
{
    public float Map(float ratio) => ratio == apex ? 1 : ratio < apex ? ratio / apex : (1 - ratio) / (1 - apex);
}

/// <summary>One whole sine wave for each unit of the ratio.</summary>
public sealed class Cyclic : IEasingMap
{
    public float Map(float ratio) => MathF.Sin(MathF.Tau * (ratio % 1));
}

/// <summary>The same value whatever the ratio.</summary>
public sealed class Fixed(float fixedValue) : IEasingMap
{
    public float Map(float ratio) => fixedValue;
}
