namespace Velora.Core;

/// <summary>What can be asked of an optional value without knowing its type.</summary>
public interface IOption
{
    bool IsEmpty { get; }

    bool NonEmpty { get; }
}
