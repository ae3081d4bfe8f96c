/*
 * Parses a spoken line into its speaker, its words and the JSON keys for the speaker's figure.
 * Parse cuts the line at the first colon, folds the words after the speaker's name into the record
 * through With, and finishes with WithChangeOfFace, which needs the expressions already read.
 * Stage.WithSpeaker and Figure.Speaking then put the result on stage.
 */
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>A spoken page: "anselm sad>smile close: Words before the change. | Words after it."</summary>
public sealed record Speech(CastMember? Speaker, string Text)
{
    private const string Player = "me";
    private const string OffStage = "off";
    private const string ChangeMark = "| ";

    public bool IsSeen { get; private init; }

    public string Expression { get; private init; } = Figure.Neutral;

    /// <summary>The expression that takes over in mid-page, if any.</summary>
    public string? NextExpression { get; private init; }

    /// <summary>The keys of the speaker's figure on this page.</summary>
    public JsonObject Manner { get; private init; } = [];

    /// <summary>Narration never begins with a small letter, and a speaker's word always does.</summary>
    public static bool IsSpoken(ScriptLine line) => char.IsAsciiLetterLower(line.Text[0]);

    public static Speech Parse(ScriptLine line, Stagecraft craft)
    {
        // Only the first colon separates, so the words may contain others.
        if (line.Text.Split(':', 2, StringSplitOptions.TrimEntries) is not [var head, { Length: > 0 } text])
        {
            throw line.Expected("\"speaker: words\", or narration that begins with a capital");
        }

        // The player has no cast member, so the speech stays unseen and Stage.WithSpeaker leaves
        // the stage as it is.
        if (head == Player) return new Speech(null, text);

        var words = (line with { Text = head }).Words;
        var speech = new Speech(craft.Cast.Meaning(words[0], line), text) { IsSeen = true };
        return words.Skip(1).Aggregate(speech, (sum, word) => sum.With(word, line, craft)).WithChangeOfFace(line);
    }

    private Speech With(string word, ScriptLine line, Stagecraft craft)
    {
        if (word == OffStage) return this with { IsSeen = false };
        if (craft.Manners.Knows(word)) return this with { Manner = Manner.With(craft.Manners.Meaning(word, line)) };

        // "sad>smile" gives sad now and smile for later; plain "sad" leaves NextExpression null.
        var faces = word.Split('>', 2);
        return faces.All(craft.Expressions.Contains)
            ? this with { Expression = faces[0], NextExpression = faces.ElementAtOrDefault(1) }
            : throw line.ExpectedOneOf("an expression or manner", [.. craft.Expressions, OffStage, .. craft.Manners.Words], word);
    }

    private Speech WithChangeOfFace(ScriptLine line)
    {
        var mark = Text.IndexOf(ChangeMark, StringComparison.Ordinal);
        if (mark < 0 && NextExpression is null) return this;
        if (mark < 0 || NextExpression is null) throw line.At.Error("expected both two expressions (sad>smile) and a | in the words");

        // Counts what the reader sees up to the mark, without tags and with six letters for
        // %NAME%: "Oh. | Yes" gives 4 and becomes "Oh. Yes". Figure.Settled later makes
        // progress_face_cd the lasting expression.
        var letters = TextFitter.Visible(Text[..mark]).Length;
        return this with
        {
            Text = Text.Remove(mark, ChangeMark.Length),
            Manner = Manner.With(new { progress_num_letters = letters, progress_face_cd = NextExpression, progress_eye_state = "blink" }),
        };
    }
}
