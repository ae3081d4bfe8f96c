namespace Velora.Core;

/// <summary>A span of numbers, both ends included, to draw from or to step through by ones.</summary>
public readonly record struct FloatRange(float Min, float Max) : IEnumerable<float>
{
    public float Sample() => float.Lerp(Min, Max, GameHost.Current.Random.NextSingle());

    public IEnumerator<float> GetEnumerator()
    {
        for (var steps = 0; Min + steps <= Max; steps++)
        {
            yield return Min + steps;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
