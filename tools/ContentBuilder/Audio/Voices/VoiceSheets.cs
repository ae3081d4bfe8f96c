/*
 * Turns spoken lines into cue sheets of murmured waves, and lists lines in the voice master. Add
 * reads the speakers once and hands each sheet's lines to AddSheet, which maps every code to the
 * wave names of its phrases. Waves are shared within a sheet, not between sheets.
 */
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>Gives voices to lines of text. All lines of one sheet must come in one call.</summary>
public static class VoiceSheets
{
    private const string SpeakersPath = "audio/speakers.yaml";
    private const string Anybody = "anybody";

    public static void Add(ContentPlan plan, IEnumerable<VoiceLine> lines)
    {
        var speakers = plan.Sources.Get(SpeakersPath).ReadYaml().Entries
            .ToDictionary(entry => entry.Key, entry => ReadSpeaker(entry.Value));
        // Records compare by value, so exact repeats collapse here; the same code with another
        // text or character remains and raises the error in AddSheet.
        foreach (var sheet in lines.Distinct().GroupBy(line => line.Sheet))
        {
            AddSheet(plan, sheet.Key, sheet, speakers);
        }
    }

    /// <summary>Lists lines in the voice master, for screens that show a line's text or look it up by code.</summary>
    public static void AddToMaster(ContentPlan plan, IEnumerable<VoiceLine> lines)
    {
        var rows = lines.Select(line => new JsonObject
        {
            ["voice_cd"] = line.Code,
            ["chara_cd"] = line.Character,
            ["message_text"] = line.Text,
            ["sheet"] = line.Sheet,
        });
        plan.AddJson(Output.Master("voice/mst"), new JsonObject { ["voice_mst_list"] = new JsonArray([.. rows]) });
    }

    private static void AddSheet(ContentPlan plan, string sheet, IEnumerable<VoiceLine> lines, Dictionary<string, Speaker> speakers)
    {
        var cues = new Dictionary<string, string[]>();
        var waves = new Dictionary<string, Recipe>();
        foreach (var line in lines)
        {
            // A character without an entry of its own borrows the "anybody" voice, so that entry
            // must exist once such a character speaks.
            var speaker = speakers.GetValueOrDefault(line.Character) ?? speakers[Anybody];
            if (!cues.TryAdd(line.Code, [.. Phrase.Of(line.Text).Select(phrase => WaveOf(speaker, phrase))]))
            {
                throw plan.Origin.Error($"expected one line for the voice {sheet}/{line.Code}");
            }
        }

        // Must follow the loop, because WaveOf fills waves while the cues are being built.
        CueSheetFile.Add(plan, sheet, cues, waves.Select(wave => (wave.Key, wave.Value)));

        string WaveOf(Speaker speaker, Phrase phrase)
        {
            // The name holds every value that shapes the murmur, its random seed included, so
            // equal names mean equal sound. A new field that alters the sound must join it.
            var name = $"{speaker.Pitch}_{speaker.Pace}_{speaker.Lilt}_{phrase.Syllables}_{phrase.Ending}";
            if (!waves.ContainsKey(name)) waves[name] = plan.Recipe("murmur", [name], () => new Murmur(speaker).Say(phrase).ToWav());
            return name;
        }
    }

    private static Speaker ReadSpeaker(Yaml row) => new(row["pitch"].Int, row["pace"].Float, row["lilt"].Float);
}
