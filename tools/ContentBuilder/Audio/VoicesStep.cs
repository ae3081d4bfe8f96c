/*
 * Gathers lines from every feature's voices.yaml and builds one more for each pairing of moment
 * and partner. Both go to the voice sheets and the voice master together, while a built-in table
 * maps moment and partner to the cue code.
 */
using System.Text.Json;

namespace Velora.ContentBuilder;

/// <summary>Voices the lines that belong to no story: those of the guides, and those that the client picks by itself.</summary>
public sealed class VoicesStep : ContentStep
{
    public override void Declare(ContentPlan plan)
    {
        var table = new Dictionary<string, Dictionary<string, string[]>>();
        var lines = plan.Sources.Find("*/voices.yaml").SelectMany(file => ReadLines(file.ReadYaml())).ToList();
        var moments = plan.Sources.Get("audio/moments.yaml").ReadYaml();
        foreach (var (kind, moment) in moments["moments"].Entries)
        {
            var spoken = moments["partners"].Items.Select(partner => LineOf(kind, moment, partner.Text)).ToList();
            table[kind] = spoken.ToDictionary(line => line.Character, line => new[] { line.Code });
            lines.AddRange(spoken);
        }

        VoiceSheets.Add(plan, lines);
        VoiceSheets.AddToMaster(plan, lines);
        plan.Add(Output.BuiltIn("Common/Data/hardcode_voice_table.json"), Recipe.Of(JsonSerializer.Serialize(table)));
    }

    private static IEnumerable<VoiceLine> ReadLines(Yaml sheets) => sheets.Entries.SelectMany(
        sheet => sheet.Value.Entries,
        (sheet, line) => new VoiceLine(sheet.Key, line.Key, line.Value["by"].Text, line.Value["text"].Text));

    /// <summary>
    /// The partner's own text wins over the moment's shared "text". Only the code is lowercased:
    /// kind "Login" for partner "12" gives "12_login", while the table keeps "Login".
    /// </summary>
    private static VoiceLine LineOf(string kind, Yaml moment, string partner) =>
        new(moment["sheet"].Text, $"{partner}_{kind.ToLowerInvariant()}", partner, (moment.Optional(partner) ?? moment["text"]).Text);
}
