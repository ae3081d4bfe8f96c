namespace Velora.Core;

/// <summary>An option that holds a value, which may itself be null.</summary>
public sealed record Some<T>(T Get) : Option<T>
{
    public bool IsEmpty => false;

    public bool NonEmpty => true;

    public override string ToString() => $"[Some: get={{{Get}}}]";
}
