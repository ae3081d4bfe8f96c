using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>Pitches as semitones, with middle C ("c4") at 60.</summary>
public static partial class Pitch
{
    public const int Octave = 12;

    private const string Scale = "c.d.ef.g.a.b";

    public static int Parse(string note)
    {
        if (!NotePattern().IsMatch(note)) throw new FormatException($"expected a note such as c4, f#5 or bb3, found '{note}'");
        return ClassOf(note[..^1]) + (note[^1] - '0' + 1) * Octave;
    }

    /// <summary>The semitones from C up to a letter with an optional sharp or flat.</summary>
    public static int ClassOf(string name) =>
        Scale.IndexOf(char.ToLowerInvariant(name[0])) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    public static int LowestFrom(int floor, int pitchClass) => floor + ((pitchClass - floor) % Octave + Octave) % Octave;

    public static double Frequency(int pitch) => 440 * Math.Pow(2, (pitch - 69.0) / Octave);

    [GeneratedRegex("^[a-g][#b]?[0-8]$")]
    private static partial Regex NotePattern();
}
