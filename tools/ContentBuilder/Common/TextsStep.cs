/*
 * Gathers key and text pairs from the texts.csv files and the cast into one table sorted by key,
 * then writes it as stringsdata.csv. Rows pass through Parse and Add under a Guard, so a bad row
 * becomes an error and the next one is still read. The second loop must wait until the table is
 * full, because a text may refer to a key from a later file. It also defines the keys as names of
 * kind "text", which other steps can require.
 */
using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>Merges every feature's texts, and the names of the cast, into the client's one localisation table.</summary>
public sealed partial class TextsStep : ContentStep
{
    private const string Header = "Key,Value";
    private const string CastFile = "cast/cast.yaml";
    private const string SpeakerPrefix = "GUIDE_SPEAKER_";

    public override void Declare(ContentPlan plan)
    {
        var rows = new SortedDictionary<string, Row>(StringComparer.Ordinal);
        plan.ForEach("*/texts.csv", file =>
        {
            // A line of spaces is not skipped: it reaches Parse and fails there for want of a
            // comma.
            foreach (var (line, at) in file.Lines.Where(line => line.Text is not ("" or Header or ['#', ..])))
            {
                plan.Guard(at, () => Add(rows, Parse(line, at)));
            }
        });
        foreach (var row in SpeakerRows(plan.Sources))
        {
            plan.Guard(row.At, () => Add(rows, row));
        }

        foreach (var row in rows.Values)
        {
            plan.Define("text", row.Key);
            plan.Guard(row.At, () => RejectCycles(row, rows, []));
        }

        var lines = rows.Values.Select(row => $"{row.Key},{Quote(row.Text)}").Prepend(Header);
        plan.Add(Output.BuiltIn("stringsdata.csv"), Recipe.Of(string.Join('\n', lines)));
    }

    /// <summary>A guide names its speaker before the character master may have arrived, so the cast's names are texts too.</summary>
    private static IEnumerable<Row> SpeakerRows(SourceTree sources) => sources.Find(CastFile)
        .SelectMany(file => file.ReadYaml().Items)
        .Select(character => new Row(SpeakerPrefix + character["code"].Text, character["name"].Text, character.At));

    private static Row Parse(string line, Location at)
    {
        // The limit of 2 keeps later commas in the text: "A,one, two" gives the key A and the text
        // "one, two". An empty key fails, an empty text passes.
        if (line.Split(',', 2) is not [{ Length: > 0 } key, var field])
        {
            throw at.Error("expected a key, a comma and a text");
        }

        var text = field is ['"', .. var quoted, '"'] ? quoted.Replace("\"\"", "\"") : field;

        // The client's reader never undoes doubled quotes, so a text that needs quoting cannot hold one.
        return text.Contains('"') && (text.Contains(',') || text[0] == '"')
            ? throw at.Error("expected typographic quotes (“ ”) in a text that holds a comma or starts with a quote")
            : new Row(key, text, at);
    }

    private static void Add(SortedDictionary<string, Row> rows, Row row)
    {
        // The first row for a key stays. A repeat with the same text is accepted, and one with
        // another text is blamed on the later row.
        if (!rows.TryAdd(row.Key, row) && rows[row.Key] is var first && first.Text != row.Text)
        {
            throw row.At.Error($"expected one text for {row.Key}, but {first.At} says \"{first.Text}\"");
        }
    }

    /// <summary>
    /// Follows references depth first, with the keys on the way here in the trail. If A holds %B%
    /// and B holds %A%, starting at A reaches A again with the trail A, B and reports "A &gt; B
    /// &gt; A".
    /// </summary>
    private static void RejectCycles(Row row, SortedDictionary<string, Row> rows, string[] trail)
    {
        if (trail.Contains(row.Key))
        {
            throw row.At.Error($"expected no text to contain itself, found {string.Join(" > ", trail)} > {row.Key}");
        }

        foreach (Match reference in Reference().Matches(row.Text))
        {
            // Percent signs also occur in plain text, so a name that is no key is passed over.
            if (rows.TryGetValue(reference.Groups[1].Value, out var next))
            {
                RejectCycles(next, rows, [.. trail, row.Key]);
            }
        }
    }

    /// <summary>The client reads a key followed by two commas as an empty text.</summary>
    private static string Quote(string text) => text == "" ? "," : text.Contains(',') ? $"\"{text}\"" : text;

    [GeneratedRegex("%([^%]*)%")]
    private static partial Regex Reference();

    private sealed record Row(string Key, string Text, Location At);
}
