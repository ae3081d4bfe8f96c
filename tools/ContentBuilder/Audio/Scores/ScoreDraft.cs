/*
 * Gathers the statements of one cue and turns them into timed notes. Read recognises a statement
 * by its words and by whether a colon follows them; a part goes to AddPart, which splits it into
 * bars, Divide turns bars into steps, and PitchesOf turns a step into pitches. Parts use the tempo
 * and chords in force when they are read, so those statements must come first. Level and room are
 * only picked up by Finish, where the last value counts.
 */
namespace Velora.ContentBuilder;

/// <summary>A score while its statements are being read. Mistakes are thrown as <see cref="FormatException"/>.</summary>
internal sealed class ScoreDraft(string sheet, string cue, bool loops)
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const double OffBeatStrength = 0.85;

    private readonly List<Score.Note> notes = [];
    private Chord[] chords = [];
    private double barSeconds = 1;
    private double level = -23;
    private double room = 0.5;
    private double seconds;

    public void Read(string statement)
    {
        var halves = statement.Split(':', 2);
        switch (Words(halves[0]), halves.ElementAtOrDefault(1))
        {
            case (["tempo", var beatsPerMinute, var beatsPerBar], null):
                // At 120 beats a minute with 4 beats to the bar, a bar lasts 60 / 120 * 4 = 2
                // seconds.
                barSeconds = 60 / Positive(beatsPerMinute) * Positive(beatsPerBar);
                break;
            case (["level", var decibels], null):
                level = Number(decibels);
                break;
            case (["room", var amount], null):
                room = Number(amount);
                break;
            case (["chords"], { } symbols):
                chords = [.. Words(symbols.Replace('|', ' ')).Select(Chord.Parse)];
                break;
            case ([var instrument, var strength], { } bars):
                AddPart(Find(instrument), Positive(strength), floor: null, bars);
                break;
            case ([var instrument, var strength, "from", var floor], { } bars):
                AddPart(Find(instrument), Positive(strength), Pitch.Parse(floor), bars);
                break;
            default:
                throw new FormatException("expected 'tempo BPM BEATS', 'level DB', 'room AMOUNT', 'chords:' or 'INSTRUMENT STRENGTH:'");
        }
    }

    /// <summary>
    /// Null tells the caller that no part produced a note.
    /// </summary>
    public Score? Finish() => notes.Count > 0 ? new Score(sheet, cue, loops, seconds, level, room, notes) : null;

    private void AddPart(Instrument instrument, double strength, int? floor, string text)
    {
        var bars = text.Split('|').Select(Words).ToArray();
        // Chords set the length of a part, and its bars repeat to fill it: 2 bars under 8 chords
        // play four times, while 3 are refused. A bar line at either end of the text makes an
        // empty bar and is refused too.
        var barCount = chords.Length > 0 ? chords.Length : bars.Length;
        if (barCount % bars.Length != 0 || bars.Any(bar => bar.Length == 0))
        {
            throw new FormatException($"expected bars, none empty, that repeat to fill {barCount}, found {bars.Length}");
        }

        // The longest part decides the length of the cue.
        seconds = Math.Max(seconds, barCount * barSeconds);
        var steps = Enumerable.Range(0, barCount).SelectMany(bar => Divide(bar, bars[bar % bars.Length])).ToList();
        // Steps are numbered before holds and rests are dropped, so that the index still finds
        // what follows a note in the full list.
        foreach (var (index, step) in steps.Index().Where(entry => entry.Item.Word is not (Hold or Rest)))
        {
            // Holds lengthen a note even across a bar line. In a bar of 2 seconds, "c4 - - ."
            // sounds for 0.5 + 0.5 + 0.5 = 1.5 seconds.
            var length = step.Seconds + steps.Skip(index + 1).TakeWhile(next => next.Word == Hold).Sum(next => next.Seconds);
            notes.AddRange(PitchesOf(step, floor)
                .Select(pitch => new Score.Note(instrument, Pitch.Frequency(pitch), step.Start, length, strength * step.Accent)));
        }
    }

    /// <summary>
    /// Words share the bar evenly, and the first gets the full accent.
    /// </summary>
    private IEnumerable<Step> Divide(int bar, string[] words)
    {
        var length = barSeconds / words.Length;
        var start = bar * barSeconds;
        return words.Select((word, index) => new Step(word, bar, start + index * length, length, index == 0 ? 1 : OffBeatStrength));
    }

    /// <summary>
    /// Words joined by "+" start together. With a floor, a word is tried as a tone of the bar's
    /// chord first; anything that Tone does not know, or has no chord for, must be a plain note
    /// such as c4.
    /// </summary>
    private IEnumerable<int> PitchesOf(Step step, int? floor) => step.Word.Split('+')
        .Select(word => (floor is { } lowest ? chords.ElementAtOrDefault(step.Bar)?.Tone(word, lowest) : null) ?? Pitch.Parse(word));

    private static Instrument Find(string name) => Orchestra.Instruments.GetValueOrDefault(name)
        ?? throw new FormatException($"expected one of {string.Join(", ", Orchestra.Instruments.Keys)}, found '{name}'");

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static double Number(string text) => double.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"expected a number, found '{text}'");

    private static double Positive(string text) =>
        Number(text) is > 0 and var number ? number : throw new FormatException($"expected a number above 0, found '{text}'");

    private sealed record Step(string Word, int Bar, double Start, double Seconds, double Accent);
}
