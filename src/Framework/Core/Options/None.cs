/*
 * Stands for the absent case: Get throws, so callers check NonEmpty or use a fallback first.
 */
namespace Velora.Core;

/// <summary>An option that holds nothing.</summary>
public sealed record None<T> : Option<T>
{
    public T Get => throw new InvalidOperationException("invoke Get with empty content");

    public bool IsEmpty => true;

    public bool NonEmpty => false;

    public override string ToString() => "None";
}
