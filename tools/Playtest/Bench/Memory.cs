namespace Velora.Playtest;

/// <summary>Readings of the process's memory, in MB, of which the medians count.</summary>
/// <param name="InUse">What the managed heap and the C library's allocator hold for the program.</param>
/// <param name="Resident">What the system gives the process, which includes what the allocator keeps after it was freed.</param>
internal sealed record Memory(IReadOnlyList<double> InUse, IReadOnlyList<double> Resident)
{
    public double InUseMedian => Median(InUse);

    public double ResidentMedian => Median(Resident);

    public override string ToString() => $"in use {InUseMedian:F1} ({Listed(InUse)}), resident {ResidentMedian:F1} ({Listed(Resident)})";

    private static double Median(IReadOnlyList<double> readings) => readings.Order().ElementAt(readings.Count / 2);

    private static string Listed(IReadOnlyList<double> readings) => string.Join(' ', readings.Select(reading => reading.ToString("F0")));
}
