namespace Velora.Playtest;

/// <summary>Readings of the process's memory, in MB, one after each screen of the round in its order, of which the medians count.</summary>
/// <param name="InUse">What the managed heap and the C library's allocator hold for the program.</param>
/// <param name="Resident">What the system gives the process, which includes what the allocator keeps after it was freed.</param>
internal sealed record Memory(IReadOnlyList<double> InUse, IReadOnlyList<double> Resident)
{
    public double InUseMedian => Median(InUse);

    public double ResidentMedian => Median(Resident);

    /// <summary>
    /// What each screen's reading gained since its reading in the earlier round. Screens differ by tens of MB among themselves, so
    /// a reading is only compared with one of its own screen; one difference that a late collection throws off does not move the median.
    /// </summary>
    public Memory Since(Memory earlier) => new([.. Gains(InUse, earlier.InUse)], [.. Gains(Resident, earlier.Resident)]);

    public override string ToString() => $"in use {InUseMedian:F1} ({Listed(InUse)}), resident {ResidentMedian:F1} ({Listed(Resident)})";

    private static IEnumerable<double> Gains(IReadOnlyList<double> later, IReadOnlyList<double> earlier) =>
        later.Zip(earlier, (now, before) => now - before);

    private static double Median(IReadOnlyList<double> readings) => readings.Order().ElementAt(readings.Count / 2);

    private static string Listed(IReadOnlyList<double> readings) => string.Join(' ', readings.Select(reading => reading.ToString("F0")));
}
