namespace Velora.Engine;

/// <summary>Takes the spare room of a row or column.</summary>
public sealed class Spacer : Node
{
    public Spacer(float weight = 1) => GrowWeight = weight;
}
