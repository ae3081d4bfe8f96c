/*
 * Reduces text to syllable counts and closing tunes by pattern matching alone. Of blanks out
 * markup, cuts the rest into clauses at punctuation, and passes each clause's count and tune to
 * Breaths, which splits long ones.
 */
using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>A breath of speech, reduced to what a murmur keeps of it. Lines are strung from few distinct phrases.</summary>
public sealed partial record Phrase(int Syllables, Phrase.Tune Ending)
{
    private const int LongestBreath = 7;

    public enum Tune
    {
        RunsOn,
        Pauses,
        Ends,
        Asks,
        Exclaims,
    }

    /// <summary>The phrases of a line; a line without words is one short hum.</summary>
    public static IReadOnlyList<Phrase> Of(string text)
    {
        var clauses = ClausePattern().Matches(MarkupPattern().Replace(text, " "));
        var phrases = clauses.SelectMany(clause => Breaths(CountSyllables(clause.Value), TuneOf(clause.Groups["mark"].Value))).ToList();
        return phrases.Count > 0 ? phrases : [new Phrase(1, Tune.Ends)];
    }

    /// <summary>
    /// Divides what is left anew each time, so shares differ by at most one: 16 syllables give 5, 5
    /// and 6. Zero syllables give no phrase.
    /// </summary>
    private static IEnumerable<Phrase> Breaths(int syllables, Tune ending)
    {
        for (var breaths = (syllables + LongestBreath - 1) / LongestBreath; breaths > 0; breaths--)
        {
            var share = syllables / breaths;
            syllables -= share;
            yield return new Phrase(share, breaths == 1 ? ending : Tune.RunsOn);
        }
    }

    private static int CountSyllables(string clause) =>
        WordPattern().Matches(clause).Sum(word => Math.Max(1, VowelsPattern().Count(word.Value)));

    /// <summary>
    /// The order decides mixed marks: "?!" asks. Only a single full stop or no mark ends; "..."
    /// pauses.
    /// </summary>
    private static Tune TuneOf(string mark) => mark switch
    {
        _ when mark.Contains('?') => Tune.Asks,
        _ when mark.Contains('!') => Tune.Exclaims,
        "" or "." => Tune.Ends,
        _ => Tune.Pauses,
    };

    [GeneratedRegex(@"<[^>]*>|\\n")]
    private static partial Regex MarkupPattern();

    [GeneratedRegex("[^.,;:!?…—]+(?<mark>[.,;:!?…—]*)")]
    private static partial Regex ClausePattern();

    [GeneratedRegex(@"\w[\w'’]*")]
    private static partial Regex WordPattern();

    /// <summary>
    /// Skips a lone final e, so "make" counts one; "the" matches nothing and gets its one from
    /// Math.Max.
    /// </summary>
    [GeneratedRegex("(?!e$)[aeiouy]+", RegexOptions.IgnoreCase)]
    private static partial Regex VowelsPattern();
}
