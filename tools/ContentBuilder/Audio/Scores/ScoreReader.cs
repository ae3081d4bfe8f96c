/*
 * Splits a file into statements and hands each to the draft of the cue above it. A heading opens a
 * new draft, so the last in the list is the one being filled. Drafts throw FormatException without
 * a location, which Read adds here. Scores are finished only after the whole file has been read.
 */
using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>Reads the cues of a ".score" file. The notation is described in docs/audio.md.</summary>
public static partial class ScoreReader
{
    public static IReadOnlyList<Score> Read(SourceFile file)
    {
        var drafts = new List<(ScoreDraft Draft, Location At)>();
        foreach (var (text, at) in Statements(file))
        {
            if (HeadingPattern().Match(text) is { Success: true, Groups: var heading })
            {
                drafts.Add((new ScoreDraft(heading["sheet"].Value, heading["cue"].Value, heading["loop"].Success), at));
                continue;
            }

            // A "cue " line that gets here did not match the heading pattern, so it is reported as
            // a bad heading instead of being read as a part.
            if (drafts.Count == 0 || text.StartsWith("cue ")) throw at.Error("expected 'cue SHEET/CODE' or 'cue SHEET/CODE loop'");
            try
            {
                drafts[^1].Draft.Read(text);
            }
            catch (FormatException mistake)
            {
                throw at.Error(mistake.Message);
            }
        }

        return [.. drafts.Select(entry => entry.Draft.Finish() ?? throw entry.At.Error("expected notes in this cue"))];
    }

    private static List<(string Text, Location At)> Statements(SourceFile file)
    {
        var statements = new List<(string Text, Location At)>();
        foreach (var (line, at) in file.Lines)
        {
            var text = line.Trim();
            if (text.StartsWith('|') && statements.Count > 0)
            {
                // A line that opens with a bar line continues the statement before it, even past
                // blank lines and comments, and mistakes are reported at the statement's first
                // line.
                statements[^1] = ($"{statements[^1].Text} {text}", statements[^1].At);
            }
            else if (text.Length > 0 && !text.StartsWith('#'))
            {
                statements.Add((text, at));
            }
        }

        return statements;
    }

    [GeneratedRegex(@"^cue (?<sheet>\w+)/(?<cue>\w+)(?<loop> loop)?$")]
    private static partial Regex HeadingPattern();
}
