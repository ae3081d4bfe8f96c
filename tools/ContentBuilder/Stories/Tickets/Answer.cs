/*
 * Parses an answer line of a choice in two passes: a regular expression separates the words from
 * the bracketed notes, then the notes, split at semicolons, are folded one by one into a copy of
 * the record.
 */
using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>One answer of a choice: "* Words [love 4 2; at -150 200]". With "at" it is a spot to touch in place of a button.</summary>
public sealed partial record Answer(string Text, Location At)
{
    private const int MostLove = 4;

    /// <summary>Love points towards route a and route b.</summary>
    public (int A, int B)? Love { get; private init; }

    public (int X, int Y)? Spot { get; private init; }

    public static bool IsAnswer(ScriptLine line) => line.Word(0) == "*";

    public static Answer Parse(ScriptLine line)
    {
        var match = WordsAndNotes().Match(line.Rest.Text);
        if (!match.Success) throw line.Expected("\"* words\" or \"* words [love 4 2]\"");

        var answer = new Answer(match.Groups["words"].Value, line.At);
        var notes = match.Groups["notes"];
        // "* Stay [love 4 2; at -150 200]" gives the words Stay, Love (4, 2) and Spot (-150, 200).
        // Without brackets both stay null; a repeated note replaces the earlier one.
        return notes.Success ? (line with { Text = notes.Value }).Split(';').Aggregate(answer, (sum, note) => sum.With(note)) : answer;
    }

    private Answer With(ScriptLine note) => note.Word(0) switch
    {
        "love" => this with { Love = (LovePoints(note, 1), LovePoints(note, 2)) },
        "at" => this with { Spot = (note.Number(1), note.Number(2)) },
        var word => throw note.Expected("love or at", word),
    };

    private static int LovePoints(ScriptLine note, int index) =>
        note.Number(index) is >= 0 and <= MostLove and var points
            ? points
            : throw note.Expected($"0 to {MostLove} points", note.Word(index));

    /// <summary>
    /// The words cannot contain an opening bracket, so a bracket left unclosed fails the match.
    /// </summary>
    [GeneratedRegex(@"^(?<words>[^\[]+?)( \[(?<notes>.+)\])?$")]
    private static partial Regex WordsAndNotes();
}
