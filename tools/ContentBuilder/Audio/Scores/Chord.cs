using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>A chord symbol such as "F#m7" or "G/B", from which accompaniments take their notes.</summary>
public sealed partial record Chord(int Root, int Bass, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim7"] = [0, 3, 6, 9],
        ["sus4"] = [0, 5, 7],
    };

    public static Chord Parse(string symbol)
    {
        var match = SymbolPattern().Match(symbol);
        if (!match.Success || !Kinds.TryGetValue(match.Groups["kind"].Value, out var intervals))
        {
            throw new FormatException($"expected a chord such as C, G/B or A with one of{string.Join(' ', Kinds.Keys)}, found '{symbol}'");
        }

        var root = Pitch.ClassOf(match.Groups["root"].Value);
        return new Chord(root, match.Groups["bass"] is { Success: true } bass ? Pitch.ClassOf(bass.Value) : root, intervals);
    }

    /// <summary>
    /// "B" is the bass note, "F" the fifth, and a digit counts the chord's notes upwards from the floor, so that
    /// a figure stays in its register and moves by small steps when the chord changes. Null for any other word.
    /// </summary>
    public int? Tone(string word, int floor) => word switch
    {
        "B" => Pitch.LowestFrom(floor, Bass),
        "F" => Pitch.LowestFrom(floor, Root + Intervals[2]),
        [>= '1' and <= '9' and var digit] => NotesFrom(floor).ElementAt(digit - '1'),
        _ => null,
    };

    private IEnumerable<int> NotesFrom(int floor) =>
        Enumerable.Range(floor, 4 * Pitch.Octave).Where(pitch => Intervals.Contains((pitch - Root + Pitch.Octave) % Pitch.Octave));

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<kind>[^/]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex SymbolPattern();
}
