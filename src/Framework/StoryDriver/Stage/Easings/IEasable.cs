namespace Velora.StoryDriver;

/// <summary>A value with the arithmetic that easing needs.</summary>
public interface IEasable<T>
{
    T Value { get; }

    IEasable<T> Add(IEasable<T> t);

    IEasable<T> Sub(IEasable<T> t);

    IEasable<T> Mul(float t);
}

/// <summary>A number that can be eased.</summary>
public readonly record struct EasableFloat(float Value) : IEasable<float>
{
    public IEasable<float> Add(IEasable<float> t) => new EasableFloat(Value + t.Value);

    public IEasable<float> Sub(IEasable<float> t) => new EasableFloat(Value - t.Value);

    public IEasable<float> Mul(float t) => new EasableFloat(Value * t);
}

/// <summary>A position or scale that can be eased.</summary>
public readonly record struct EasableVec3(Vector3 Value) : IEasable<Vector3>
{
    public IEasable<Vector3> Add(IEasable<Vector3> t) => new EasableVec3(Value + t.Value);

    public IEasable<Vector3> Sub(IEasable<Vector3> t) => new EasableVec3(Value - t.Value);

    public IEasable<Vector3> Mul(float t) => new EasableVec3(Value * t);
}
