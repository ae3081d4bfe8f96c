namespace Velora.ContentBuilder;

/// <summary>One speaker's wordless speech: a hum that opens into a vowel on each syllable and follows the tune of the phrase.</summary>
public sealed class Murmur(Speaker speaker)
{
    private const int SampleRate = 16000;
    private const double Level = -14;
    private const double HighestHarmonic = 2800;
    private const double LastSyllableStretch = 1.7;
    private const double GlidePerSample = 1 / (0.035 * SampleRate);

    // The first two resonances of the mouth, in hertz, for "ah", "eh", "oh", "oo" and "uh".
    private static readonly (double, double)[] VowelResonances = [(700, 1150), (500, 1700), (470, 850), (340, 800), (580, 1250)];

    // Semitones by which the whole phrase is raised and its last syllable bends, and the seconds of silence that follow.
    private static readonly Dictionary<Phrase.Tune, (double Lift, double Bend, double Silence)> Tunes = new()
    {
        [Phrase.Tune.RunsOn] = (0.5, 0, 0.03),
        [Phrase.Tune.Pauses] = (0, 1.5, 0.16),
        [Phrase.Tune.Ends] = (0, -4, 0.28),
        [Phrase.Tune.Asks] = (0.5, 6, 0.28),
        [Phrase.Tune.Exclaims] = (3, -4, 0.25),
    };

    private readonly Wavetable hum = new([1, 0.4, 0.1]);
    private readonly Wavetable[] vowels = [.. VowelResonances.Select(resonances => Vowel(speaker.Pitch, resonances))];

    public Waveform Say(Phrase phrase)
    {
        var (lift, bend, silence) = Tunes[phrase.Ending];
        var random = new Random((speaker.Pitch * 31 + phrase.Syllables) * 31 + (int)phrase.Ending);
        var samples = new List<float>();
        double periods = 0, semitones = lift;
        for (var syllable = 1; syllable <= phrase.Syllables; syllable++)
        {
            var closes = syllable == phrase.Syllables && phrase.Ending != Phrase.Tune.RunsOn;
            var length = (int)(SampleRate / speaker.Pace * (closes ? LastSyllableStretch : 0.7 + 0.5 * random.NextDouble()));
            var aim = lift + speaker.Lilt * (closes ? 0 : 2 * random.NextDouble() - 0.8);
            var vowel = vowels[random.Next(vowels.Length)];
            var stress = 0.65 + 0.35 * random.NextDouble();
            for (var i = 0; i < length; i++)
            {
                var progress = (double)i / length;
                var open = Math.Sin(Math.PI * progress) * stress;
                semitones += (aim + (closes ? bend : -0.7) * progress - semitones) * GlidePerSample;
                periods += speaker.Pitch * double.Exp2(semitones / Pitch.Octave) / SampleRate;
                var onset = Math.Min(1, samples.Count * GlidePerSample);
                samples.Add((float)(onset * (0.3 * hum.At(periods) + open * open * vowel.At(periods))));
            }
        }

        var spoken = new Waveform([.. samples], SampleRate);
        return spoken.FittedTo(spoken.Seconds, fadeSeconds: 0.05).AtLevel(Level).FittedTo(spoken.Seconds + silence, fadeSeconds: silence);
    }

    private static Wavetable Vowel(double pitch, (double First, double Second) resonances)
    {
        // Higher voices come from shorter throats, which resonate higher.
        var throat = Math.Pow(pitch / 120, 0.25);
        return new Wavetable(Enumerable.Range(1, (int)(HighestHarmonic / pitch)).Select(harmonic =>
        {
            var frequency = harmonic * pitch / throat;
            return (0.25 + 2.4 * Resonance(frequency, resonances.First) + 1.3 * Resonance(frequency, resonances.Second)) / harmonic;
        }));
    }

    private static double Resonance(double frequency, double centre) => 1 / (1 + Math.Pow((frequency - centre) / 120, 2));
}
