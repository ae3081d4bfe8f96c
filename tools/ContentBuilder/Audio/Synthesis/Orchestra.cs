/*
 * Maps the names in scores to ready-made instruments, which are built once, when the class is
 * first used, and then shared by its callers. The three kinds differ in how they fill the samples:
 * decaying overtones, a wavetable with vibrato, or filtered noise. Lookup is case-sensitive, so a
 * score must spell a name just as the key does.
 */
namespace Velora.ContentBuilder;

/// <summary>The instruments that scores can name.</summary>
public static class Orchestra
{
    /// <summary>
    /// Struck overtones are multiples of the note, so near-equal pairs beat: the piano's 1 and
    /// 1.0015 at 440 Hz lie 0.66 Hz apart. Harmonics of sustained instruments go by position
    /// instead, so a zero must hold the place of a missing one; the clarinet's strong 1, 0.4 and
    /// 0.15 are harmonics 1, 3 and 5.
    /// </summary>
    public static IReadOnlyDictionary<string, Instrument> Instruments { get; } = new Dictionary<string, Instrument>
    {
        ["piano"] = new StruckInstrument(0.6,
            [(1, 0.7, 1.3), (1.0015, 0.3, 2), (2.001, 0.42, 0.8), (3.004, 0.18, 0.5), (4.009, 0.09, 0.3), (5.018, 0.04, 0.18)]),
        ["harp"] = new StruckInstrument(1.2, [(1, 1, 0.8), (2, 0.35, 0.35), (3, 0.14, 0.18), (4, 0.05, 0.09)]),
        ["celesta"] = new StruckInstrument(1.1, [(1, 1, 0.7), (2, 0.08, 0.4), (4, 0.14, 0.12), (6.27, 0.03, 0.04)]),
        ["marimba"] = new StruckInstrument(0.2, [(1, 1, 0.13), (3.93, 0.2, 0.03)]),
        ["pizzicato"] = new StruckInstrument(0.15, [(1, 1, 0.2), (2, 0.5, 0.11), (3, 0.25, 0.06), (4, 0.1, 0.04)]),
        ["bass"] = new StruckInstrument(0.2, [(1, 0.9, 0.9), (2, 0.5, 0.5), (3, 0.2, 0.25), (4, 0.07, 0.12)]),
        ["bell"] = new StruckInstrument(1.6, [(0.5, 0.25, 1.2), (1, 1, 0.9), (1.004, 0.3, 0.9), (2.4, 0.35, 0.4), (4.1, 0.15, 0.15)]),
        ["china"] = new StruckInstrument(0.25, [(1, 1, 0.07), (1.59, 0.6, 0.05), (2.71, 0.35, 0.03)]),
        ["wood"] = new StruckInstrument(0.1, [(1, 1, 0.03), (1.62, 0.7, 0.018), (2.9, 0.45, 0.01), (5.3, 0.2, 0.005)]),
        ["tick"] = new StruckInstrument(0.03, [(1, 1, 0.006), (1.73, 0.7, 0.004), (2.6, 0.4, 0.003)]),
        ["flute"] = new SustainedInstrument(0.05, 0.18, Vibrato: 0.004, Spread: 0, [1, 0.25, 0.1, 0.025]),
        ["clarinet"] = new SustainedInstrument(0.035, 0.14, Vibrato: 0.0015, Spread: 0, [1, 0.04, 0.4, 0.05, 0.15, 0.02, 0.04]),
        ["violin"] = new SustainedInstrument(0.11, 0.3, Vibrato: 0.006, Spread: 0.001, [1, 0.5, 0.3, 0.2, 0.11, 0.06, 0.03]),
        ["strings"] = new SustainedInstrument(0.5, 0.9, Vibrato: 0.002, Spread: 0.004, [1, 0.42, 0.22, 0.11, 0.05, 0.025]),
        ["brush"] = new NoiseInstrument(0.008, 0.08, Width: 0.8, Decay: 0.045),
        ["rustle"] = new NoiseInstrument(0.04, 0.06, Width: 0.9, Decay: 0.12),
        ["steam"] = new NoiseInstrument(0.09, 0.6, Width: 0.8, Decay: 1.4),
        ["squeal"] = new NoiseInstrument(0.35, 0.5, Width: 0.008, Decay: 2),
        ["rumble"] = new NoiseInstrument(0.03, 1.2, Width: 1, Decay: 1),
    };
}
